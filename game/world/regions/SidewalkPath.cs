using System.Numerics;

namespace Game.World.Regions;

/// <summary>A walking line along sidewalks (usually a loop round one block), points on the paving surface.</summary>
public sealed record SidewalkPath(string Name, IReadOnlyList<Vector3> Points, bool Loop, float Width);
