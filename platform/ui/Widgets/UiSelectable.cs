using Platform.Core;

namespace Platform.UI;

public enum SelectableState { Normal, Hover, Pressed, Disabled }

/// <summary>
/// A control the player presses: it can be made not interactable (also through a <see cref="UiGroup"/>
/// above it), and shows its state on a target image by tint and, optionally, by picture.
/// </summary>
public abstract class UiSelectable : Behaviour
{
    public bool Interactable = true;
    /// <summary>The image that shows the state; the image on the same object unless set.</summary>
    public UiElement? Target;
    public UiColor NormalTint = UiColor.White;
    public UiColor HoverTint = new(235, 235, 235);
    public UiColor PressedTint = new(190, 190, 190);
    public UiColor DisabledTint = new(150, 150, 150, 160);
    public Sprite? HoverSprite, PressedSprite, DisabledSprite;

    protected internal override void OnCreate() => Target ??= Object.GetComponent<UiElement>();

    /// <summary>Interactable itself and not inside a group that is not.</summary>
    public bool IsInteractable()
    {
        if (!Interactable) return false;
        for (var t = Transform; t != null; t = t.Parent)
            if (t.Object.GetComponent<UiGroup>() is { Interactable: false }) return false;
        return true;
    }

    public SelectableState State =>
        !IsInteractable() ? SelectableState.Disabled
        : UiSystem.IsPressing(Object) ? SelectableState.Pressed
        : UiSystem.IsHovered(Object) ? SelectableState.Hover
        : SelectableState.Normal;

    /// <summary>Updates the target's look; the interface layer calls it before drawing.</summary>
    internal void ApplyLook()
    {
        if (!Target.Exists()) return;
        var s = State;
        Target!.StateTint = s switch
        {
            SelectableState.Pressed => PressedTint,
            SelectableState.Hover => HoverTint,
            SelectableState.Disabled => DisabledTint,
            _ => NormalTint,
        };
        if (Target is UiImage img)
            img.StateSprite = s switch
            {
                SelectableState.Pressed => PressedSprite,
                SelectableState.Hover => HoverSprite,
                SelectableState.Disabled => DisabledSprite,
                _ => null,
            };
    }

    protected internal override void OnEnabled() => UiSystem.AddSelectable(this);
    protected internal override void OnDisabled()
    {
        UiSystem.RemoveSelectable(this);
        if (Target.Exists()) { Target!.StateTint = NormalTint; if (Target is UiImage i) i.StateSprite = null; }
    }
}
