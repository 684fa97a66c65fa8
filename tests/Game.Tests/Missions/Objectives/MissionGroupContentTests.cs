/*
 * Checks that the mission groups agree with the data around them: the catalogue rows, the places
 * of each region, its navigation grid, and the weapon and enemy tuning. Two tests register a small
 * scene that builds the groups and then read them by mission id. A third builds a whole region
 * first, because it needs that region's grid, and the last compares tuning numbers without
 * starting a run. No mission is played: the tests read the fields the components were set up with,
 * and pass true to the lookups so that inactive objects are found too.
 */
using System.Numerics;
using Game.Data;
using Game.Missions;
using Game.Missions.Objectives;
using Game.World.Regions;
using Game.World.Scenes;
using Game.World.Templates;
using Platform.Core;
using Platform.Testing;

namespace Game.Tests.Missions.Objectives;

/// <summary>Each story mission's group holds what its catalogue row asks for, at its places in the region it loads.</summary>
[Collection(RunCollection.Name)]
public sealed class MissionGroupContentTests
{
    /// <summary>
    /// Maps a catalogue row's target to the spawn template names its spawners may use; "Enemies"
    /// accepts any of the three. A kill mission whose target is not listed here fails with a
    /// missing key.
    /// </summary>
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
        // The callback runs when the scene is built, so holder stays null until run.Start has
        // returned.
        SceneRegistry.Register("mission-groups-test", -1, _ => holder = MissionGroups.Build(new SceneObject("missionHolder")).GetComponent<MissionsReferenceHolder>());
        run.Start("mission-groups-test");
        run.Frames(1);
        var catalogue = new MissionsData();

