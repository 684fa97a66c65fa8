using System.Numerics;
using Game.Data;
using Game.Missions.Taxi;
using Game.Player;
using Game.Player.Damage;
using Platform.Core;

namespace Game.Missions.Objectives;

/// <summary>
/// Where the running mission sends the player now, read from its objectives each time it is asked: the
/// nearest enemy (or a spawner that still holds enemies), the boss (or its spawner), the car to steal and
/// then its drop-off, the package and then its drop-off, the bomb site and then away from it. In free play
/// a taxi fare's destination, else the next story mission's entry point. Nothing once the mission has ended.
/// The HUD's arrow, the minimap and the map all show this one answer.
/// </summary>
public static class CurrentObjective
{
    /// <summary>Enemies this close to the player are fought first, wherever the mission's spawners are.</summary>
    public const float NearbyFight = 60f;
    public const string CharactersTag = "Characters";
    static readonly List<EnemySpawnPoint> spawners = new();
    static readonly List<MissionEntryPoint> entryPoints = new();

    static int cachedFrame = -1;
    static ObjectiveTarget cached;
    static SceneObject? characters;

    static CurrentObjective() => ProcessState.Register("Game.CurrentObjective", () => { cachedFrame = -1; cached = default; characters = null; });

    /// <summary>The scene's character group (found once; a search of the whole scene is too slow for every frame).</summary>
    public static SceneObject? Characters()
    {
        if (!characters.Exists()) characters = Engine.FindWithTag(CharactersTag);
        return characters;
    }

    /// <summary>The current objective, worked out once a frame.</summary>
    public static ObjectiveTarget Find()
    {
        if (cachedFrame == GameClock.FrameCount) return cached;
        cachedFrame = GameClock.FrameCount;
        return cached = Choose(GameManager.Instance, PlayerPosition());
    }

    /// <summary>Where the player is: the character on foot, else the vehicle it drives, else nothing.</summary>
    public static Vector3? PlayerPosition()
    {
        var player = PlayerController.instance;
        if (!player.Exists()) return null;
        if (player!.Object.ActiveInHierarchy) return player.Transform.Position;
        return player.drivenVehicle is { } v ? v.Transform.Position : player.Transform.Position;
    }

    public static ObjectiveTarget Choose(GameManager? flow, Vector3? player)
    {
        if (flow == null || !flow.controlsEnabled) return ObjectiveTarget.None;
        var group = flow.mission;
        var at = player ?? Vector3.Zero;
        switch (GameManager.CurrentMission?.missionType)
        {
            case MissionType.enemies: return Enemies(group, at);
            case MissionType.boss: return Boss(group);
            case MissionType.steal: return Steal(group);
            case MissionType.deliver: return Deliver(group, bombSite: false);
            case MissionType.detonate: return flow.bombPlanetd ? Planted(group) : Deliver(group, bombSite: true);
            default: return FreePlay(group, flow.nextMissionId);
        }
    }

    static ObjectiveTarget Enemies(SceneObject? group, Vector3 player)
    {
        var nearest = NearestEnemy(player, out float enemyDistance);
        if (nearest != null && enemyDistance <= NearbyFight) return new(ObjectiveKind.Enemy, nearest.Transform.Position, nearest);
        EnemySpawnPoint? spawner = null;
        float spawnerDistance = float.MaxValue;
        foreach (var s in Spawners(group))
        {
            if (s.spawnedCount >= s.howManySpawn) continue;
            float d = Vector3.Distance(player, s.Transform.Position);
            if (d < spawnerDistance) (spawner, spawnerDistance) = (s, d);
        }
        if (spawner != null && spawnerDistance < enemyDistance) return new(ObjectiveKind.Enemy, spawner.Transform.Position, spawner.Object);
        return nearest != null ? new(ObjectiveKind.Enemy, nearest.Transform.Position, nearest) : ObjectiveTarget.None;
    }

