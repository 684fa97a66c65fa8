using System.Numerics;
using Game.Data;
using Game.Hostiles.Ai;
using Game.Missions.Objectives;
using Game.Vehicles.Templates;
using Game.World.Regions;
using Game.World.Templates;
using Platform.Core;
using Platform.Physics;
using Platform.Rendering;
using Platform.Rendering.Models;

namespace Game.World.Scenes;

/// <summary>
/// What each story mission's group holds, from its catalogue row and its places in the region it loads:
/// spawners of the row's enemy kind, the car to steal and its drop-off, the package and its drop-off, the
/// bomb site with its blast, the boss and its guards. Later missions bring more guards and more heat.
/// </summary>
public static partial class MissionGroups
{
    /// <summary>How close the player must come before a mission's spawners start, beyond the area's own radius.</summary>
    public const float SpawnReach = 45f;
    /// <summary>Enemies one spawner holds at most, so a large target comes from several sides.</summary>
    public const int PerSpawner = 4;
    /// <summary>Spawners one fight has at most (each makes one enemy every 2 s).</summary>
    public const int MaxSpawners = 2;
    public static readonly Vector3 DropOffSize = new(8f, 8f, 8f);
    public const int Explosions = 6;

    static void Fill(SceneObject group, Mission record, MissionPlaces places)
    {
        int id = record.missionId;
        switch (record.missionType)
        {
            case MissionType.enemies:
                Spawners(group, places.Objective("EnemyArea")!, EnemyKinds(record.target), record.targetAmount);
                break;
            case MissionType.boss:
                var bossAt = places.Objective("Boss")!;
                Spawner(group, "BossSpawn", bossAt, bossAt.Position, HostileTemplates.For(HostileTuning.Boss), 1);
                Spawners(group, places.Objective("EnemyArea")!, new[] { GuardKind(id) }, Guards(id));
                break;
            case MissionType.steal:
                Car(group, record.target, places.Objective("Car")!, WantedFor(id), id);
                DropOff(group, places.Objective("DropOff")!, 0);
                // the guards stand ahead of and behind the parked car, along the kerb, not in the building behind it
                if (id >= 18) Spawners(group, places.Objective("Car")! with { Radius = 8f }, new[] { GuardKind(id) }, Guards(id) / 2, alongHeading: true);
                break;
            case MissionType.deliver:
                Package(group, places.Objective("Package")!, WantedFor(id));
                DropOff(group, places.Objective("DropOff")!, 0);
                break;
            case MissionType.detonate:
                Package(group, places.Spawn, WantedFor(id));
                DropOff(group, places.Objective("Bomb")!, WantedFor(id));
                Blast(group, places.Objective("Bomb")!);
                Spawners(group, places.Objective("Bomb")! with { Radius = 12f }, new[] { GuardKind(id) }, Guards(id));
                break;
        }
    }

    public static readonly Vector3 EntrySize = new(4f, 4f, 4f);

    /// <summary>Free play's entry points: one at the start of every story mission, shown as done, next or not at all.</summary>
    static void EntryPoints(SceneObject group, MissionsData catalogue)
    {
        for (int id = 1; id < Count; id++)
        {
            if (catalogue.Find(id) is not { } record || RegionRegistry.PlacesOf(id) is not { } places) continue;
            var o = Point("MissionEntryPoint" + id, group, places.Spawn.Position, places.Spawn.Yaw);
            var box = o.AddComponent<BoxCollider>();
            box.Size = EntrySize;
            box.Center = new Vector3(0f, EntrySize.Y / 2f, 0f);
            box.IsTrigger = true;
            var entry = o.AddComponent<MissionEntryPoint>();
            entry.missionId = record.missionId;
            entry.uncompleteParticle = Markers.MissionBeam(o.Transform);
            entry.completeParticle = Markers.PickupBeam(o.Transform);
        }
    }

    /// <summary>Guards rise with the mission number: 2 early on, 9 at the last missions.</summary>
    static int Guards(int id) => 2 + id / 6;

    /// <summary>Wanted points an objective adds: 1 early on, 5 at the last missions.</summary>
    static int WantedFor(int id) => 1 + id / 10;

    static HostileKind GuardKind(int id) => id <= 20 ? HostileTuning.Mafia : id <= 30 ? HostileTuning.Swat : HostileTuning.Soldier;

    static HostileKind[] EnemyKinds(string target) => target switch
    {
        "EnemySwat" => new[] { HostileTuning.Swat },
        "EnemySoldier" => new[] { HostileTuning.Soldier },
        "Enemies" => new[] { HostileTuning.Mafia, HostileTuning.Swat, HostileTuning.Soldier },
        _ => new[] { HostileTuning.Mafia },
    };

