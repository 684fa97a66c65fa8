/*
 * Holds an on/off state that clicks, IsOn and SetWithoutNotify all change through Set, which
 * stores it, updates the checkmark and then invokes Changed if the state really differs and
 * notification was asked for.
 */
namespace Platform.UI;

/// <summary>An on/off switch: a click flips it; <see cref="Checkmark"/> is shown while on.</summary>
public sealed class UiToggle : UiSelectable, IPointerClickHandler, IPointerDownHandler
{
    bool isOn;
    public UiElement? Checkmark;
    public ActionList<bool> Changed = new();

    internal override void ResetAfterClone() { base.ResetAfterClone(); Changed = Changed.Copy(); }

    public bool IsOn { get => isOn; set => Set(value, notify: true); }

    public void SetWithoutNotify(bool value) => Set(value, notify: false);

    void Set(bool value, bool notify)
    {
        bool changed = isOn != value;
        isOn = value;
        if (Checkmark != null) Checkmark.Enabled = value;
        if (changed && notify) Changed.Invoke(value);
    }

    /// <summary>
    /// Matches the checkmark to the state at start, since Set may not have run yet.
    /// </summary>
    protected internal override void OnStart() { if (Checkmark != null) Checkmark.Enabled = isOn; }

    public void OnPointerClick(PointerEvent e) { if (IsInteractable()) IsOn = !IsOn; }
    public void OnPointerDown(PointerEvent e) { }
}