    /// <summary>The nearest living character on the layer "Enemy" in the scene's character group.</summary>
    static SceneObject? NearestEnemy(Vector3 player, out float distance)
    {
        distance = float.MaxValue;
        SceneObject? best = null;
        var holder = Characters();
        if (holder == null) return null;
        int enemyLayer = Layers.IndexOf("Enemy");
        var t = holder.Transform;
        for (int i = 0; i < t.ChildCount; i++)
        {
            var o = t.GetChild(i).Object;
            if (o.Layer != enemyLayer || !o.ActiveInHierarchy || o.GetComponent<Damageable>() is not { IsDead: false }) continue;
            float d = Vector3.Distance(player, o.Transform.Position);
            if (d < distance) (best, distance) = (o, d);
        }
        return best;
    }

    static ObjectiveTarget Boss(SceneObject? group)
    {
        // spawned, the boss stands among the scene's characters
        if (Characters() is { } holder)
            for (int i = 0; i < holder.Transform.ChildCount; i++)
            {
                var o = holder.Transform.GetChild(i).Object;
                if (o.ActiveInHierarchy && o.GetComponent<Boss>() != null && o.GetComponent<Damageable>() is not { IsDead: true })
                    return new(ObjectiveKind.Boss, o.Transform.Position, o);
            }
        // not spawned yet: the spawner that holds the boss
        foreach (var s in Spawners(group))
            if (s.spawnedCount < s.howManySpawn && s.spawnTemplate?.Name == BossTemplateName)
                return new(ObjectiveKind.Boss, s.Transform.Position, s.Object);
        return ObjectiveTarget.None;
    }

    /// <summary>The name of the boss's character template (its kind's name).</summary>
    public const string BossTemplateName = "Boss";

    static ObjectiveTarget Steal(SceneObject? group)
    {
        var car = group?.GetComponentInChildren<StealTarget>();
        if (car == null) return ObjectiveTarget.None;
        if (!StealTarget.inTarget) return new(ObjectiveKind.Vehicle, car.Transform.Position, car.Object);
        return DropOff(group!.GetComponentInChildren<DeliveryTarget>() ?? car.wayPoint, ObjectiveKind.DropOff);
    }

    static ObjectiveTarget Deliver(SceneObject? group, bool bombSite)
    {
        var package = group?.GetComponentInChildren<DeliveryObject>();
        if (package != null && !package.havePackage) return new(ObjectiveKind.Package, package.Transform.Position, package.Object);
        // the group's own drop-off first: the one found by the package at its start may be a mission before's
        var dropOff = group?.GetComponentInChildren<DeliveryTarget>() ?? package?.wayPoint;
        return DropOff(dropOff, bombSite ? ObjectiveKind.BombSite : ObjectiveKind.DropOff);
    }

    static ObjectiveTarget DropOff(DeliveryTarget? dropOff, ObjectiveKind kind) =>
        dropOff.Exists() && dropOff!.Object.ActiveInHierarchy ? new(kind, dropOff.Transform.Position, dropOff.Object) : ObjectiveTarget.None;

    // the drop-off hides itself after the bomb is planted; its place stays where the blast will be
    static ObjectiveTarget Planted(SceneObject? group)
    {
        var site = group?.GetComponentInChildren<DeliveryTarget>(includeInactive: true);
        return site != null ? new(ObjectiveKind.Run, site.Transform.Position, site.Object) : ObjectiveTarget.None;
    }

    static ObjectiveTarget FreePlay(SceneObject? group, int nextMissionId)
    {
        if (TaxiMissionManager.Instance is { missionIsStarted: true, missionDestination: { } destination } && destination.Exists())
            return new(ObjectiveKind.TaxiDestination, destination.Transform.Position, destination);
        if (group == null) return ObjectiveTarget.None;
        entryPoints.Clear();
        group.GetComponentsInChildren(includeInactive: false, into: entryPoints);
        foreach (var entry in entryPoints)
            if (entry.missionId == nextMissionId && entry.Object.ActiveInHierarchy)
                return new(ObjectiveKind.NextMission, entry.Transform.Position, entry.Object);
        return ObjectiveTarget.None;
    }

    static List<EnemySpawnPoint> Spawners(SceneObject? group)
    {
        spawners.Clear();
        group?.GetComponentsInChildren(includeInactive: false, into: spawners);
        return spawners;
    }
}