        // Starts at 1 because id 0 is free play, which has no objective of its own to compare. The
        // id is also the index into holder.missions.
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
                    // The row's amount is the total over the spawners: an amount of 9 is met by
                    // spawners of 4, 3 and 2.
                    Assert.True(record.targetAmount == spawners.Sum(s => s.howManySpawn), where);
                    Assert.All(spawners, s => Assert.Contains(s.spawnTemplate!.Name, KindsOfTarget[record.target]));
                    // A spawner works only while the player is within its spawnDistanceToPlayer,
                    // so each one must already cover the place where the player starts.
                    Assert.All(spawners, s => Assert.True(Vector3.Distance(s.Transform.Position, spawn) < s.spawnDistanceToPlayer, where + ": spawner out of reach of the start"));
                    break;
                case MissionType.boss:
                    // Exactly one spawner may make the boss, and it must make one; a boss spawner
                    // set to two would not be counted and the check would fail.
                    Assert.True(spawners.Count(s => s.spawnTemplate!.Name == "Boss" && s.howManySpawn == 1) == 1, where);
                    Assert.True(spawners.Where(s => s.spawnTemplate!.Name != "Boss").Sum(s => s.howManySpawn) >= 2, where + ": guards");
                    break;
                case MissionType.steal:
                    var car = group.GetComponentInChildren<StealTarget>(true);
                    Assert.True(car != null, where);
                    // The car's object name only has to contain the target, so it may carry other
                    // text as well.
                    Assert.Contains(record.target, car!.Object.Name);
                    var drop = group.GetComponentInChildren<DeliveryTarget>(true)!;
                    Assert.True(Vector3.Distance(car.Transform.Position, drop.Transform.Position) > 60f, where + ": drop-off too near");
                    // the police a theft brings from mission 10 on must not wreck it with a dozen shots on the drive
                    int hp = car.GetComponent<Game.Player.Damage.Damageable>()!.currentHitPoints;
                    // The bound is strict: if an officer's shot took 10 points, the car would need
                    // at least 121.
                    Assert.True(hp > 12 * HostileTuning.PoliceOfficer.Damage, $"{where}: the car to steal has {hp} hit points");
                    break;
                case MissionType.deliver:
                    var package = group.GetComponentInChildren<DeliveryObject>(true)!;
                    var dropOff = group.GetComponentInChildren<DeliveryTarget>(true)!;
                    Assert.True(Vector3.Distance(package.Transform.Position, dropOff.Transform.Position) > 60f, where + ": drop-off too near");
                    break;
                case MissionType.detonate:
                    Assert.True(group.GetComponentInChildren<DeliveryObject>(true) != null, where);
                    // The pattern also fails when the component or its explosions array is null,
                    // not only when the array is empty.
                    Assert.True(group.GetComponentInChildren<DetonateTarget>(true) is { explosions.Length: > 0 }, where);
                    var site = group.GetComponentInChildren<DeliveryTarget>(true)!.Transform.Position;
                    // Ties the drop-off to the region's named place, so moving one without the
                    // other fails here.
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
        // Adds up the enemies of all spawners except the boss's own, so the figure counts guards
        // and not spawners.
        int Guards(int id) => holder!.missions[id].GetComponentsInChildren<EnemySpawnPoint>(true).Where(s => s.spawnTemplate!.Name != "Boss").Sum(s => s.howManySpawn);
        Assert.True(Guards(15) < Guards(25) && Guards(25) < Guards(35), $"boss guards {Guards(15)}, {Guards(25)}, {Guards(35)}");
        Assert.True(Guards(11) < Guards(29), $"bomb site guards {Guards(11)}, {Guards(29)}");
    }
    // Every spawn a mission's spawners can make (whole-metre offsets -2..1 on x and z) lands on a cell its
    // walkers' grid holds open, so no enemy starts inside a wall or a parked car's bay kerb it cannot leave.
    [Theory]
    [InlineData(RegionNames.City)]
    [InlineData(RegionNames.Desert)]
    [InlineData(RegionNames.Factory)]
    public void Every_spawn_of_a_mission_spawner_lands_on_a_walkable_cell(string regionName)
    {
        var region = RegionRegistry.Get(regionName);
        using var run = Game.Tests.World.Regions.RegionContentTests.Built(region);
        // The grid is static and comes from the region built above, so it can only be read after
        // that step.
        var grid = Platform.Navigation.Navigation.Grid!;
        Assert.NotNull(grid);
        var holder = MissionGroups.Build(new SceneObject("missionHolder")).GetComponent<MissionsReferenceHolder>()!;
        var blocked = new List<string>();
        // The upper bound keeps the id inside holder.missions, and id 0 is left out as free play.
        foreach (int id in region.Missions.Keys.Where(id => id > 0 && id < MissionGroups.Count))
            foreach (var s in holder.missions[id].GetComponentsInChildren<EnemySpawnPoint>(true))
                for (int dx = -2; dx <= 1; dx++)
                    for (int dz = -2; dz <= 1; dz++)
                    {
                        var at = s.Transform.Position + new Vector3(dx, 0f, dz);
                        // A place fails when it lies off the grid or on a closed cell. Failures
                        // are collected over the 16 offsets of each spawner, so one run lists them
                        // all.
                        if (!grid.TryCell(at, out int x, out int z) || !grid.IsWalkable(x, z)) blocked.Add($"mission {id} {s.Name} offset ({dx}, {dz}) at {at}");
                    }
        Assert.True(blocked.Count == 0, string.Join("\n", blocked));
    }
    // A fresh save owns only the Beretta: it must down the early missions' mafia men in a few hits with
    // rounds to spare for misses, and every gun of the shop must hit harder per second and carry more.
    [Fact]
    public void A_fresh_saves_beretta_wins_the_early_fights_and_the_shops_guns_beat_it()
    {
        var beretta = PlayerTuning.Weapons.Single(w => w.Type == ItemType.beretta);
        // Integer division rounded up: 100 hit points at 30 damage give (100 + 29) / 30 = 4 hits,
        // where plain division would give 3.
        int HitsFor(HostileKind kind) => (kind.HitPoints + beretta.Damage - 1) / beretta.Damage;
        Assert.InRange(HitsFor(HostileTuning.Mafia), 2, 4);
        Assert.InRange(HitsFor(HostileTuning.GangMember), 1, 3);
        // The factor of three lets two rounds in three miss: 5 men at 3 hits each need 15 hits, so
        // 45 rounds.
        foreach (var m in new MissionsData().missions.Where(m => m.missionId is > 0 and <= 10 && m.missionType == MissionType.enemies))
            Assert.True(beretta.Ammunition >= 3 * m.targetAmount * HitsFor(HostileTuning.Mafia),
                $"mission {m.missionId}: {m.targetAmount} mafia men need {m.targetAmount * HitsFor(HostileTuning.Mafia)} hits, the Beretta holds {beretta.Ammunition}");
        foreach (var gun in PlayerTuning.Weapons.Where(w => w.Type != ItemType.beretta))
        {
            // Damage is per pellet, so a shotgun's shot counts as all its pellets hitting.
            float perShot = gun.Damage * (gun.Shotgun ? Game.Player.PlayerController.ShotgunPellets : 1);
            Assert.True(perShot * gun.FireRate > beretta.Damage * beretta.FireRate, $"{gun.Name} hits no harder per second than the Beretta");
            if (gun.Projectile == PlayerTuning.ProjectileKind.Rocket) continue; // its blast takes several at once
            // A shotgun's ammunition is divided by its pellets to get whole shots, for example 80
            // / 8 = 10. The total damage carried must exceed half of what the Beretta carries.
            Assert.True(gun.Ammunition / (gun.Shotgun ? Game.Player.PlayerController.ShotgunPellets : 1) * perShot > beretta.Ammunition * beretta.Damage / 2, $"{gun.Name} carries too little");
        }
    }
}
