/*
 * Draws weapons and ammunition as flat profiles built from a few overlapping shapes on the canvas.
 * Weapon selects one drawing by Gun value, and the remaining methods each draw a single picture.
 * Later shapes cover earlier ones, so details such as grips, bands and creases have to follow the
 * part they lie on.
 */
namespace Platform.UI.Art;

internal enum Gun { Beretta, DesertEagle, Magnum, AK47, M4, Remington, RPG }

internal static partial class Glyphs
{
    /// <summary>A weapon in profile, muzzle to the right.</summary>
    public static void Weapon(PictureCanvas c, Gun gun)
    {
        var metal = Palette.Steel; var dark = Palette.DarkSteel; var wood = Palette.Wood;
        // Each Gun value has its own case and there is no default, so a value added without one
        // would leave the picture empty.
        switch (gun)
        {
            case Gun.Beretta:
                c.RoundRect(22, 34, 52, 12, 3, metal);
                c.Polygon(dark, new(24, 46), new(40, 46), new(36, 74), new(20, 74));
                c.Ring(44, 52, 7, 3, dark);
                break;
            case Gun.DesertEagle:
                c.Polygon(metal, new(16, 30), new(82, 30), new(84, 34), new(84, 46), new(16, 46));
                c.Rect(16, 36, 68, 3, dark);
                c.Polygon(dark, new(20, 46), new(38, 46), new(34, 80), new(14, 80));
                c.Ring(44, 54, 8, 3, dark);
                break;
            case Gun.Magnum:
                c.Rect(44, 34, 44, 8, metal);
                c.RoundRect(30, 30, 20, 18, 4, metal);
                c.Rect(36, 34, 10, 10, dark);
                c.Polygon(wood, new(22, 40), new(34, 40), new(36, 48), new(28, 78), new(14, 76));
                c.Ring(40, 54, 7, 3, dark);
                break;
            case Gun.AK47:
                c.Polygon(wood, new(2, 42), new(24, 38), new(24, 50), new(4, 58));
                c.Rect(22, 38, 40, 12, dark);
                c.Rect(60, 40, 16, 8, wood);
                c.Rect(74, 42, 24, 4, dark);
                // The slanted magazine sets this rifle apart from the M4, whose magazine is an
                // upright rectangle.
                c.Polygon(dark, new(42, 50), new(52, 50), new(58, 74), new(48, 78));
                c.Polygon(wood, new(28, 50), new(36, 50), new(32, 64), new(24, 64));
                break;
            case Gun.M4:
                c.Polygon(dark, new(2, 40), new(20, 38), new(20, 50), new(4, 56));
                c.Rect(18, 38, 46, 12, dark);
                // The bar ends at y = 36 and the receiver starts at y = 38; the two posts bridge
                // them, leaving a narrow slot that makes the part read as a carrying handle.
                c.Rect(30, 30, 24, 6, dark); c.Rect(30, 30, 4, 9, dark); c.Rect(50, 30, 4, 9, dark);
                c.Rect(62, 39, 18, 9, metal);
                c.Rect(78, 42, 20, 4, dark);
                c.Rect(44, 50, 10, 22, dark);
                c.Polygon(dark, new(26, 50), new(34, 50), new(30, 64), new(22, 64));
                break;
            case Gun.Remington:
                c.Polygon(wood, new(2, 44), new(26, 40), new(28, 52), new(4, 60));
                c.Rect(26, 40, 24, 10, dark);
                c.Rect(48, 40, 50, 5, metal);
                c.Rect(48, 46, 40, 5, dark);
                // Drawn after the barrel and the tube beneath it, so the wooden grip wraps over
                // the tube.
                c.RoundRect(56, 45, 22, 8, 3, wood);
                c.Polygon(wood, new(28, 50), new(36, 50), new(32, 62), new(24, 62));
                break;
            case Gun.RPG:
                c.Rect(6, 42, 70, 10, new UiColor(96, 110, 70));
                // The tip at y = 47 lies on the centre line of the tube, which spans y 42..52.
                c.Polygon(new UiColor(110, 120, 80), new(76, 38), new(86, 38), new(98, 47), new(86, 56), new(76, 56));
                c.Polygon(dark, new(2, 38), new(10, 40), new(10, 54), new(2, 56));
                c.Rect(32, 52, 8, 18, dark);
                c.Rect(50, 52, 8, 14, dark);
                c.Rect(36, 34, 12, 8, dark);
                break;
        }
    }

    public static void Grenade(PictureCanvas c)
    {
        var body = new UiColor(90, 110, 60);
        c.Circle(46, 60, 28, body);
        // Both bands are 56 units long, the diameter of the body, so they run from edge to edge
        // without sticking out noticeably.
        c.Rect(18, 56, 56, 4, Palette.Darker(body)); c.Rect(44, 32, 4, 56, Palette.Darker(body));
        c.RoundRect(38, 22, 18, 12, 3, Palette.DarkSteel);
        c.Polygon(Palette.Steel, new(54, 24), new(76, 30), new(74, 36), new(54, 32));
        c.Ring(68, 18, 9, 3, Palette.Steel);
    }

    public static void Fist(PictureCanvas c, UiColor col)
    {
        c.RoundRect(22, 30, 56, 48, 14, col);
        for (int i = 0; i < 4; i++) c.RoundRect(24 + i * 13, 22, 13, 22, 6, col);
        c.RoundRect(14, 46, 22, 14, 7, col);
        // The fingers are 13 wide and set 13 apart, so in one colour they would merge. The creases
        // mark the three inner borders at x = 37, 50 and 63; starting at 1 skips the outer edge of
        // the first finger.
        for (int i = 1; i < 4; i++) c.Rect(24 + i * 13, 26, 2, 16, Palette.Darker(col, 0.3f));
    }

    public static void Missile(PictureCanvas c, UiColor col)
    {
        c.Rect(14, 44, 58, 12, col);
        c.Polygon(col, new(72, 44), new(94, 50), new(72, 56));
        c.Polygon(Palette.Darker(col, 0.2f), new(14, 44), new(26, 44), new(18, 32), new(8, 32));
        // Mirrors the upper fin about y = 50, the axis of the body, so a change to one fin needs
        // the matching change here.
        c.Polygon(Palette.Darker(col, 0.2f), new(14, 56), new(26, 56), new(18, 68), new(8, 68));
        c.Polygon(Palette.Flame, new(14, 46), new(14, 54), new(0, 50));
    }

    public static void Bullets(PictureCanvas c)
    {
        for (int i = 0; i < 3; i++)
        {
            float x = 22 + i * 20;
            c.Rect(x, 40, 14, 44, Palette.Gold);
            c.Pie(x + 7, 40, 7, -90, 90, new UiColor(190, 110, 60));
            c.Rect(x, 34, 14, 6, new UiColor(190, 110, 60));
            // The base is 16 wide against the case's 14, so it sticks out by 1 unit on both sides,
            // and it ends level with the case at y = 84.
            c.Rect(x - 1, 80, 16, 4, Palette.Darker(Palette.Gold, 0.3f));
        }
    }
}
