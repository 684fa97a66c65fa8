using System.Numerics;

namespace Game.World.Regions;

/// <summary>
/// One gate standing in a region: the gate component it carries (by its name, e.g. "ChangeToDesertPlayer"
/// or "Deserttocity"), walking or vehicle, the region it leads to, and its box (centre on the ground,
/// size, and yaw in degrees). A vehicle gate's box is the barrier body a car must knock out of rest.
/// </summary>
public sealed record GatePlacement(string Component, GateKind Kind, string Destination, Vector3 Centre, Vector3 Size, float Yaw = 0f)
{
    /// <summary>True for gates that put the traveller at an entry point; the simple gates leave them where they are.</summary>
    public bool Places => Component.StartsWith("ChangeTo", StringComparison.Ordinal);
}
