using System.Numerics;
using Game.Data;
using Game.Missions;
using Game.Missions.Objectives;
using Game.World.Regions;
using Game.World.Scenes;
using Platform.Core;
using Platform.Testing;

namespace Game.Tests.Missions.Objectives;

/// <summary>Each story mission's group holds what its catalogue row asks for, at its places in the region it loads.</summary>
[Collection(RunCollection.Name)]
public sealed class MissionGroupContentTests
{
    static readonly Dictionary<string, string[]> KindsOfTarget = new()
    {
        ["EnemyMafia"] = new[] { "MafiaMan" },
        ["EnemySwat"] = new[] { "Swat" },
        ["EnemySoldier"] = new[] { "Soldier" },
        ["Enemies"] = new[] { "MafiaMan", "Swat", "Soldier" },
    };

    [Fact]
    public void Every_story_mission_group_matches_its_catalogue_row()
    {
        using var run = new GameRun();
        MissionsReferenceHolder? holder = null;
        SceneRegistry.Register("mission-groups-test", -1, _ => holder = MissionGroups.Build(new SceneObject("missionHolder")).GetComponent<MissionsReferenceHolder>());
        run.Start("mission-groups-test");
        run.Frames(1);
        var catalogue = new MissionsData();

        for (int id = 1; id < MissionGroups.Count; id++)
        {
            var group = holder!.missions[id];
            var record = catalogue.Find(id)!;
            var places = RegionRegistry.PlacesOf(id)!;
            var spawn = group.GetComponentInChildren<PlayerSpawnPoint>(true)!.Transform.Position;
            var spawners = group.GetComponentsInChildren<EnemySpawnPoint>(true);
            string where = $"mission {id} ({record.missionType})";
            switch (record.missionType)
            {
                case MissionType.enemies:
                    Assert.True(record.targetAmount == spawners.Sum(s => s.howManySpawn), where);
                    Assert.All(spawners, s => Assert.Contains(s.spawnTemplate!.Name, KindsOfTarget[record.target]));
                    Assert.All(spawners, s => Assert.True(Vector3.Distance(s.Transform.Position, spawn) < s.spawnDistanceToPlayer, where + ": spawner out of reach of the start"));
                    break;
                case MissionType.boss:
                    Assert.True(spawners.Count(s => s.spawnTemplate!.Name == "Boss" && s.howManySpawn == 1) == 1, where);
                    Assert.True(spawners.Where(s => s.spawnTemplate!.Name != "Boss").Sum(s => s.howManySpawn) >= 2, where + ": guards");
                    break;
                case MissionType.steal:
                    var car = group.GetComponentInChildren<StealTarget>(true);
                    Assert.True(car != null, where);
                    Assert.Contains(record.target, car!.Object.Name);
                    var drop = group.GetComponentInChildren<DeliveryTarget>(true)!;
                    Assert.True(Vector3.Distance(car.Transform.Position, drop.Transform.Position) > 60f, where + ": drop-off too near");
                    break;
                case MissionType.deliver:
                    var package = group.GetComponentInChildren<DeliveryObject>(true)!;
                    var dropOff = group.GetComponentInChildren<DeliveryTarget>(true)!;
                    Assert.True(Vector3.Distance(package.Transform.Position, dropOff.Transform.Position) > 60f, where + ": drop-off too near");
                    break;
                case MissionType.detonate:
                    Assert.True(group.GetComponentInChildren<DeliveryObject>(true) != null, where);
                    Assert.True(group.GetComponentInChildren<DetonateTarget>(true) is { explosions.Length: > 0 }, where);
                    var site = group.GetComponentInChildren<DeliveryTarget>(true)!.Transform.Position;
                    Assert.True(Vector3.Distance(site, places.Objective("Bomb")!.Position) < 1f, where);
                    break;
            }
        }
    }

    [Fact]
    public void Guards_grow_with_the_mission_number()
    {
        using var run = new GameRun();
        MissionsReferenceHolder? holder = null;
        SceneRegistry.Register("mission-groups-test", -1, _ => holder = MissionGroups.Build(new SceneObject("missionHolder")).GetComponent<MissionsReferenceHolder>());
        run.Start("mission-groups-test");
        int Guards(int id) => holder!.missions[id].GetComponentsInChildren<EnemySpawnPoint>(true).Where(s => s.spawnTemplate!.Name != "Boss").Sum(s => s.howManySpawn);
        Assert.True(Guards(15) < Guards(25) && Guards(25) < Guards(35), $"boss guards {Guards(15)}, {Guards(25)}, {Guards(35)}");
        Assert.True(Guards(11) < Guards(29), $"bomb site guards {Guards(11)}, {Guards(29)}");
    }
}
