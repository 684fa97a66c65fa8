using System.Numerics;
using Game.Vehicles.Traffic;
using Platform.Core;

namespace Game.Hostiles.Police;

/// <summary>A traffic lane path as a place police cars come from: they join lane 0 at least 80 units from the player.</summary>
public sealed class LanePursuitPath : IPoliceSpawnPath
{
    public LanePursuitPath(CarWalkPath path) => Path = path;

    public CarWalkPath Path { get; }

    /// <summary>The path went with its region.</summary>
    public bool IsGone => !Path.Exists();

    public SceneObject? SpawnOnePeople(int lane, bool forward, Template? template, Vector3 position) =>
        Path.SpawnOnePeople(lane, forward, template, position);
}
