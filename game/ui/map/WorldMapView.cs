/*
 * Paints the map back to front in screen pixels and passes clicks on. Draw builds one
 * MapProjection from the content's bounds and the padded rectangle, then places regions, roads,
 * pictures, names and markers through it. Clicks go to WorldMap.ClickedAt, which calls back for
 * the projection without arguments, so drawing and clicking must agree on rectangle and scale. The
 * view changes no map state: content is given at build time and WorldMap refreshes the markers
 * late in each frame.
 */
using System.Numerics;
using Platform.UI;

namespace Game.UI.Map;

/// <summary>
/// Draws the full-screen map in its rectangle: the regions with their names, their roads and fixed places,
/// then the objective, the waypoint, the player (turned to its heading) and the keyboard cursor, all from
/// what <see cref="WorldMap"/> gathered this frame. Clicks go to the map.
/// </summary>
public sealed class WorldMapView : UiElement, IPointerClickHandler
{
    /// <summary>
    /// Layout units, multiplied by the screen scale when drawn.
    /// </summary>
    public const float Padding = 20f, LabelSize = 40f, MarkerSize = 56f, PlaceSize = 34f;
    static readonly UiColor Ground = new(24, 34, 30), Road = new(206, 210, 218), Ink = new(8, 10, 16, 230);

    public MapContent? content;
    public WorldMap? map;

    /// <summary>The projection of the last drawing (or layout), in screen pixels.</summary>
    public MapProjection Projection(Rect screen, float scale) =>
        new(content?.Min ?? Vector2.Zero, content?.Max ?? Vector2.One, Inset(screen, Padding * scale));

    public MapProjection Projection() => Projection(Rect.ScreenRect, Scale());

    /// <summary>
    /// Screen pixels per layout unit: a rectangle 764 wide that covers 382 pixels gives 0.5, and
    /// the padding of 20 becomes 10. A width of zero gives 1 instead of a division by zero.
    /// </summary>
    float Scale() => Rect.Rect.Width > 0 ? Rect.ScreenRect.Width / Rect.Rect.Width : 1f;

    /// <summary>
    /// The floor of 1 keeps the size positive: 30 wide with 20 off each side gives 1, not -10. The
    /// projection's scale then stays above zero, which ToGround divides by.
    /// </summary>
    static Rect Inset(Rect r, float by) => new(r.X + by, r.Y + by, MathF.Max(1, r.Width - 2 * by), MathF.Max(1, r.Height - 2 * by));

    public void OnPointerClick(PointerEvent e) => map?.ClickedAt(e.Position);

    public override void Draw(IUiPainter painter, in UiDrawState state)
    {
        if (content == null) return;
        float alpha = state.Alpha;
        painter.FillRect(state.Screen, Ground.Fade(alpha), 16 * state.Scale);
        var p = Projection(state.Screen, state.Scale);
        // Regions, roads, places and names each get their own pass, so a neighbouring region's
        // fill cannot cover a road or a name that crosses the border.
        foreach (var area in content.Areas)
        {
            // Screen y grows downwards while z grows north, so the north-west corner (Min.X,
            // Max.Y) is the top left. Using Min and Max directly would give a negative height.
            var a = p.ToScreen(new Vector2(area.Min.X, area.Max.Y));
            var b = p.ToScreen(new Vector2(area.Max.X, area.Min.Y));
            painter.FillRect(new Rect(a.X, a.Y, b.X - a.X, b.Y - a.Y), area.Color.Fade(alpha), 6 * state.Scale);
        }
        foreach (var road in content.Roads) DrawRoad(painter, p, road, Road.Fade(alpha), state.Scale);
        foreach (var place in content.Places) Picture(painter, place.Icon, p.ToScreen(place.Place), PlaceSize * state.Scale, 0f, alpha);
        foreach (var area in content.Areas) Label(painter, area.Name, p.ToScreen(area.Label), LabelSize * state.Scale, alpha);

        if (map == null) return;
        if (map.objectiveIcon is { } icon) Picture(painter, icon, p.ToScreen(map.objectivePlace), MarkerSize * state.Scale, 0f, alpha);
        if (map.waypoint is { } w) Picture(painter, "Waypoint", p.ToScreen(w), MarkerSize * state.Scale, 0f, alpha);
        if (map.playerPlace is { } me) Picture(painter, "Player", p.ToScreen(me), MarkerSize * state.Scale, map.playerHeading, alpha);
        if (map.cursorShown) Cursor(painter, p.ToScreen(map.cursor), state.Scale, alpha);
    }

