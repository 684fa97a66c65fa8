using System.Numerics;
using Game.Data;
using Game.Missions;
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
            Point("PlayerSpawnPoint", group, SpawnPosition(id), yaw: id * 37 % 360).AddComponent<PlayerSpawnPoint>();
            holder.missions[id] = group;
        }
        return missionHolder;
    }

    // Free play starts in the middle; story missions start on a ring around it until their regions place them.
    static Vector3 SpawnPosition(int id)
    {
        if (id == 0) return Vector3.Zero;
        float angle = id * MathF.Tau / (Count - 1);
        return new Vector3(MathF.Cos(angle) * 40f, 0f, MathF.Sin(angle) * 40f);
    }

    static SceneObject Point(string name, SceneObject parent, Vector3 position, float yaw)
    {
        var o = new SceneObject(name, parent.Transform);
        o.Transform.LocalPosition = position;
        o.Transform.LocalRotation = MathX.Euler(0f, yaw, 0f);
        return o;
    }
}
