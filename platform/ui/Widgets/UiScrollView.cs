using System.Numerics;
using Platform.Core;

namespace Platform.UI;

/// <summary>
/// A viewport (its own rectangle) onto a larger <see cref="Content"/> rectangle, moved by dragging and
/// by the mouse wheel. The content stays inside the viewport's bounds (its top edge never below the
/// viewport's top, its bottom never above the viewport's bottom) unless <see cref="Unrestricted"/>.
/// Children outside the viewport are clipped and do not catch pointers.
/// </summary>
public sealed class UiScrollView : Behaviour, IDragHandler, IScrollHandler
{
    UiRect? content;
    public bool Horizontal;
    public bool Vertical = true;
    /// <summary>Content may be dragged past its ends.</summary>
    public bool Unrestricted;
    public bool ClipContent = true;
    /// <summary>Canvas units scrolled per wheel notch.</summary>
    public float WheelStep = 80;

    /// <summary>How far the content is scrolled, in canvas units: positive moves it up and left.</summary>
    public Vector2 Offset;
    Vector2 contentSize, viewportSize;

    public UiRect? Content
    {
        get => content;
        set
        {
            if (content != null && content.ScrolledBy == this) content.ScrolledBy = null;
            content = value;
            if (content != null) content.ScrolledBy = this;
        }
    }

    protected internal override void OnCreate() { if (content != null) content.ScrolledBy = this; }

    /// <summary>The largest offset on each axis that keeps the content filling the viewport.</summary>
    public Vector2 MaxOffset => Vector2.Max(Vector2.Zero, contentSize - viewportSize);

    /// <summary>0 at the top (left), 1 at the bottom (right).</summary>
    public Vector2 NormalizedPosition
    {
        get { var m = MaxOffset; return new Vector2(m.X > 0 ? Offset.X / m.X : 0, m.Y > 0 ? Offset.Y / m.Y : 0); }
        set => Offset = value * MaxOffset;
    }

    /// <summary>Called by the layout pass with the content's unscrolled rectangle; returns where it is drawn.</summary>
    internal Rect PlaceContent(Rect contentRect)
    {
        var view = Object.Rect().Rect;
        contentSize = contentRect.Size;
        viewportSize = view.Size;
        if (!Horizontal) Offset.X = 0;
        if (!Vertical) Offset.Y = 0;
        if (!Unrestricted) Offset = Vector2.Clamp(Offset, Vector2.Zero, MaxOffset);
        return contentRect.Offset(-Offset);
    }

    public void OnDrag(PointerEvent e) => ScrollBy(-e.Delta / e.Scale);

    public void OnScroll(PointerEvent e) => ScrollBy(new Vector2(0, -e.WheelDelta * WheelStep));

    /// <summary>Moves the content by a distance in canvas units (clamped at the next layout).</summary>
    public void ScrollBy(Vector2 d)
    {
        if (!Horizontal) d.X = 0;
        if (!Vertical) d.Y = 0;
        Offset += d;
        if (!Unrestricted) Offset = Vector2.Clamp(Offset, Vector2.Zero, MaxOffset);
    }
}
