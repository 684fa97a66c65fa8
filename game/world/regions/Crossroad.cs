using System.Numerics;

namespace Game.World.Regions;

/// <summary>
/// Where roads meet: the centre, the half extents of the junction box along x and z (metres, kerb to
/// kerb), the approaches that arrive here and the light poles that regulate them (none when unlit).
/// </summary>
public sealed record Crossroad(string Name, Vector3 Centre, Vector2 HalfSize, IReadOnlyList<CrossroadApproach> Approaches, IReadOnlyList<LightPole> LightPoles)
{
    public bool HasLights => LightPoles.Count > 0;

    public bool Contains(Vector3 p) => MathF.Abs(p.X - Centre.X) <= HalfSize.X && MathF.Abs(p.Z - Centre.Z) <= HalfSize.Y;
}
