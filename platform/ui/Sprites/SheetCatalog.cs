/*
 * Maps a sprite sheet path to its named painters, and holds the lists for mission targets and shop
 * items. SpriteSheets.Load calls PicturesFor while holding its lock, hands the list to a new
 * SpriteSheet and caches that sheet, so a list is normally built once per path. Painters run
 * later, when the sheet's pixels are first read. The shop and rewarded sheets come from one table,
 * the second with a badge painted over every tile.
 */
using Platform.UI.Art;
using P = System.Action<Platform.UI.PictureCanvas>;

namespace Platform.UI;

/// <summary>The pictures of each sprite sheet, by name, and how each is drawn.</summary>
internal static partial class SheetCatalog
{
    /// <summary>
    /// Paths match exactly, case included. Null means an unknown path: Load then logs a warning and
    /// builds a sheet with no pictures, so every name looked up on it gives the placeholder. A path
    /// added to SpriteSheets therefore needs an arm here too, or its pictures will all be
    /// placeholders.
    /// </summary>
    public static IReadOnlyList<(string Name, P Paint)>? PicturesFor(string path) => path switch
    {
        SpriteSheets.Targets => TargetPictures(),
        SpriteSheets.ShopItems => ItemPictures(rewarded: false),
        SpriteSheets.RewardedItems => ItemPictures(rewarded: true),
        SpriteSheets.Icons => IconPictures(),
        SpriteSheets.Interface => InterfacePictures(),
        SpriteSheets.Options => OptionPictures(),
        SpriteSheets.Crosshairs => CrosshairPictures(),
        SpriteSheets.Achievements => AchievementPictures(),
        SpriteSheets.MinimapIcons => MinimapPictures(),
        _ => null,
    };

    /// <summary>Mission targets, by the names the mission list uses.</summary>
    static List<(string, P)> TargetPictures() => new()
    {
        ("EnemyMafia", Glyphs.OnTile(Palette.Enemy, c => Glyphs.Person(c, new UiColor(50, 50, 60), Headwear.Fedora))),
        ("EnemySoldier", Glyphs.OnTile(Palette.Enemy, c => Glyphs.Person(c, new UiColor(96, 116, 64), Headwear.Helmet))),
        ("EnemySwat", Glyphs.OnTile(Palette.Enemy, c => Glyphs.Person(c, new UiColor(40, 48, 66), Headwear.Swat))),
        ("Enemies", Glyphs.OnTile(Palette.Enemy, c => Glyphs.Crowd(c, new UiColor(60, 60, 70)))),
        ("Boss", Glyphs.OnTile(Palette.Boss, c => Glyphs.Person(c, new UiColor(30, 30, 36), Headwear.Crown))),
        ("Sedan", Glyphs.OnTile(Palette.Vehicle, c => Glyphs.Car(c, CarShape.Sedan, new UiColor(170, 176, 186)))),
        ("Chevrolet", Glyphs.OnTile(Palette.Vehicle, c => Glyphs.Car(c, CarShape.Muscle, new UiColor(236, 130, 40)))),
        ("Diabolo", Glyphs.OnTile(Palette.Vehicle, c => Glyphs.Car(c, CarShape.Wedge, new UiColor(150, 20, 30)))),
        ("Ferrari", Glyphs.OnTile(Palette.Vehicle, c => Glyphs.Car(c, CarShape.Sports, new UiColor(230, 40, 36)))),
        ("Fiat", Glyphs.OnTile(Palette.Vehicle, c => Glyphs.Car(c, CarShape.Compact, new UiColor(150, 210, 90)))),
        ("Lamborgini", Glyphs.OnTile(Palette.Vehicle, c => Glyphs.Car(c, CarShape.Wedge, new UiColor(250, 190, 30)))),
        ("Subaru", Glyphs.OnTile(Palette.Vehicle, c => Glyphs.Car(c, CarShape.Rally, new UiColor(30, 70, 170)))),
        ("Package", Glyphs.OnTile(Palette.Cargo, Glyphs.Package)),
        ("Detonate", Glyphs.OnTile(Palette.Cargo, Glyphs.Bomb)),
    };

    /// <summary>Shop items by their catalogue names (and the weapons' short names).</summary>
    static List<(string, P)> ItemPictures(bool rewarded)
    {
        // One table feeds both sheets, so an item has the same name and cell whether rewarded or
        // not. Order decides the cell: 12 items make 4 columns and 3 rows, so Grenade, at index
        // 11, lands in column 3, row 2, which is pixel (384, 256) with 128-pixel cells. Names are
        // matched exactly by SpriteSheet, spaces included, as in "Desert Eagle".
        var items = new List<(string, UiColor, P)>
        {
            ("Jetpack", Palette.Power, Glyphs.Jetpack),
            ("Godmode", Palette.Power, c => { Glyphs.Shield(c, Palette.Gold); c.Star(50, 48, 18, 8, UiColor.White); }),
            ("Unlimited Ammunition", Palette.Power, c => { Glyphs.Bullets(c); c.Within(48, 0, 0.5f, () => Glyphs.Infinity(c, Palette.Glyph)); }),
            ("Unlimited Grenades", Palette.Power, c => { Glyphs.Grenade(c); c.Within(48, 0, 0.5f, () => Glyphs.Infinity(c, Palette.Glyph)); }),
            ("AK47", Palette.Weapon, c => Glyphs.Weapon(c, Gun.AK47)),
            ("Beretta", Palette.Weapon, c => Glyphs.Weapon(c, Gun.Beretta)),
            ("Desert Eagle", Palette.Weapon, c => Glyphs.Weapon(c, Gun.DesertEagle)),
            ("M4", Palette.Weapon, c => Glyphs.Weapon(c, Gun.M4)),
            ("Magnum", Palette.Weapon, c => Glyphs.Weapon(c, Gun.Magnum)),
            ("Remington", Palette.Weapon, c => Glyphs.Weapon(c, Gun.Remington)),
            ("RPG", Palette.Weapon, c => Glyphs.Weapon(c, Gun.RPG)),
            ("Grenade", Palette.Weapon, Glyphs.Grenade),
        };
        var list = new List<(string, P)>();
        foreach (var (name, accent, glyph) in items)
        {
            // Declared inside the loop so that the lambda below captures this item's own tile; a
            // variable shared by all passes would leave every rewarded picture painting the last
            // item.
            var tile = Glyphs.OnTile(accent, glyph);
            // The tile is painted first because later shapes cover earlier ones; in the other
            // order the tile would hide the badge. Without a reward the tile painter goes into the
            // list unwrapped.
            list.Add((name, rewarded ? c => { tile(c); RewardBadge(c); } : tile));
        }
        return list;
    }

    /// <summary>The small video badge in the corner of a picture offered for watching an ad.</summary>
    static void RewardBadge(PictureCanvas c)
    {
        // The dark disc reaches 80 + 17 = 97 on both axes, so it stays inside the 100-unit square
        // the pictures are laid out on.
        c.Circle(80, 80, 17, Palette.Ink);
        // Radius 13 over 17 leaves a dark rim 4 units wide, which sets the badge off from whatever
        // tile colour lies under it.
        c.Circle(80, 80, 13, Palette.Gold);
        // A play triangle pointing right. Its farthest corners, (75, 72) and (75, 88), lie about
        // 9.4 units from the centre (80, 80), so it fits within the gold disc of radius 13;
        // enlarge both together.
        c.Polygon(Palette.Ink, new(75, 72), new(88, 80), new(75, 88));
    }
}
