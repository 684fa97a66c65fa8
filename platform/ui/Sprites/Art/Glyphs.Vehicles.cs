/*
 * Draws vehicles and carried equipment as side views or simple solids, painting from back to front
 * on the canvas. Car picks a body and windows by shape, then adds a sill and two wheels that are
 * the same for all shapes, so the bodies have to fit those fixed positions. The other pictures
 * stand alone and take either one main colour or none, using Palette for the details.
 */
namespace Platform.UI.Art;

internal enum CarShape { Sedan, Sports, Muscle, Compact, Rally, Wedge }

internal static partial class Glyphs
{
    /// <summary>A car seen from the side; the shape and colour tell the models apart.</summary>
    public static void Car(PictureCanvas c, CarShape shape, UiColor paint)
    {
        var dark = Palette.Darker(paint, 0.35f);
        switch (shape)
        {
            case CarShape.Sports:
                c.Polygon(paint, new(6, 62), new(10, 52), new(34, 48), new(46, 36), new(66, 36), new(82, 48), new(94, 54), new(94, 66), new(6, 66));
                // The two panes stop at x = 56 and start again at x = 60; the paint left showing
                // between them reads as the door pillar. The other shapes with two panes keep the
                // same gap.
                c.Polygon(Palette.Glass, new(40, 48), new(48, 40), new(56, 40), new(56, 48));
                c.Polygon(Palette.Glass, new(60, 48), new(60, 40), new(65, 40), new(76, 48));
                break;
            case CarShape.Wedge:
                c.Polygon(paint, new(4, 64), new(8, 56), new(40, 50), new(56, 36), new(74, 38), new(96, 54), new(96, 66), new(4, 66));
                c.Polygon(Palette.Glass, new(44, 50), new(57, 40), new(72, 41), new(78, 50));
                c.Rect(84, 40, 12, 4, dark);
                break;
            case CarShape.Muscle:
                c.Polygon(paint, new(6, 66), new(6, 50), new(30, 48), new(40, 34), new(68, 34), new(76, 48), new(94, 50), new(94, 66));
                c.Polygon(Palette.Glass, new(43, 47), new(46, 38), new(56, 38), new(56, 47));
                c.Polygon(Palette.Glass, new(60, 47), new(60, 38), new(66, 38), new(71, 47));
                c.Rect(10, 54, 80, 4, dark);
                break;
            case CarShape.Compact:
                c.Polygon(paint, new(14, 66), new(14, 50), new(28, 46), new(36, 28), new(70, 28), new(80, 46), new(86, 50), new(86, 66));
                c.Polygon(Palette.Glass, new(40, 45), new(44, 32), new(56, 32), new(56, 45));
                c.Polygon(Palette.Glass, new(60, 45), new(60, 32), new(68, 32), new(74, 45));
                break;
            case CarShape.Rally:
                c.Polygon(paint, new(6, 66), new(6, 52), new(26, 46), new(36, 32), new(66, 32), new(78, 46), new(94, 50), new(94, 66));
                c.Polygon(Palette.Glass, new(39, 45), new(44, 36), new(56, 36), new(56, 45));
                c.Polygon(Palette.Glass, new(60, 45), new(60, 36), new(65, 36), new(72, 45));
                c.Rect(84, 38, 12, 4, dark); c.Rect(88, 38, 4, 10, dark);
                // The disc spans y 50..62, ending just where the shared sill begins, so the sill
                // does not cut into it.
                c.Circle(48, 56, 6, Palette.Glyph);
                break;
            // Sedan is drawn here, and so is any value without a case of its own, which means a
            // new shape still yields a complete car.
            default:
                c.Polygon(paint, new(6, 66), new(6, 50), new(26, 48), new(36, 32), new(66, 32), new(78, 48), new(94, 50), new(94, 66));
                c.Polygon(Palette.Glass, new(39, 47), new(44, 36), new(56, 36), new(56, 47));
                c.Polygon(Palette.Glass, new(60, 47), new(60, 36), new(65, 36), new(73, 47));
                break;
        }
        // Comes after the switch so that it lies over the body. Each body has its lower edge at y
        // = 66, the bottom of this strip, and the wheels then cover parts of both; a new shape
        // needs the same lower edge to sit on its wheels.
        c.Rect(8, 62, 84, 4, dark);
        Wheel(c, 26, 68);
        Wheel(c, 74, 68);
    }

