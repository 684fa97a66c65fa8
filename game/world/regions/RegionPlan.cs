namespace Game.World.Regions;

/// <summary>The fixed, seed-independent layout a region is built from.</summary>
public sealed record RegionPlan(
    IReadOnlyList<GatePlacement> Gates,
    IReadOnlyList<EntryPoint> EntryPoints,
    RoadGraph Roads,
    IReadOnlyDictionary<string, Spot> Spots,
    IReadOnlyDictionary<int, MissionPlaces> Missions);