    static void DrawRoad(IUiPainter painter, MapProjection p, MapRoad road, UiColor color, float scale)
    {
        // Roads keep at least 3 scaled pixels: 8 m at 0.2 pixels per metre would be 1.6 wide and
        // is drawn 3 wide, so half is 1.5.
        float half = MathF.Max(road.Width * p.Scale, 3f * scale) / 2f;
        // A loop has one more segment, from the last point back to the first through the % n
        // below: four points give 4 segments, or 3 when open. An empty line gives none.
        int n = road.Line.Count, segments = road.Loop ? n : n - 1;
        Span<Vector2> quad = stackalloc Vector2[4];
        for (int i = 0; i < segments; i++)
        {
            var a = p.ToScreen(road.Line[i]);
            var b = p.ToScreen(road.Line[(i + 1) % n]);
            var along = b - a;
            // Points that fall together on screen are skipped, since normalizing a zero vector
            // gives NaN corners.
            if (along.LengthSquared() < 1e-4f) continue;
            along = Vector2.Normalize(along);
            var side = new Vector2(-along.Y, along.X) * half;
            // a little past each end, so joints at corners close
            a -= along * half; b += along * half;
            quad[0] = a + side; quad[1] = b + side; quad[2] = b - side; quad[3] = a - side;
            painter.FillPolygon(quad, ReadOnlySpan<Vector2>.Empty, null, color);
        }
    }

    /// <summary>A minimap atlas picture centred on a point, turned clockwise by <paramref name="degrees"/>.</summary>
    static void Picture(IUiPainter painter, string icon, Vector2 at, float size, float degrees, float alpha)
    {
        var sprite = SpriteSheets.Get(SpriteSheets.MinimapIcons, icon);
        var tint = UiColor.White.Fade(alpha);
        if (degrees == 0f)
        {
            painter.DrawSprite(sprite, new Rect(at.X - size / 2, at.Y - size / 2, size, size), new Rect(0, 0, 1, 1), tint);
            return;
        }
        float r = degrees * MathF.PI / 180f, h = size / 2;
        Span<Vector2> corners = stackalloc Vector2[4];
        Span<Vector2> uvs = stackalloc Vector2[] { new(0, 0), new(1, 0), new(1, 1), new(0, 1) };
        // Each corner is its uv moved to the centre and scaled to the picture: at size 56, uv (0,
        // 0) becomes (-28, -28) before turning. The uvs themselves stay unturned, so the picture
        // turns with its corners.
        for (int i = 0; i < 4; i++) corners[i] = at + Hud.PointerArrow.Turn((uvs[i] - new Vector2(0.5f)) * 2 * h, r);
        painter.FillPolygon(corners, uvs, sprite, tint);
    }

    static void Label(IUiPainter painter, string text, Vector2 centre, float size, float alpha)
    {
        // Measured with the same size and bold flag as the drawing below, or the name would sit
        // off centre.
        float w = painter.Text.Width(text, size, true);
        var at = new Vector2(centre.X - w / 2, centre.Y - size / 2);
        painter.DrawText(text, at + new Vector2(2, 2), size, true, Ink.Fade(alpha));
        painter.DrawText(text, at, size, true, UiColor.White.Fade(alpha));
    }

    static void Cursor(IUiPainter painter, Vector2 at, float scale, float alpha)
    {
        float arm = 26 * scale, thick = MathF.Max(2f, 4 * scale), gap = 8 * scale;
        // The dark pass comes first and is grown on every side, so the white bars on top keep a
        // dark rim over any ground colour. At scale 1 a white bar is 18 by 4, from 8 to 26 pixels
        // off the centre, and its dark one 22 by 8; the middle stays open to show the exact spot.
        foreach (var (c, grow) in new[] { (Ink, 2f * scale), (new UiColor(255, 255, 255), 0f) })
        {
            var col = c.Fade(alpha);
            painter.FillRect(new Rect(at.X - arm - grow, at.Y - thick / 2 - grow, arm - gap + 2 * grow, thick + 2 * grow), col);
            painter.FillRect(new Rect(at.X + gap - grow, at.Y - thick / 2 - grow, arm - gap + 2 * grow, thick + 2 * grow), col);
            painter.FillRect(new Rect(at.X - thick / 2 - grow, at.Y - arm - grow, thick + 2 * grow, arm - gap + 2 * grow), col);
            painter.FillRect(new Rect(at.X - thick / 2 - grow, at.Y + gap - grow, thick + 2 * grow, arm - gap + 2 * grow), col);
        }
    }
}
