/*
 * Draws icons by painting simple shapes onto a PictureCanvas, where later shapes cover earlier
 * ones, so the order of calls inside a method is part of the picture. OnTile, Icon and Badge paint
 * nothing when called: they return a delegate that paints the background, if there is one, and
 * then the glyph through Outlined. Outlined runs the glyph thirteen times, twelve shifted passes
 * in the rim colour and one in its own colours, so a glyph has to draw the same shapes on each
 * run. Position and scale live in the canvas, not here.
 */
using System.Numerics;

namespace Platform.UI.Art;

/// <summary>Pictures drawn from shapes, shared by the sprite sheets. Each draws in the 100×100 design space.</summary>
internal static partial class Glyphs
{
    static Vector2 V(float x, float y) => new(x, y);

    /// <summary>The rounded tile behind mission targets and shop items: a dark rim, the colour and a soft highlight.</summary>
    public static void Tile(PictureCanvas c, UiColor accent)
    {
        c.RoundRect(2, 2, 96, 96, 16, Palette.Ink);
        c.RoundRect(6, 6, 88, 88, 12, Palette.Darker(accent, 0.25f));
        c.RoundRect(6, 6, 88, 50, 12, accent);
        // Squares off the rounded lower corners of the accent panel just drawn, so the lighter and
        // darker parts meet in a straight line at y = 56.
        c.Rect(6, 40, 88, 16, accent);
        c.RoundRect(10, 9, 80, 20, 9, Palette.Lighter(accent, 0.25f).WithAlpha(0.45f));
    }

    /// <summary>A glyph on a tile, with the shared dark outline.</summary>
    public static Action<PictureCanvas> OnTile(UiColor accent, Action<PictureCanvas> glyph) => c =>
    {
        Tile(c, accent);
        // The glyph's 0..100 space lands on x 12..88 and y 14..90, inside the tile. The canvas
        // adds the rim's shift after scaling, so the rim stays 3.5 units wide although the glyph
        // shrinks.
        c.Within(12, 14, 0.76f, () => c.Outlined(() => glyph(c), 3.5f));
    };

    /// <summary>A glyph alone on a transparent picture, outlined (HUD icons).</summary>
    public static Action<PictureCanvas> Icon(Action<PictureCanvas> glyph, float outline = 4f) => c => c.Outlined(() => glyph(c), outline);

    /// <summary>A glyph inside a filled round badge (minimap and achievement icons).</summary>
    public static Action<PictureCanvas> Badge(UiColor fill, Action<PictureCanvas> glyph) => c =>
    {
        c.Circle(50, 50, 47, Palette.Ink);
        c.Circle(50, 50, 42, fill);
        c.Pie(50, 50, 42, -70, 70, Palette.Lighter(fill, 0.2f));
        c.Within(20, 20, 0.6f, () => c.Outlined(() => glyph(c), 3.5f));
    };

    /// <summary>
    /// The centre sits at y = 53 because a five-pointed star reaches less far below its centre than
    /// above: this one spans about 7 to 90, close to the middle of the picture.
    /// </summary>
    public static void StarShape(PictureCanvas c, UiColor col) => c.Star(50, 53, 46, 19, col);

    public static void Check(PictureCanvas c, UiColor col)
    {
        c.Stroke(18, 52, 40, 74, 14, col);
        c.Stroke(40, 74, 84, 28, 14, col);
    }

    public static void CrossMark(PictureCanvas c, UiColor col)
    {
        c.Stroke(24, 24, 76, 76, 14, col);
        c.Stroke(76, 24, 24, 76, 14, col);
    }

    public static void Arrow(PictureCanvas c, float angleDegrees, UiColor col)
    {
        // An arrow pointing right, turned about the centre.
        Vector2[] pts = { V(14, 40), V(52, 40), V(52, 20), V(88, 50), V(52, 80), V(52, 60), V(14, 60) };
        float a = angleDegrees * MathF.PI / 180f;
        for (int i = 0; i < pts.Length; i++)
        {
            // Copying the offset first lets both new coordinates use the old ones. As y points
            // down, a positive angle turns clockwise: at 90 degrees the tip (88, 50) moves to (50,
            // 88) and the arrow points down.
            var d = pts[i] - V(50, 50);
            pts[i] = V(50 + d.X * MathF.Cos(a) - d.Y * MathF.Sin(a), 50 + d.X * MathF.Sin(a) + d.Y * MathF.Cos(a));
        }
        c.Polygon(col, pts);
    }

