using System.Numerics;

namespace Platform.UI;

/// <summary>Named anchor points of a parent rectangle (x from the left, y from the top, both 0 to 1).</summary>
public enum Anchor { TopLeft, Top, TopRight, Left, Center, Right, BottomLeft, Bottom, BottomRight }

public static class AnchorPoints
{
    public static Vector2 Of(Anchor a) => a switch
    {
        Anchor.TopLeft => new(0, 0), Anchor.Top => new(0.5f, 0), Anchor.TopRight => new(1, 0),
        Anchor.Left => new(0, 0.5f), Anchor.Center => new(0.5f, 0.5f), Anchor.Right => new(1, 0.5f),
        Anchor.BottomLeft => new(0, 1), Anchor.Bottom => new(0.5f, 1), _ => new(1, 1),
    };
}
