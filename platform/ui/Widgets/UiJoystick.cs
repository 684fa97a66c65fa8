using System.Numerics;
using Platform.Core;

namespace Platform.UI;

/// <summary>
/// A fixed on-screen joystick: a finger pressed on its base and moved gives a direction. Horizontal is
/// positive to the right, vertical positive upwards, and the vector's length is the finger's distance
/// from the centre over <see cref="Radius"/>, at most 1. Releasing returns it to the centre.
/// </summary>
public sealed class UiJoystick : Behaviour, IPointerDownHandler, IPointerUpHandler, IDragHandler
{
    /// <summary>Reach of the handle in canvas units; half the base's width when 0.</summary>
    public float Radius;
    /// <summary>Moves with the finger (optional).</summary>
    public UiRect? Handle;
    /// <summary>Values shorter than this read as 0.</summary>
    public float DeadZone;

    public Vector2 Value { get; private set; }
    public float Horizontal => Value.X;
    public float Vertical => Value.Y;
    public bool Held { get; private set; }

    float RadiusUnits => Radius > 0 ? Radius : Object.Rect().Rect.Width / 2;

    bool IDragHandler.DragsImmediately => true;

    public void OnPointerDown(PointerEvent e) { Held = true; Follow(e); }
    public void OnDrag(PointerEvent e) => Follow(e);
    public void OnPointerUp(PointerEvent e) => Release();

    protected internal override void OnDisabled() => Release();

    void Follow(PointerEvent e)
    {
        var centre = Object.Rect().ScreenRect.Center;
        float r = RadiusUnits * e.Scale;
        if (r <= 0) return;
        var v = (e.Position - centre) / r;
        v.Y = -v.Y;
        if (v.LengthSquared() > 1) v = Vector2.Normalize(v);
        if (v.Length() < DeadZone) v = Vector2.Zero;
        Value = v;
        if (Handle != null) Handle.AnchoredPosition = new Vector2(v.X, -v.Y) * RadiusUnits;
    }

    void Release()
    {
        Held = false;
        Value = Vector2.Zero;
        if (Handle != null) Handle.AnchoredPosition = Vector2.Zero;
    }
}
