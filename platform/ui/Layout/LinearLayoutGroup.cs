/*
 * Places children one after another along a single axis, which the subclass picks through
 * Vertical. ContentSize totals the children's SizeDelta values with spacing and padding, and
 * Arrange calls it to find how much room is left before writing each child's Rect. Nothing is kept
 * between calls, so the result depends only on the arguments and the public settings.
 */
using System.Numerics;

namespace Platform.UI;

/// <summary>A row or a column of children, in object order, with spacing between them.</summary>
public abstract class LinearLayoutGroup : LayoutGroup
{
    /// <summary>Children fill the group across its axis (a row's height, a column's width).</summary>
    public bool ControlCrossSize;
    /// <summary>Alignment across the axis when children keep their size.</summary>
    public ChildAlignment CrossAlignment = ChildAlignment.Center;

    protected abstract bool Vertical { get; }

    protected internal override Vector2 ContentSize(List<UiRect> children, Rect own)
    {
        float main = 0, cross = 0;
        for (int i = 0; i < children.Count; i++)
        {
            var s = children[i].SizeDelta;
            main += Vertical ? s.Y : s.X;
            cross = MathF.Max(cross, Vertical ? s.X : s.Y);
        }
        // Gaps lie only between children, so three children get two; the guard keeps an empty list
        // from subtracting a Spacing.
        if (children.Count > 1) main += Spacing * (children.Count - 1);
        return Vertical
            ? new Vector2(cross + PaddingLeft + PaddingRight, main + PaddingTop + PaddingBottom)
            : new Vector2(main + PaddingLeft + PaddingRight, cross + PaddingTop + PaddingBottom);
    }

    protected internal override void Arrange(List<UiRect> children, Rect own)
    {
        var inner = Inner(own);
        var content = ContentSize(children, own);
        float mainFree = Vertical ? own.Height - content.Y : own.Width - content.X;
        // Content already includes the padding. With a width of 300, padding of 10 a side,
        // children of 50 and 70 and Spacing 10, 150 is free and Center starts 75 past the inner
        // edge. The clamp makes overflowing children start at the inner edge, not before it.
        float at = (Vertical ? inner.Y : inner.X) + Align(Alignment, MathF.Max(0, mainFree));
        for (int i = 0; i < children.Count; i++)
        {
            var c = children[i];
            var s = c.SizeDelta;
            if (Vertical)
            {
                float w = ControlCrossSize ? inner.Width : s.X;
                float x = inner.X + (ControlCrossSize ? 0 : Align(CrossAlignment, inner.Width - w));
                c.Rect = new Rect(x, at, w, s.Y);
                at += s.Y + Spacing;
            }
            else
            {
                float h = ControlCrossSize ? inner.Height : s.Y;
                float y = inner.Y + (ControlCrossSize ? 0 : Align(CrossAlignment, inner.Height - h));
                c.Rect = new Rect(at, y, s.X, h);
                at += s.X + Spacing;
            }
        }
    }
}

public sealed class HorizontalLayoutGroup : LinearLayoutGroup { protected override bool Vertical => false; }
public sealed class VerticalLayoutGroup : LinearLayoutGroup { protected override bool Vertical => true; }
