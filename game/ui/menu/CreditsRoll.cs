using System.Numerics;
using Platform.Core;
using Platform.UI;

namespace Game.UI.Menu;

/// <summary>
/// Rolls a credits list up its (unrestricted) scroll view at a steady pace of real time; once the last
/// line has left the top it comes in again from the bottom. Dragging moves it by hand in between.
/// </summary>
public sealed class CreditsRoll : Behaviour
{
    public UiScrollView? view;
    public float unitsPerSecond = 40f;

    protected override void OnFrame()
    {
        if (view?.Content is not { } content) return;
        float contentHeight = content.Rect.Height, viewHeight = view.Object.Rect().Rect.Height;
        view.ScrollBy(new Vector2(0, unitsPerSecond * GameClock.UnscaledDeltaTime));
        if (view.Offset.Y > contentHeight) view.Offset = new Vector2(view.Offset.X, -viewHeight);
        else if (view.Offset.Y < -viewHeight) view.Offset = new Vector2(view.Offset.X, contentHeight);
    }
}