    public static void Heart(PictureCanvas c, UiColor col)
    {
        c.Circle(34, 38, 20, col);
        c.Circle(66, 38, 20, col);
        // The upper corners meet the outer sides of the circles: at y = 45 the left circle's edge
        // is at about x = 15.3, so the outline runs on without a step.
        c.Polygon(col, V(15, 45), V(85, 45), V(50, 86));
    }

    public static void Shield(PictureCanvas c, UiColor col)
    {
        c.Polygon(col, V(50, 8), V(86, 20), V(82, 56), V(50, 92), V(18, 56), V(14, 20));
        c.Polygon(Palette.Lighter(col, 0.3f), V(50, 16), V(78, 26), V(75, 54), V(50, 82));
    }

    public static void Lightning(PictureCanvas c, UiColor col) =>
        c.Polygon(col, V(58, 6), V(22, 56), V(46, 56), V(38, 94), V(78, 40), V(54, 40), V(66, 6));

    public static void Coin(PictureCanvas c)
    {
        c.Circle(50, 50, 40, Palette.Darker(Palette.Gold, 0.2f));
        c.Circle(50, 50, 33, Palette.Gold);
        // A dollar sign from strokes: the S and the bar.
        var ink = Palette.Darker(Palette.Gold, 0.55f);
        c.Line(50, 22, 50, 78, 6, ink);
        c.Stroke(62, 36, 40, 36, 7, ink);
        c.Stroke(40, 36, 40, 48, 7, ink);
        c.Stroke(40, 50, 60, 50, 7, ink);
        c.Stroke(60, 50, 60, 64, 7, ink);
        c.Stroke(60, 64, 38, 64, 7, ink);
    }

    public static void Lock(PictureCanvas c, UiColor col)
    {
        // Only the part of the ring above y = 44 stays visible as the shackle; the body drawn
        // later covers the rest.
        c.Ring(50, 38, 20, 8, col);
        c.Rect(22, 44, 56, 8, UiColor.Clear);
        c.RoundRect(20, 44, 60, 46, 8, col);
        c.Circle(50, 62, 6, Palette.Ink);
        c.Rect(47, 62, 6, 14, Palette.Ink);
    }

    public static void Gear(PictureCanvas c, UiColor col)
    {
        var outer = new Vector2[48];
        for (int i = 0; i < outer.Length; i++)
        {
            float a = i * MathF.PI * 2 / outer.Length;
            // Points go in threes, 7.5 degrees apart, alternating between the two radii. 48 points
            // in groups of six make 8 teeth, and the jump from one radius to the other forms a
            // slanted flank. The point count has to stay a multiple of six for the teeth to close
            // evenly.
            float r = (i / 3) % 2 == 0 ? 44 : 34;
            outer[i] = V(50 + MathF.Sin(a) * r, 50 - MathF.Cos(a) * r);
        }
        // The second contour lies inside the first, so the even-odd rule cuts it out as the axle
        // hole.
        c.Fill(col, outer, PictureCanvas.Arc(50, 50, 14, 0, 360));
    }

    public static void Speaker(PictureCanvas c, UiColor col, bool muted)
    {
        c.Polygon(col, V(12, 38), V(30, 38), V(52, 18), V(52, 82), V(30, 62), V(12, 62));
        // The cross replaces the sound waves, so the muted picture returns before they are drawn.
        if (muted) { c.Stroke(64, 36, 88, 64, 8, Palette.Red); c.Stroke(88, 36, 64, 64, 8, Palette.Red); return; }
        c.Fill(col, Arc2(50, 50, 20, 27, 50, 130));
        c.Fill(col, Arc2(50, 50, 34, 41, 45, 135));
    }

    /// <summary>A band between two radii over an angle range (clockwise from 12 o'clock).</summary>
    public static Vector2[] Arc2(float cx, float cy, float r0, float r1, float from, float to)
    {
        var a = PictureCanvas.Arc(cx, cy, r1, from, to);
        var b = PictureCanvas.Arc(cx, cy, r0, from, to);
        // Reversing the inner arc makes one closed outline: out along the outer edge, back along
        // the inner one. Without it the joining edges would cross the band. For 50 to 130 degrees
        // each arc has 14 points, giving 28.
        Array.Reverse(b);
        return a.Concat(b).ToArray();
    }

    public static void Note(PictureCanvas c, UiColor col)
    {
        c.Circle(30, 74, 14, col);
        c.Circle(72, 66, 14, col);
        c.Rect(38, 16, 7, 58, col);
        c.Rect(80, 10, 7, 56, col);
        c.Polygon(col, V(38, 16), V(87, 8), V(87, 22), V(38, 30));
    }

