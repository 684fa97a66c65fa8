using Platform.Core;

namespace Platform.UI;

/// <summary>
/// A named sprite sheet: its pictures by name (in the order they were defined) and their rectangles.
/// The pixels are drawn by code the first time something asks for them (the window's painter); headless
/// runs only use the names and rectangles.
/// </summary>
public sealed class SpriteSheet
{
    static readonly Logger SheetLog = Log.For("Platform.UI.Sprites");
    readonly Dictionary<string, Sprite> byName = new(StringComparer.Ordinal);
    readonly List<Sprite> sprites = new();
    readonly List<string> names = new();
    readonly List<Action<PictureCanvas>> painters = new();
    readonly HashSet<string> reportedMissing = new();
    byte[]? pixels;

    internal SpriteSheet(string path, int cellSize, IReadOnlyList<(string Name, Action<PictureCanvas> Paint)> pictures, bool placeholder = false)
    {
        Path = path;
        CellSize = cellSize;
        IsPlaceholderSheet = placeholder;
        Columns = Math.Max(1, (int)Math.Ceiling(Math.Sqrt(pictures.Count)));
        int rows = Math.Max(1, (pictures.Count + Columns - 1) / Columns);
        Width = Columns * cellSize;
        Height = rows * cellSize;
        for (int i = 0; i < pictures.Count; i++)
        {
            var (name, paint) = pictures[i];
            var s = new Sprite(this, name, new Rect(i % Columns * cellSize, i / Columns * cellSize, cellSize, cellSize));
            sprites.Add(s);
            names.Add(name);
            painters.Add(paint);
            byName.TryAdd(name, s);
        }
    }

    /// <summary>The resource path the sheet is known by ("Sprites/Nimbar2Icons").</summary>
    public string Path { get; }
    public int CellSize { get; }
    public int Columns { get; }
    public int Width { get; }
    public int Height { get; }
    internal bool IsPlaceholderSheet { get; }

    public IReadOnlyList<Sprite> Sprites => sprites;
    public IReadOnlyList<string> Names => names;

    /// <summary>The first picture with exactly this name, or null.</summary>
    public Sprite? Find(string name) => byName.GetValueOrDefault(name);

    /// <summary>The picture with this name; a name the sheet does not hold gives the visible placeholder and one warning.</summary>
    public Sprite Get(string name)
    {
        if (byName.TryGetValue(name, out var s)) return s;
        lock (reportedMissing)
            if (reportedMissing.Add(name)) SheetLog.Warning($"sprite sheet '{Path}' has no picture '{name}'; showing the placeholder");
        return SpriteSheets.Placeholder;
    }

    /// <summary>The sheet's RGBA pixels (straight alpha), drawn on first use.</summary>
    public byte[] Pixels
    {
        get
        {
            if (pixels != null) return pixels;
            var data = new byte[Width * Height * 4];
            for (int i = 0; i < sprites.Count; i++)
            {
                var canvas = new PictureCanvas(CellSize);
                try { painters[i](canvas); }
                catch (Exception e) { SheetLog.Exception(e, $"drawing '{sprites[i].Name}' of '{Path}'"); }
                canvas.CopyTo(data, Width, (int)sprites[i].Source.X, (int)sprites[i].Source.Y);
            }
            return pixels = data;
        }
    }

    public bool PixelsReady => pixels != null;
}
