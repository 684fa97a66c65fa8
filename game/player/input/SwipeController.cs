using System.Numerics;
using Oskaro.Events;
using Platform.Core;
using Platform.UI;

namespace Game.Player.Input;

/// <summary>
/// Turns a press-and-release on its interface area into a swipe: when the finger travelled at least
/// <see cref="minimumSwipeDistance"/> pixels it raises "SwipeLeft" for a leftward swipe and "SwipeRight"
/// for any other (a swipe straight up or down counts as right).
/// </summary>
public sealed class SwipeController : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    public float minimumSwipeDistance = 50f;
    public Vector2 startPosition, endPosition;

    public void PointerDown(Vector2 position) => startPosition = position;

    public void PointerUp(Vector2 position)
    {
        endPosition = position;
        var travel = endPosition - startPosition;
        if (travel.Length() < minimumSwipeDistance) return;
        // Normalised, a zero-length swipe (allowed when the minimum is 0) has no negative x: right.
        bool left = travel.LengthSquared() > 0f && Vector2.Normalize(travel).X < 0f;
        EventSystem.CallEvent(left ? GameEvent.SwipeLeft : GameEvent.SwipeRight);
    }

    void IPointerDownHandler.OnPointerDown(PointerEvent e) => PointerDown(e.Position);
    void IPointerUpHandler.OnPointerUp(PointerEvent e) => PointerUp(e.Position);
}
