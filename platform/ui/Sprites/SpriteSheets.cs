using Platform.Core;
using Platform.UI.Art;

namespace Platform.UI;

/// <summary>
/// The interface's sprite sheets by resource path, each built once per process on first use. Every
/// path the game loads is known; an unknown path gives an empty sheet (all its pictures the placeholder)
/// and one warning.
/// </summary>
public static class SpriteSheets
{
    public const string Icons = "Sprites/Nimbar2Icons";
    public const string Interface = "Sprites/Nimbar2Interface";
    public const string Options = "Sprites/Nimbar2Options";
    public const string Targets = "Sprites/Nimbar2Targets";
    public const string Crosshairs = "Sprites/Nimbar2Crosshairs";
    public const string Achievements = "Sprites/Nimbar2Achievements";
    public const string ShopItems = "Sprites/Nimbar2ShopItems";
    public const string MinimapIcons = "Sprites/Nimbar2MinimapIcons";
    public const string RewardedItems = "Sprites/Nimbar2RewardedItems";

    /// <summary>Pixel size of one picture in the generated sheets.</summary>
    public const int CellSize = 128;

    static readonly Logger SheetLog = Log.For("Platform.UI.Sprites");
    static readonly object Gate = new();
    static readonly Dictionary<string, SpriteSheet> Loaded = new(StringComparer.Ordinal);
    static readonly Lazy<SpriteSheet> PlaceholderSheet = new(() =>
        new SpriteSheet("placeholder", 64, new (string, Action<PictureCanvas>)[] { ("Missing", PaintPlaceholder) }, placeholder: true));

    /// <summary>Every sheet path the game loads, in the order it loads them.</summary>
    public static IReadOnlyList<string> KnownPaths { get; } = new[] { Icons, Interface, Options, Targets, Crosshairs, Achievements, ShopItems, MinimapIcons, RewardedItems };

    /// <summary>The picture shown for a name no sheet holds: a magenta and black check with a question mark.</summary>
    public static Sprite Placeholder => PlaceholderSheet.Value.Sprites[0];

    /// <summary>The sheet at a resource path (built on first use, then shared).</summary>
    public static SpriteSheet Load(string path)
    {
        lock (Gate)
        {
            if (Loaded.TryGetValue(path, out var s)) return s;
            var pictures = SheetCatalog.PicturesFor(path);
            if (pictures == null) SheetLog.Warning($"no sprite sheet at '{path}'; its pictures show the placeholder");
            s = new SpriteSheet(path, CellSize, pictures ?? Array.Empty<(string, Action<PictureCanvas>)>());
            Loaded[path] = s;
            return s;
        }
    }

    /// <summary>A picture by sheet path and name; the placeholder (and one warning) when missing.</summary>
    public static Sprite Get(string path, string name) => Load(path).Get(name);

    static void PaintPlaceholder(PictureCanvas c)
    {
        var magenta = new UiColor(255, 0, 220);
        for (int y = 0; y < 4; y++)
            for (int x = 0; x < 4; x++)
                c.Rect(x * 25, y * 25, 25, 25, (x + y) % 2 == 0 ? magenta : UiColor.Black);
        c.Outlined(() =>
        {
            c.Ring(50, 36, 18, 9, UiColor.White);
            c.Rect(28, 26, 16, 14, magenta);
            c.Rect(45, 48, 10, 16, UiColor.White);
            c.Circle(50, 76, 6, UiColor.White);
        }, 3);
    }
}
