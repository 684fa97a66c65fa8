using System.Numerics;
using Platform.Core;

namespace Platform.UI;

/// <summary>
/// A screen canvas: the root of an interface tree drawn over the 3D view. It lays its tree out in a
/// 1920×1080 reference space scaled to fit the window (the smaller of the two ratios), so a layout made
/// for the reference keeps its proportions and stays on screen at any size.
/// Canvases draw in ascending <see cref="SortOrder"/> (then in the order they were enabled).
/// </summary>
public sealed class Canvas : Behaviour
{
    public const float DefaultReferenceWidth = 1920, DefaultReferenceHeight = 1080;

    public int SortOrder;
    public Vector2 ReferenceResolution = new(DefaultReferenceWidth, DefaultReferenceHeight);

    internal long EnabledSequence;

    /// <summary>Screen pixels per canvas unit at the current window size.</summary>
    public float ScaleFactor => ScaleFor(Screen.Width, Screen.Height);

    public float ScaleFor(int width, int height) =>
        MathF.Max(1e-4f, MathF.Min(width / ReferenceResolution.X, height / ReferenceResolution.Y));

    /// <summary>The canvas's own rectangle in canvas units (the whole window).</summary>
    public Rect CanvasRect
    {
        get { float s = ScaleFactor; return new Rect(0, 0, Screen.Width / s, Screen.Height / s); }
    }

    /// <summary>A screen position (pixels) in canvas units.</summary>
    public Vector2 ScreenToCanvas(Vector2 screen) => screen / ScaleFactor;

    protected internal override void OnCreate() { if (Object.GetComponent<UiRect>() == null) Object.AddComponent<UiRect>(); }
    protected internal override void OnEnabled() => UiSystem.AddCanvas(this);
    protected internal override void OnDisabled() => UiSystem.RemoveCanvas(this);

    /// <summary>A new root object holding a canvas.</summary>
    public static Canvas Create(string name = "Canvas", int sortOrder = 0)
    {
        var o = new SceneObject(name);
        o.AddComponent<UiRect>();
        var c = o.AddComponent<Canvas>();
        c.SortOrder = sortOrder;
        return c;
    }
}
