using Platform.Core;
using Platform.UI;

namespace Game.UI.Widgets;

/// <summary>
/// Makes a scroll view unrestricted (its content may be dragged past either end) and keeps pointer
/// presses and releases on it from reaching anything behind it.
/// </summary>
public sealed class InfiniteScrollView : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    public UiScrollView? scrollRect;

    protected override void OnStart()
    {
        if (scrollRect != null) scrollRect.Unrestricted = true;
    }

    public void OnPointerDown(PointerEvent e) { }

    public void OnPointerUp(PointerEvent e) { }
}
