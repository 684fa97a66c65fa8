/*
 * Builds a standing figure from overlapping shapes in the order legs, torso, arms, head and hat,
 * so each part hides the joint with the one before. Crowd calls Person twice under different
 * canvas transforms to get two overlapping figures.
 */
namespace Platform.UI.Art;

internal enum Headwear { None, Fedora, Helmet, Swat, Crown, Cap }

internal static partial class Glyphs
{
    /// <summary>A standing figure with a coloured jacket and a hat that tells who it is.</summary>
    public static void Person(PictureCanvas c, UiColor jacket, Headwear hat)
    {
        var dark = Palette.Darker(jacket, 0.45f);
        c.RoundRect(36, 66, 12, 28, 4, dark);
        c.RoundRect(52, 66, 12, 28, 4, dark);
        c.RoundRect(30, 40, 40, 32, 10, jacket);
        c.Stroke(32, 46, 22, 70, 10, jacket);
        c.Stroke(68, 46, 78, 70, 10, jacket);
        c.Circle(50, 26, 13, Palette.Skin);
        // Headwear.None has no case, so it leaves the head bare, as would a new value until it
        // gets one.
        switch (hat)
        {
            case Headwear.Fedora:
                c.RoundRect(30, 16, 40, 6, 3, Palette.Ink);
                c.RoundRect(38, 4, 24, 14, 4, Palette.Ink);
                c.Rect(38, 13, 24, 3, Palette.Red);
                break;
            case Headwear.Helmet:
                c.Pie(50, 24, 16, -90, 90, new UiColor(86, 110, 60));
                c.Rect(33, 22, 34, 4, new UiColor(70, 92, 50));
                break;
            case Headwear.Swat:
                c.Pie(50, 24, 16, -90, 90, Palette.Ink);
                c.Rect(36, 24, 28, 7, new UiColor(40, 50, 70));
                c.Rect(42, 48, 16, 8, Palette.Glyph);
                break;
            case Headwear.Crown:
                c.Polygon(Palette.Gold, new(34, 16), new(34, 2), new(42, 10), new(50, 0), new(58, 10), new(66, 2), new(66, 16));
                break;
            case Headwear.Cap:
                c.Pie(50, 22, 14, -90, 90, Palette.Vehicle);
                c.Rect(50, 18, 20, 4, Palette.Vehicle);
                break;
        }
    }

    public static void Crowd(PictureCanvas c, UiColor jacket)
    {
        // The rear figure goes first so the front one overlaps it. It is smaller, darker and
        // higher: its feet end near y = 78.5, against about 94 for the front figure.
        c.Within(30, 8, 0.75f, () => Person(c, Palette.Darker(jacket, 0.15f), Headwear.Fedora));
        c.Within(0, 14, 0.85f, () => Person(c, jacket, Headwear.Fedora));
    }
}