    static void Wheel(PictureCanvas c, float x, float y)
    {
        c.Circle(x, y, 11, Palette.Ink);
        c.Circle(x, y, 5, Palette.Steel);
    }

    public static void Helicopter(PictureCanvas c, UiColor col)
    {
        // Rotor, mast, cabin, tail and skids share one colour and overlap, so they merge into a
        // single silhouette; only the window drawn last stands out.
        c.Rect(10, 20, 80, 5, col);
        c.Rect(47, 22, 6, 12, col);
        c.Circle(44, 50, 18, col);
        c.Polygon(col, new(56, 44), new(92, 46), new(92, 52), new(56, 58));
        c.Rect(88, 36, 5, 20, col);
        c.Rect(28, 74, 36, 4, col);
        c.Rect(34, 64, 4, 12, col); c.Rect(52, 64, 4, 12, col);
        c.Circle(38, 48, 7, Palette.Glass);
    }

    public static void Tank(PictureCanvas c, UiColor col)
    {
        // The corner radius is half the height of 22, which turns the track's ends into half
        // circles. Its middle is y = 69, the line the five road wheels sit on at x = 20, 35, 50,
        // 65 and 80.
        c.RoundRect(8, 58, 84, 22, 11, Palette.Darker(col, 0.4f));
        for (int i = 0; i < 5; i++) c.Circle(20 + i * 15, 69, 6, Palette.Steel);
        c.Polygon(col, new(14, 58), new(22, 46), new(80, 46), new(88, 58));
        c.RoundRect(32, 32, 34, 16, 6, col);
        c.Rect(64, 36, 30, 6, col);
    }

    public static void Package(PictureCanvas c)
    {
        var box = new UiColor(200, 150, 90);
        // The three faces meet at (50, 46). The lightest on top and the darkest on the right make
        // the light seem to come from the upper left; moving that corner means changing all three
        // polygons.
        c.Polygon(Palette.Lighter(box, 0.2f), new(14, 30), new(50, 14), new(86, 30), new(50, 46));
        c.Polygon(box, new(14, 30), new(50, 46), new(50, 90), new(14, 72));
        c.Polygon(Palette.Darker(box, 0.25f), new(50, 46), new(86, 30), new(86, 72), new(50, 90));
        c.Polygon(new UiColor(235, 225, 200), new(28, 24), new(64, 40), new(64, 50), new(28, 34));
        // Continues the tape over the front edge and down the right face, sharing the side at x =
        // 64 with the strip on top.
        c.Polygon(new UiColor(235, 225, 200), new(64, 40), new(72, 36), new(72, 46), new(64, 50));
    }

    public static void Bomb(PictureCanvas c)
    {
        c.Circle(44, 60, 30, Palette.Ink);
        c.Circle(36, 52, 8, Palette.DarkSteel);
        c.RoundRect(52, 24, 16, 14, 3, Palette.DarkSteel);
        c.Stroke(62, 26, 74, 14, 4, Palette.Wood);
        c.Star(78, 12, 12, 5, Palette.Flame, 8);
        // The smaller gold star has the same centre and point count as the flame one, so its tips
        // line up and leave an even orange border.
        c.Star(78, 12, 6, 3, Palette.Gold, 8);
    }

    public static void Jetpack(PictureCanvas c)
    {
        c.RoundRect(22, 14, 24, 56, 11, Palette.Steel);
        c.RoundRect(54, 14, 24, 56, 11, Palette.Steel);
        c.Rect(40, 26, 20, 30, Palette.DarkSteel);
        c.Rect(26, 68, 16, 8, Palette.DarkSteel); c.Rect(58, 68, 16, 8, Palette.DarkSteel);
        c.Polygon(Palette.Flame, new(26, 76), new(42, 76), new(34, 98));
        c.Polygon(Palette.Flame, new(58, 76), new(74, 76), new(66, 98));
        // The gold cores share the flames' centre lines but are narrower and shorter, 12 units
        // long against 22, so orange surrounds them at the sides and tip.
        c.Polygon(Palette.Gold, new(30, 76), new(38, 76), new(34, 88));
        c.Polygon(Palette.Gold, new(62, 76), new(70, 76), new(66, 88));
    }
}
