using Platform.Core;

namespace Platform.Kits.CameraRig;

/// <summary>
/// The look axes every rig reads when it has no look input of its own: a function from an axis name
/// ("Mouse X", "Mouse Y") to this frame's value in degrees. The game installs its touch or mouse mapping here.
/// </summary>
public static class RigLookInput
{
    static RigLookInput() => ProcessState.Register("CameraRig.LookInput", () => AxisSource = null);

    public const string HorizontalAxis = "Mouse X";
    public const string VerticalAxis = "Mouse Y";

    public static Func<string, float>? AxisSource { get; set; }

    /// <summary>This frame's look delta from the installed source (x turns right, y looks up), or null without one.</summary>
    public static System.Numerics.Vector2? Read() =>
        AxisSource is { } source ? new System.Numerics.Vector2(source(HorizontalAxis), source(VerticalAxis)) : null;
}
