using System.Numerics;
using Platform.Core;

namespace Platform.UI;

/// <summary>
/// The interface rectangle of a scene object, laid out inside its parent's rectangle. Coordinates are
/// canvas units (the 1920×1080 reference, scaled to the window), x to the right and y downwards.
/// <para>The anchors mark a region of the parent (0 to 1 on each axis, from the top-left). The rectangle's
/// size is that region's size plus <see cref="SizeDelta"/>; its <see cref="Pivot"/> (0 to 1 inside the
/// rectangle) sits at the region's pivot-weighted point plus <see cref="AnchoredPosition"/>. With both
/// anchors at one point, SizeDelta is simply the size.</para>
/// </summary>
public sealed class UiRect : Component
{
    public Vector2 AnchorMin = new(0.5f, 0.5f);
    public Vector2 AnchorMax = new(0.5f, 0.5f);
    public Vector2 Pivot = new(0.5f, 0.5f);
    public Vector2 AnchoredPosition;
    public Vector2 SizeDelta = new(100, 100);
    /// <summary>A layout group of the parent leaves this rectangle where its anchors put it.</summary>
    public bool IgnoreLayout;

    /// <summary>The rectangle in canvas units from the last layout pass.</summary>
    public Rect Rect { get; internal set; }
    /// <summary>The rectangle in screen pixels from the last layout pass.</summary>
    public Rect ScreenRect { get; internal set; }
    /// <summary>Set by the last layout pass: the object was active and under a canvas.</summary>
    public bool LaidOut { get; internal set; }

    internal int ArrangedPass;
    internal UiScrollView? ScrolledBy;

    public Vector2 Size => Rect.Size;

    /// <summary>Anchors both corners at one point of the parent, with the pivot there too: a fixed-size box.</summary>
    public UiRect Place(Anchor anchor, Vector2 position, Vector2 size)
    {
        var p = AnchorPoints.Of(anchor);
        AnchorMin = AnchorMax = Pivot = p;
        AnchoredPosition = position;
        SizeDelta = size;
        return this;
    }

    /// <summary>Stretches across the parent, inset by the given margins in canvas units.</summary>
    public UiRect Stretch(float left = 0, float top = 0, float right = 0, float bottom = 0)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        Pivot = new Vector2(0.5f, 0.5f);
        OffsetMin = new Vector2(left, top);
        OffsetMax = new Vector2(-right, -bottom);
        return this;
    }

    /// <summary>Offset of the top-left corner from the top-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - SizeDelta * Pivot;
        set { var max = OffsetMax; SizeDelta = max - value; AnchoredPosition = value + SizeDelta * Pivot; }
    }

    /// <summary>Offset of the bottom-right corner from the bottom-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + SizeDelta * (Vector2.One - Pivot);
        set { var min = OffsetMin; SizeDelta = value - min; AnchoredPosition = min + SizeDelta * Pivot; }
    }

    /// <summary>Where this rectangle lies inside a parent rectangle (both in canvas units).</summary>
    public Rect Resolve(Rect parent)
    {
        float ax0 = parent.X + AnchorMin.X * parent.Width, ax1 = parent.X + AnchorMax.X * parent.Width;
        float ay0 = parent.Y + AnchorMin.Y * parent.Height, ay1 = parent.Y + AnchorMax.Y * parent.Height;
        float w = ax1 - ax0 + SizeDelta.X, h = ay1 - ay0 + SizeDelta.Y;
        float px = ax0 + (ax1 - ax0) * Pivot.X + AnchoredPosition.X;
        float py = ay0 + (ay1 - ay0) * Pivot.Y + AnchoredPosition.Y;
        return new Rect(px - w * Pivot.X, py - h * Pivot.Y, w, h);
    }
}

public static class UiObjects
{
    /// <summary>Creates a child object with an interface rectangle.</summary>
    public static UiRect CreateChild(this SceneObject parent, string name, bool active = true)
    {
        var o = new SceneObject(name, parent.Transform, active);
        return o.AddComponent<UiRect>();
    }

    public static UiRect CreateChild(this Component parent, string name, bool active = true) => parent.Object.CreateChild(name, active);

    /// <summary>The object's rectangle, added when missing.</summary>
    public static UiRect Rect(this SceneObject o) => o.GetComponent<UiRect>() ?? o.AddComponent<UiRect>();
}
