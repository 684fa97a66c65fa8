using System.Numerics;
using Platform.UI;

namespace Game.UI.Map;

/// <summary>
/// Fits a stretch of ground (x east, z north) into a rectangle of the screen with north up, keeping its
/// proportions and centring it; converts both ways. Works in whatever units the rectangle is given in.
/// </summary>
public readonly struct MapProjection
{
    readonly Vector2 min, max, origin;
    public readonly float Scale;

    public MapProjection(Vector2 groundMin, Vector2 groundMax, Rect area)
    {
        min = groundMin;
        max = groundMax;
        var size = Vector2.Max(groundMax - groundMin, new Vector2(1f, 1f));
        Scale = MathF.Min(area.Width / size.X, area.Height / size.Y);
        origin = new Vector2(area.X + (area.Width - size.X * Scale) / 2f, area.Y + (area.Height - size.Y * Scale) / 2f);
    }

    /// <summary>The screen point of a ground place.</summary>
    public Vector2 ToScreen(Vector2 ground) => new(origin.X + (ground.X - min.X) * Scale, origin.Y + (max.Y - ground.Y) * Scale);

    /// <summary>The ground place under a screen point.</summary>
    public Vector2 ToGround(Vector2 screen) => new(min.X + (screen.X - origin.X) / Scale, max.Y - (screen.Y - origin.Y) / Scale);

    /// <summary>A ground place kept within the mapped ground.</summary>
    public Vector2 Clamp(Vector2 ground) => Vector2.Clamp(ground, min, max);
}
