using System.Numerics;

namespace Game.Player.Camera;

/// <summary>A screen rectangle in pixels measured from the top-left corner.</summary>
public readonly record struct ScreenRect(float X, float Y, float Width, float Height)
{
    public bool Contains(Vector2 p) => p.X >= X && p.X < X + Width && p.Y >= Y && p.Y < Y + Height;
}
