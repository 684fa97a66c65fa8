using Platform.Core;
using Platform.Kits.Traffic;

namespace Game.World.Regions.Gates;

/// <summary>
/// The street's own cars and walkers: they drive and walk through a gate's volume or bump its barrier
/// without being travellers, so no gate passes or announces them.
/// </summary>
internal static class StreetTraffic
{
    public static bool Owns(SceneObject? o) =>
        o != null && (o.GetComponentInParent<LaneDriver>() != null || o.GetComponentInParent<Walker>() != null);
}
