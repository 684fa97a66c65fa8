using System.Numerics;
using Platform.Core;

namespace Game.Hostiles.Police;

/// <summary>A traffic path that can put one vehicle of a given template on a lane, far enough from a position.</summary>
public interface IPoliceSpawnPath
{
    SceneObject? SpawnOnePeople(int lane, bool forward, Template? template, Vector3 position);
}
