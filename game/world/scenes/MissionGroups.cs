using System.Numerics;
using Game.Data;
using Game.Missions;
using Game.World.Regions;
using Platform.Core;
using Game.UI.Panels;

namespace Game.World.Scenes;

/// <summary>
/// The 41 mission objective groups under the mission holder, "Mission_0" to "Mission_40" in id order,
/// so the lookup by the id's digits finds each one's own group first. Each group starts inactive and
/// holds at least its player spawn point; the objectives come with the objectives of each mission.
/// </summary>
public static class MissionGroups
{
    public const int Count = 41;

    public static string GroupName(int missionId) => "Mission_" + missionId;

    public static SceneObject Build(SceneObject missionHolder)
    {
        var holder = missionHolder.AddComponent<MissionsReferenceHolder>();
        holder.missions = new SceneObject[Count];
        for (int id = 0; id < Count; id++)
        {
            var group = new SceneObject(GroupName(id), missionHolder.Transform, active: false);
            Point("PlayerSpawnPoint", group, Spawn(id).Position, yaw: Spawn(id).Yaw).AddComponent<PlayerSpawnPoint>();
            holder.missions[id] = group;
        }
        return missionHolder;
    }

    /// <summary>Free play starts in the city's park; each story mission at its own place in the region it loads.</summary>
    static Spot Spawn(int id) => RegionRegistry.PlacesOf(id)?.Spawn ?? RegionRegistry.City.Spot("FreePlaySpawn");

    static SceneObject Point(string name, SceneObject parent, Vector3 position, float yaw)
    {
        var o = new SceneObject(name, parent.Transform);
        o.Transform.LocalPosition = position;
        o.Transform.LocalRotation = MathX.Euler(0f, yaw, 0f);
        return o;
    }
}