    /// <summary><paramref name="total"/> enemies from spawners spread on a ring around the area, the kinds taken in turn.</summary>
    static void Spawners(SceneObject group, Spot area, HostileKind[] kinds, int total, bool alongHeading = false)
    {
        // a large fight comes from at most MaxSpawners sides, so it arrives as a stream rather than all at once
        int per = Math.Max(PerSpawner, (total + MaxSpawners - 1) / MaxSpawners);
        int count = (total + per - 1) / per;
        float ring = MathF.Max(3f, area.Radius * 0.6f);
        // the ring's first point lies along +x, or along the area's heading (forward is (sin yaw, cos yaw))
        float first = alongHeading ? MathF.PI / 2f - area.Yaw * MathX.Deg2Rad : 0f;
        int turns = alongHeading ? Math.Max(count, 2) : count;
        for (int i = 0; i < count; i++)
        {
            float angle = first + MathF.Tau * i / turns;
            var at = area.Position + new Vector3(MathF.Cos(angle) * ring, 0f, MathF.Sin(angle) * ring);
            int here = Math.Min(per, total - i * per);
            Spawner(group, "EnemySpawnPoint" + i, area, at, HostileTemplates.For(kinds[i % kinds.Length]), here);
        }
    }

    static void Spawner(SceneObject group, string name, Spot area, Vector3 at, Template template, int count)
    {
        var s = Point(name, group, at, area.Yaw + 180f).AddComponent<EnemySpawnPoint>();
        s.spawnTemplate = template;
        s.howManySpawn = count;
        s.spawnDistanceToPlayer = area.Radius + SpawnReach;
    }

    static void Car(SceneObject group, string kind, Spot spot, int wanted, int missionId)
    {
        var template = DrivableTemplates.Get(kind) ?? throw new InvalidOperationException($"no drivable car \"{kind}\" to steal");
        var car = Engine.Instantiate(template, spot.Position + new Vector3(0f, 0.6f, 0f), MathX.Euler(0f, spot.Yaw, 0f), group.Transform);
        if (car.GetComponent<Game.Player.Damage.Damageable>() is { } health) health.maxHitPoints = health.currentHitPoints = StolenCarHitPoints(kind, missionId);
        var steal = car.AddComponent<StealTarget>();
        steal.wantedPoints = wanted;
        steal.targetPointer = Markers.Arrow(group.Transform, Rgba.Bytes(255, 205, 40));
        steal.targetPointer.Name = "StealArrow";
    }

    /// <summary>
    /// The car to steal is sturdier than the same car in traffic: from mission 10 the theft brings the police,
    /// whose officers' shots (4 each) would wreck a 20-point car before the drop-off; later thefts raise more
    /// heat (guards, more wanted points), so the car gains 2 points a mission.
    /// </summary>
    public static int StolenCarHitPoints(string kind, int missionId) => Math.Max(StolenCarMinimum, 3 * VehicleBuilder.HitPointsOf(kind)) + 2 * missionId;
    public const int StolenCarMinimum = 60;

    static void Package(SceneObject group, Spot spot, int wanted)
    {
        var o = Point("Package", group, spot.Position + new Vector3(0f, 1f, 0f), 0f);
        ModelKit.Draw(o, ModelKit.Cached("package", b => b.WithColor(Rgba.Bytes(150, 110, 60)).Box(Vector3.Zero, new Vector3(0.6f))), ModelKit.Plain);
        var package = o.AddComponent<DeliveryObject>();
        package.wantedPoints = wanted;
        package.targetPointer = Markers.Arrow(o.Transform, Rgba.Bytes(60, 230, 90));
    }

    static void DropOff(SceneObject group, Spot spot, int wanted)
    {
        var o = Point("DropOff", group, spot.Position, 0f);
        Markers.PickupBeam(o.Transform);
        var box = o.AddComponent<BoxCollider>();
        box.Size = DropOffSize;
        box.Center = new Vector3(0f, DropOffSize.Y / 2f, 0f);
        box.IsTrigger = true;
        var target = o.AddComponent<DeliveryTarget>();
        target.wantedPoints = wanted;
    }

    static void Blast(SceneObject group, Spot bomb)
    {
        var holder = Point("Explosions", group, bomb.Position, 0f);
        holder.SetActive(false);
        var blast = group.AddComponent<DetonateTarget>();
        blast.explosionsHolder = holder;
        var list = new SceneObject[Explosions];
        for (int i = 0; i < Explosions; i++)
        {
            float angle = MathF.Tau * i / Explosions;
            var at = bomb.Position + new Vector3(MathF.Cos(angle) * 6f, 1f, MathF.Sin(angle) * 6f);
            list[i] = Engine.Instantiate(ProjectileVisuals.Explosion(4f), at, Quaternion.Identity, holder.Transform);
            list[i].SetActive(false);
        }
        blast.explosions = list;
    }
}
