using Platform.Core;

namespace Platform.Rendering.Models;

/// <summary>
/// Thins out a see-through marker as the view comes close to it, so a beam one stands in (with the camera a
/// few metres behind) tints the picture only lightly, while from afar it keeps its full glow.
/// </summary>
public sealed class NearViewFade : Behaviour
{
    /// <summary>The marker's radius about its vertical axis, metres.</summary>
    public float Radius { get; set; }
    /// <summary>Opacity left (of the marker's own) with the view at <see cref="NearDistance"/> or closer.</summary>
    public float NearOpacity { get; set; } = 0.3f;
    /// <summary>Distance from the marker's edge, across the ground, within which it is faded most.</summary>
    public float NearDistance { get; set; } = 2f;
    /// <summary>Distance from the edge beyond which it is shown in full.</summary>
    public float FarDistance { get; set; } = 12f;

    MeshRenderer? look;

    /// <summary>The opacity for a view this far across the ground from the marker's axis.</summary>
    public float OpacityAt(float distance)
    {
        float k = Math.Clamp((distance - Radius - NearDistance) / MathF.Max(FarDistance - NearDistance, 0.01f), 0f, 1f);
        return NearOpacity + (1f - NearOpacity) * k * k * (3f - 2f * k);
    }

    protected internal override void OnStart() => look = GetComponent<MeshRenderer>();

    protected internal override void OnLateFrame()
    {
        var view = Camera.Main;
        if (look == null || view == null) return;
        var d = view.Transform.Position - Transform.Position;
        d.Y = 0f;
        float a = OpacityAt(d.Length());
        if (look.TryGetColorOverride(Material.ColorProperty, out var now) && MathF.Abs(now.A - a) < 0.01f) return;
        look.SetColorOverride(Material.ColorProperty, Rgba.White with { A = a });
    }
}
