using Platform.Core;
using Raylib_cs;

namespace Platform.UI;

/// <summary>
/// Raylib fonts by pixel size and weight, loaded on first use: one font per size keeps every size
/// crisp. Without the TrueType file the built-in font is used, said once in the log.
/// </summary>
internal sealed class FontCache : ITextMeasure, IDisposable
{
    const int MinSize = 6, MaxSize = 160;
    static readonly Logger FontLog = Log.For("Platform.UI.Fonts");
    static readonly int[] Codepoints = BuildCodepoints();
    readonly Dictionary<int, Font> fonts = new();
    readonly string?[] paths = new string?[2];
    bool located, fellBack;

    static int[] BuildCodepoints()
    {
        var list = new List<int>();
        for (int c = 32; c < 127; c++) list.Add(c);
        for (int c = 160; c < 256; c++) list.Add(c);
        list.AddRange(new[] { 0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x2212, 0x2190, 0x2192, 0x2605 });
        return list.ToArray();
    }

    public Font Get(float pixelSize, bool bold)
    {
        int size = Math.Clamp((int)MathF.Round(pixelSize), MinSize, MaxSize);
        int key = size * 2 + (bold ? 1 : 0);
        if (fonts.TryGetValue(key, out var f)) return f;
        if (!located)
        {
            located = true;
            paths[0] = FontLocator.Find(false);
            paths[1] = FontLocator.Find(true) ?? paths[0];
        }
        var path = paths[bold ? 1 : 0];
        f = default;
        if (path != null)
        {
            f = Raylib.LoadFontEx(path, size, Codepoints, Codepoints.Length);
            // A font that failed to load draws with the default font but measures as zero: do not keep it.
            if (!Raylib.IsFontValid(f) || f.GlyphCount == 0) f = default;
            else Raylib.SetTextureFilter(f.Texture, TextureFilter.Bilinear);
        }
        if (f.GlyphCount == 0)
        {
            if (!fellBack) FontLog.Warning(path == null
                ? "DejaVu Sans was not found (install fonts-dejavu-core); text uses raylib's built-in font"
                : $"could not load the font '{path}'; text uses raylib's built-in font");
            fellBack = true;
            f = Raylib.GetFontDefault();
        }
        fonts[key] = f;
        return f;
    }

    public float Width(string text, float pixelSize, bool bold)
    {
        var f = Get(pixelSize, bold);
        return Raylib.MeasureTextEx(f, text, MathF.Round(pixelSize), Spacing(f, pixelSize)).X;
    }

    public float LineHeight(float pixelSize) => MathF.Round(pixelSize * 1.2f);

    /// <summary>The built-in font wants a little letter spacing; TrueType fonts none.</summary>
    public float Spacing(Font f, float pixelSize) => fellBack && f.Texture.Id == Raylib.GetFontDefault().Texture.Id ? MathF.Max(1, pixelSize / 10) : 0;

    public void Dispose()
    {
        uint defaultId = Raylib.GetFontDefault().Texture.Id;
        foreach (var f in fonts.Values) if (f.Texture.Id != defaultId) Raylib.UnloadFont(f);
        fonts.Clear();
    }
}
