/*
 * Keeps one number within a range and mirrors it in the anchors of two optional rectangles.
 * Presses and drags become a 0-to-1 position that passes through Normalized and Value into Set,
 * which clamps, rounds, stores, draws and announces the number. Changing either end of the range
 * takes the same path, so Changed can fire without any pointer input.
 */
using System.Numerics;

namespace Platform.UI;

/// <summary>
/// A value between <see cref="Min"/> and <see cref="Max"/> set by pressing or dragging along the slider.
/// Its <see cref="FillRect"/> stretches to the value and its <see cref="HandleRect"/> sits there.
/// </summary>
public sealed class UiSlider : UiSelectable, IPointerDownHandler, IDragHandler
{
    float min, max = 1, value;
    public bool WholeNumbers;
    public bool Vertical;
    public UiRect? FillRect, HandleRect;
    public ActionList<float> Changed = new();

    internal override void ResetAfterClone() { base.ResetAfterClone(); Changed = Changed.Copy(); }

    public float Min { get => min; set { min = value; Set(this.value, true); } }
    public float Max { get => max; set { max = value; Set(this.value, true); } }
    public float Value { get => value; set => Set(value, true); }
    /// <summary>The value's position from 0 (min) to 1 (max).</summary>
    public float Normalized
    {
        get => max == min ? 0 : (value - min) / (max - min);
        set => Value = min + (max - min) * Math.Clamp(value, 0f, 1f);
    }

    public void SetWithoutNotify(float v) => Set(v, false);

    void Set(float v, bool notify)
    {
        // Math.Clamp throws when its lower bound is above its upper, so the ends are ordered
        // first. That allows a reversed range and setting Min before Max: Min = 5 while max is
        // still 1 clamps to 1..5.
        float lo = MathF.Min(min, max), hi = MathF.Max(min, max);
        v = Math.Clamp(v, lo, hi);
        if (WholeNumbers) v = MathF.Round(v);
        bool changed = v != value;
        value = v;
        // Runs even when the value is unchanged, because a moved Min or Max shifts its relative
        // position; listeners run after it and see the updated rectangles.
        UpdateVisuals();
        if (changed && notify) Changed.Invoke(v);
    }

    void UpdateVisuals()
    {
        float t = Normalized;
        if (FillRect != null)
        {
            FillRect.AnchorMin = Vector2.Zero;
            FillRect.AnchorMax = Vertical ? new Vector2(1, 1) : new Vector2(t, 1);
            // Screen y grows downwards, so a vertical fill hangs from 1 - t to 1: t = 0.25 covers
            // 0.75 to 1, the bottom quarter.
            if (Vertical) FillRect.AnchorMin = new Vector2(0, 1 - t);
            FillRect.SizeDelta = Vector2.Zero; FillRect.AnchoredPosition = Vector2.Zero;
        }
        if (HandleRect != null)
        {
            var a = Vertical ? new Vector2(0.5f, 1 - t) : new Vector2(t, 0.5f);
            HandleRect.AnchorMin = HandleRect.AnchorMax = a;
            HandleRect.Pivot = new Vector2(0.5f, 0.5f);
            HandleRect.AnchoredPosition = Vector2.Zero;
        }
    }

    protected internal override void OnStart() => UpdateVisuals();

    bool IDragHandler.DragsImmediately => true;
    public void OnPointerDown(PointerEvent e) => SetFromPointer(e.Position);
    public void OnDrag(PointerEvent e) => SetFromPointer(e.Position);

    void SetFromPointer(Vector2 p)
    {
        if (!IsInteractable()) return;
        var r = Object.Rect().ScreenRect;
        if (r.Width <= 0 || r.Height <= 0) return;
        // The Normalized setter clamps, so a drag beyond either end holds the value at that end.
        Normalized = Vertical ? 1 - (p.Y - r.Y) / r.Height : (p.X - r.X) / r.Width;
    }
}