    public static void Trophy(PictureCanvas c, UiColor col)
    {
        c.Polygon(col, V(26, 12), V(74, 12), V(70, 46), V(56, 58), V(44, 58), V(30, 46));
        c.Ring(24, 28, 14, 6, col);
        c.Ring(76, 28, 14, 6, col);
        c.Rect(45, 56, 10, 18, col);
        c.RoundRect(28, 74, 44, 14, 4, col);
    }

    public static void Skull(PictureCanvas c, UiColor col)
    {
        c.Circle(50, 44, 34, col);
        c.RoundRect(32, 62, 36, 24, 6, col);
        c.Circle(37, 46, 9, Palette.Ink);
        c.Circle(63, 46, 9, Palette.Ink);
        c.Polygon(Palette.Ink, V(50, 56), V(44, 66), V(56, 66));
        c.Rect(40, 76, 4, 10, Palette.Ink); c.Rect(48, 76, 4, 10, Palette.Ink); c.Rect(56, 76, 4, 10, Palette.Ink);
    }

    public static void Flag(PictureCanvas c, UiColor col)
    {
        c.Rect(20, 10, 7, 82, col);
        c.Polygon(col, V(27, 12), V(84, 26), V(27, 50));
    }

    public static void House(PictureCanvas c, UiColor col)
    {
        c.Polygon(col, V(50, 10), V(92, 48), V(8, 48));
        // The walls start 2 units above the roof's lower edge, so no seam shows between them.
        c.Rect(18, 46, 64, 44, col);
        c.Rect(42, 62, 16, 28, Palette.Ink);
    }

    public static void Cart(PictureCanvas c, UiColor col)
    {
        c.Polygon(col, V(8, 18), V(22, 18), V(28, 30), V(92, 30), V(82, 64), V(32, 64));
        c.Circle(38, 80, 8, col);
        c.Circle(76, 80, 8, col);
    }

    public static void Play(PictureCanvas c, UiColor col) => c.Polygon(col, V(28, 14), V(84, 50), V(28, 86));

    public static void Video(PictureCanvas c, UiColor col)
    {
        c.RoundRect(6, 24, 62, 52, 8, col);
        c.Polygon(col, V(66, 44), V(94, 26), V(94, 74), V(66, 56));
        c.Polygon(Palette.Ink, V(28, 38), V(48, 50), V(28, 62));
    }

    public static void Pause(PictureCanvas c, UiColor col)
    {
        c.RoundRect(24, 16, 18, 68, 4, col);
        c.RoundRect(58, 16, 18, 68, 4, col);
    }

    public static void Infinity(PictureCanvas c, UiColor col)
    {
        c.Ring(32, 50, 18, 8, col);
        c.Ring(68, 50, 18, 8, col);
    }

    public static void Target(PictureCanvas c, UiColor col)
    {
        // The radii make each band, each gap and the central dot's radius 8 units: bands at 32..40
        // and 16..24, dot at 0..8.
        c.Ring(50, 50, 40, 8, col);
        c.Ring(50, 50, 24, 8, col);
        c.Circle(50, 50, 8, col);
    }

    public static void Sliders(PictureCanvas c, UiColor col)
    {
        for (int i = 0; i < 3; i++)
        {
            float y = 22 + i * 28;
            c.RoundRect(10, y - 3, 80, 6, 3, col);
            // The remainder staggers the knobs along their tracks, at x = 30, 53 and 31 from top
            // to bottom.
            float x = 30 + (i * 23) % 45;
            c.Circle(x, y, 10, col);
        }
    }

    public static void Document(PictureCanvas c, UiColor col)
    {
        c.Polygon(col, V(20, 8), V(64, 8), V(82, 26), V(82, 92), V(20, 92));
        for (int i = 0; i < 4; i++) c.Rect(30, 36 + i * 13, 42, 5, Palette.DarkSteel);
    }

    public static void Exit(PictureCanvas c, UiColor col)
    {
        c.Rect(14, 12, 8, 76, col); c.Rect(14, 12, 40, 8, col); c.Rect(14, 80, 40, 8, col);
        // Within builds on the transform already in force, so the small arrow stays in the open
        // side of the frame when the whole icon is itself scaled onto a tile.
        c.Within(30, 15, 0.7f, () => Arrow(c, 0, col));
    }
}
