using System.Numerics;
using Platform.Core;

namespace Platform.UI;

public enum ChildAlignment { Start, Center, End }

/// <summary>
/// Places the active children of its object (those whose rectangles do not ignore layout) inside its
/// rectangle minus the padding. Children keep their own <see cref="UiRect.SizeDelta"/> as their size unless
/// the group controls it. With <see cref="FitToChildren"/> the group sizes itself along its axis to hold
/// them (a scroll view's content).
/// </summary>
public abstract class LayoutGroup : Behaviour
{
    public float PaddingLeft, PaddingTop, PaddingRight, PaddingBottom;
    public float Spacing;
    public ChildAlignment Alignment = ChildAlignment.Start;
    public bool FitToChildren;

    public LayoutGroup Padding(float all) { PaddingLeft = PaddingTop = PaddingRight = PaddingBottom = all; return this; }

    /// <summary>The size this group wants along its axes given its children (used by <see cref="FitToChildren"/>).</summary>
    protected internal abstract Vector2 ContentSize(List<UiRect> children, Rect own);

    /// <summary>Writes each child's rectangle (canvas units) inside <paramref name="own"/>.</summary>
    protected internal abstract void Arrange(List<UiRect> children, Rect own);

    internal static float Align(ChildAlignment a, float free) => a switch
    {
        ChildAlignment.Center => free / 2,
        ChildAlignment.End => free,
        _ => 0,
    };

    internal Rect Inner(Rect own) => own.Inset(PaddingLeft, PaddingTop, PaddingRight, PaddingBottom);
}
