using System.Numerics;

namespace Game.World.Regions.Layout;

/// <summary>
/// Places a pair of gates across a road end: the vehicle barrier spanning the carriageway, and behind
/// it (further out) the walking trigger spanning the road and its sidewalks.
/// </summary>
public static class GateSet
{
    const float BarrierHeight = 1.2f, BarrierThickness = 0.6f, TriggerHeight = 4f, TriggerThickness = 2f;

    /// <param name="barrier">The barrier's centre on the road.</param>
    /// <param name="outward">Unit direction leaving the region through the gates (along the road).</param>
    /// <param name="carriageway">Kerb to kerb.</param>
    /// <param name="total">Road and sidewalks.</param>
    public static IEnumerable<GatePlacement> Across(string vehicleGate, string walkingGate, string destination,
        Vector3 barrier, Vector3 outward, float carriageway, float total, float triggerBehind = 2.5f)
    {
        bool alongX = MathF.Abs(outward.X) > MathF.Abs(outward.Z);
        Vector3 Size(float thickness, float height, float span) => alongX ? new Vector3(thickness, height, span) : new Vector3(span, height, thickness);
        yield return new GatePlacement(vehicleGate, GateKind.Vehicle, destination, barrier, Size(BarrierThickness, BarrierHeight, carriageway - 0.4f));
        yield return new GatePlacement(walkingGate, GateKind.Walking, destination, barrier + outward * triggerBehind, Size(TriggerThickness, TriggerHeight, total));
    }
}
