using Platform.Core;

namespace Platform.UI;

/// <summary>What an element needs to draw itself: its rectangle on screen, the canvas scale and the subtree's alpha.</summary>
public readonly record struct UiDrawState(Rect Screen, float Scale, float Alpha);

/// <summary>
/// A visible piece of the interface (image, text). Disabling it hides it without hiding its object's
/// children. With <see cref="RaycastTarget"/> it catches pointers, so widgets under it do not get them.
/// </summary>
public abstract class UiElement : Behaviour
{
    UiRect? rect;

    public UiColor Color = UiColor.White;
    public bool RaycastTarget = true;
    /// <summary>Set by a button or other control on its target to show its state (hover, pressed, disabled).</summary>
    public UiColor StateTint = UiColor.White;

    /// <summary>The colour to draw with: own colour, state tint and the subtree's alpha.</summary>
    protected UiColor DrawColor(in UiDrawState s) => Color.Multiply(StateTint).Fade(s.Alpha);

    public UiRect Rect => rect.Exists() ? rect! : (rect = Object.Rect());

    protected internal override void OnCreate() => rect = Object.Rect();

    internal override void ResetAfterClone() { base.ResetAfterClone(); rect = null; }

    /// <summary>Draws the element; called by the interface layer in tree order.</summary>
    public abstract void Draw(IUiPainter painter, in UiDrawState state);
}
