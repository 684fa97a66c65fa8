namespace Platform.UI;

/// <summary>A button: a click (press and release over it) runs its <see cref="Clicked"/> actions in order.</summary>
public sealed class UiButton : UiSelectable, IPointerClickHandler, IPointerDownHandler, IPointerUpHandler
{
    public ActionList Clicked = new();

    internal override void ResetAfterClone() { base.ResetAfterClone(); Clicked = Clicked.Copy(); }

    public void OnPointerClick(PointerEvent e) { if (IsInteractable()) Clicked.Invoke(); }
    // Down and up are taken so a press on a button never reaches a control underneath.
    public void OnPointerDown(PointerEvent e) { }
    public void OnPointerUp(PointerEvent e) { }

    /// <summary>Runs the click actions as a click would (for keyboard and tests).</summary>
    public void Click() { if (IsInteractable()) Clicked.Invoke(); }
}
