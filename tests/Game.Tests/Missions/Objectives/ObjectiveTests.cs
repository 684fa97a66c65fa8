/*
 * Runs the parts of a mission group in a live mission: entry points, spawners, packages and
 * drop-offs, the blast, the stolen car, the boss and the delayed helpers. Each test starts a
 * mission by id, adds hand-built objects or takes the group's own, lets frames or seconds pass,
 * and checks the objects and the GameManager. The mission id matters, because the same drop-off
 * completes mission 8 but plants a bomb in mission 11. Hand-built components get their fields
 * before the first frame runs, since they act on them from then on. The last class walks the
 * player into free play's own entry point.
 */
using System.Numerics;
using Game.Data;
using Game.Events;
using Game.Missions;
using Game.Missions.Objectives;
using Game.Player.Damage;
using Game.Vehicles;
using Platform.Core;
using Platform.Kits.Vehicles;
using Platform.Physics;
using Platform.Testing;
using Platform.UI;

namespace Game.Tests.Missions.Objectives;

/// <summary>The objectives of a mission group, each set up in a running mission as its group would hold it.</summary>
[Collection(RunCollection.Name)]
public sealed class ObjectiveTests
{
    /// <summary>
    /// Usable only once a run has started, because there is no current player before that.
    /// </summary>
    static SceneObject Player => GamePlayer.Current!.Object;

    [Fact]
    public void Entry_points_show_done_markers_below_the_next_mission_the_open_marker_at_it_and_nothing_above()
    {
        using var f = new FlowRun();
        var flow = f.StartInPlace(0);
        // Set before the entry points get their first frame, so that ids 4, 5 and 6 fall below, at
        // and above the next mission.
        flow.nextMissionId = 5;
        var points = new[] { 4, 5, 6 }.Select(id =>
        {
            var o = new SceneObject("Entry" + id);
            var p = o.AddComponent<MissionEntryPoint>();
            p.missionId = id;
            p.completeParticle = new SceneObject("Done", o.Transform);
            p.uncompleteParticle = new SceneObject("Open", o.Transform);
            p.missionStartButton = new SceneObject("Start", o.Transform).AddComponent<UiButton>();
            return p;
        }).ToArray();
        f.Run.Frames(2);

        var (below, equal, above) = (points[0], points[1], points[2]);
        Assert.True(below.Object.ActiveSelf);
        Assert.True(below.completeParticle!.ActiveSelf);
        Assert.False(below.uncompleteParticle!.ActiveSelf);
        Assert.True(equal.Object.ActiveSelf);
        Assert.False(equal.completeParticle!.ActiveSelf);
        Assert.True(equal.uncompleteParticle!.ActiveSelf);
        // A mission still out of reach hides its whole entry object, not just its markers.
        Assert.False(above.Object.ActiveSelf);
        Assert.All(points, p => Assert.False(p.missionStartButton!.Object.ActiveSelf));
    }

    [Fact]
    public void Starting_from_an_entry_point_loads_its_mission_with_the_kill_count_reset()
    {
        using var f = new FlowRun();
        var flow = f.StartInPlace(0);
        // A count left over from earlier play; without the reset it would go towards the new
        // mission's kills.
        flow.targetsKilled = 4;
        var point = new SceneObject("Entry").AddComponent<MissionEntryPoint>();
        point.missionId = 1;
        f.Run.Frames(2);
        point.StartMission();
        f.Run.Seconds(0.7f);
        Assert.Equal(1, GameManager.MissionID);
        Assert.Equal(0, flow.targetsKilled);
    }

    [Fact]
    public void A_spawner_for_three_near_the_player_spawns_three_two_seconds_apart_under_the_character_holder_then_stops()
    {
        using var f = new FlowRun();
        f.StartInPlace(1);
        var spawned = new List<(float time, SceneObject enemy)>();
        // The factory notes the game time and the object at each spawn. The mission's own spawners
        // use their own templates, so only this point's enemies reach the list.
        var template = new Template("TestEnemy", parent =>
        {
            var o = new SceneObject("TestEnemy", parent);
            spawned.Add((GameClock.Time, o));
            return o;
        });
        var point = new SceneObject("Spawner").AddComponent<EnemySpawnPoint>();
        var at = Player.Transform.Position + new Vector3(5f, 0f, 0f);
        point.Transform.Position = at;
        point.spawnTemplate = template;
        point.howManySpawn = 3;
        point.spawnDistanceToPlayer = 30f;

        // Three spawns two seconds apart need a little over four seconds, so twelve leave ample
        // time for a wrong fourth one to show up.
        f.Run.Seconds(12f);

        Assert.Equal(3, spawned.Count);
        Assert.Equal(3, point.spawnedCount);
        for (int i = 1; i < spawned.Count; i++)
            Assert.InRange(spawned[i].time - spawned[i - 1].time, 2f, 2.1f);
        var holder = Engine.FindWithTag("Characters")!;
        foreach (var (_, enemy) in spawned)
        {
            var d = enemy.Transform.Position - at;
            // Rounding must leave the offset unchanged, which shows that it is a whole number of
            // metres; the ranges below limit it to -2, -1, 0 or 1 on each axis.
            Assert.Equal(MathF.Round(d.X), d.X, 3);
            Assert.Equal(MathF.Round(d.Z), d.Z, 3);
            Assert.InRange(d.X, -2f, 1f);
            Assert.InRange(d.Z, -2f, 1f);
            Assert.Same(holder.Transform, enemy.Transform.Parent);
        }
    }

    [Fact]
    public void A_spawner_far_from_the_player_spawns_nothing()
    {
        using var f = new FlowRun();
        f.StartInPlace(1);
        int count = 0;
        var point = new SceneObject("Spawner").AddComponent<EnemySpawnPoint>();
        // 200 m away against a reach of 30 m, so the factory must not be called even once.
        point.Transform.Position = Player.Transform.Position + new Vector3(200f, 0f, 0f);
        point.spawnTemplate = new Template("TestEnemy", parent => { count++; return new SceneObject("TestEnemy", parent); });
        point.howManySpawn = 3;
        point.spawnDistanceToPlayer = 30f;
        f.Run.Seconds(5f);
        Assert.Equal(0, count);
    }

    static (DeliveryTarget dropOff, DeliveryObject package) PackageAndDropOff(FlowRun f)
    {
        // Built inactive so that the drop-off does not start before its collider, fields and
        // position are set.
        var dropOff = new SceneObject("DropOff", active: false);
        // The trigger reaches 10 m from its centre each way, so a package carried 4.5 m above the
        // player is inside it once the drop-off is moved onto the player.
        var box = dropOff.AddComponent<BoxCollider>(); box.Size = new Vector3(20f, 20f, 20f); box.IsTrigger = true;
        var target = dropOff.AddComponent<DeliveryTarget>();
        // Both objects start out active; the drop-off itself has to hide them, which the
        // detonation test checks.
        target.run = new SceneObject("Run");
        target.timer = new SceneObject("BombTimer");
        // The drop-off's only child, which the detonation test reads as GetChild(0).
        new SceneObject("BombSite", dropOff.Transform);
        // far away first, so the package is picked up before it can reach the drop-off
        dropOff.Transform.Position = Player.Transform.Position + new Vector3(500f, 0f, 0f);
        dropOff.SetActive(true);
        var package = new SceneObject("Package").AddComponent<DeliveryObject>();
        package.targetPointer = new SceneObject("Arrow");
        package.wantedPoints = 2;
        f.Run.Frames(3);
        return (target, package);
    }

    [Fact]
    public void A_package_reaching_the_drop_off_completes_a_delivery_mission_once()
    {
        using var f = new FlowRun();
        var flow = f.StartInPlace(8);
        // Waits until the start panel has gone, so that the mission is in play before the package
        // is handed over.
        f.Run.Seconds(5.5f);
        int money = f.Data.money;
        var ended = new List<MissionEnded>();
        GameEvents.On<MissionEnded>(ended.Add);
        var (dropOff, package) = PackageAndDropOff(f);
        Assert.True(package.havePackage);
        Assert.True(package.targetPointer!.ActiveSelf);
        var carried = package.Transform.Position - Player.Transform.Position;
        Assert.Equal(4.5f, carried.Y, 2);

        // Moves the drop-off to the player instead of the other way round; the package hangs
        // overhead and is caught by the tall trigger.
        dropOff.Transform.Position = Player.Transform.Position;
        f.Run.Frames(5);

        // Five frames pass with the package inside the trigger, and Single fails on a second
        // event, so the mission can end only once.
        Assert.Equal(new MissionEnded(8, true), Assert.Single(ended));
        Assert.Equal(money + 2000, f.Data.money);
        Assert.False(dropOff.Object.ActiveSelf);
        Assert.False(flow.bombPlanetd);
    }

    [Fact]
    public void A_package_reaching_the_drop_off_of_a_detonation_mission_plants_a_thirty_second_bomb_and_shows_run()
    {
        using var f = new FlowRun();
        var flow = f.StartInPlace(11);
        f.Run.Seconds(5.5f);
        var (dropOff, package) = PackageAndDropOff(f);
        Assert.False(dropOff.run!.ActiveSelf);
        Assert.False(dropOff.timer!.ActiveSelf);

        dropOff.Transform.Position = Player.Transform.Position;
        f.Run.Frames(3);

        // Planting does not end the mission: the player keeps control and still has to get away.
        Assert.True(flow.controlsEnabled);
        Assert.True(flow.bombPlanetd);
        // The thirty seconds start at planting and already run during the three frames, so the
        // range allows up to half a second to have passed.
        Assert.InRange(flow.detonationTime, 29.5f, 30f);
        Assert.False(package.Object.ActiveSelf);
        // Only the site marker goes at first. The drop-off object stays active until the run
        // message ends about two seconds later, and then hides itself.
        Assert.False(dropOff.Transform.GetChild(0).Object.ActiveSelf);
        Assert.True(dropOff.run.ActiveSelf);
        Assert.True(dropOff.timer.ActiveSelf);
        f.Run.Seconds(2.2f);
        Assert.False(dropOff.run.ActiveSelf);
        Assert.False(dropOff.Object.ActiveSelf);
        Assert.True(flow.controlsEnabled);
    }

    [Fact]
    public void The_blast_shows_its_explosions_hides_the_hud_and_completes_the_detonation_mission()
    {
        using var f = new FlowRun();
        var flow = f.StartInPlace(11);
        f.Run.Seconds(5.5f);
        var blast = flow.mission!.GetComponentInChildren<DetonateTarget>(true)!;
        // Replaces the group's camera with an inactive object, so that the blast switching it on
        // can be seen.
        blast.cameraObject = new SceneObject("BlastCamera", active: false);
        Assert.False(blast.explosionsHolder!.ActiveSelf);
        // Starts the countdown directly with a tenth of a second, skipping the package and the
        // usual wait.
        flow.bombPlanted(0.1f);
        f.Run.Seconds(0.3f);
        Assert.True(blast.cameraObject.ActiveSelf);
        Assert.False(flow.gameCanvas!.ActiveSelf);
        // The blast is already showing but the mission has not ended yet; the controls go only
        // with the complete panel, checked 1.4 seconds later.
        Assert.True(flow.controlsEnabled);
        f.Run.Seconds(1.4f);
        Assert.False(flow.controlsEnabled);
        Assert.True(flow.missionCompletePanel!.ActiveSelf);
        Assert.True(blast.explosionsHolder.ActiveSelf);
    }

    [Fact]
    public void The_stolen_cars_arrow_sits_lower_and_ahead_in_the_driver_view()
    {
        using var f = new FlowRun();
        f.StartInPlace(6);
        var car = new SceneObject("Sedan");
        var steal = car.AddComponent<StealTarget>();
        steal.targetPointer = new SceneObject("Arrow");
        f.Run.Frames(2);
        Assert.False(StealTarget.inTarget);

        // Called directly, so the bare car object needs no seat, door or driving parts.
        steal.Entered();
        var camera = VehicleEntry.Instance!.vehicleCamera!;
        camera.View = VehicleCameraView.Driver;
        f.Run.Frames(2);
        Assert.True(StealTarget.inTarget);
        // The arrow becomes a child of the car, so both view positions are offsets from the car
        // and move along with it.
        Assert.Same(car.Transform, steal.targetPointer.Transform.Parent);
        Assert.Equal(StealTarget.DriverViewArrow, steal.targetPointer.Transform.LocalPosition);
        camera.View = VehicleCameraView.Chase;
        f.Run.Frames(2);
        Assert.Equal(StealTarget.ChaseViewArrow, steal.targetPointer.Transform.LocalPosition);
    }

    /// <summary>
    /// In the first case the boss dies while the mission runs and completes it; in the second the
    /// mission has already failed, and the death must leave its status as it was.
    /// </summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_dead_boss_completes_its_mission_only_while_it_runs(bool failedFirst, bool completes)
    {
        using var f = new FlowRun();
        var flow = f.StartInPlace(15);
        var boss = new SceneObject("Boss");
        var health = boss.AddComponent<Damageable>();
        boss.AddComponent<Boss>();
        f.Run.Frames(2);
        if (failedFirst) flow.MissionFailed();
        // Both steps are needed: completion comes when the boss object is removed, and it counts
        // only if the hit points are at zero by then.
        health.currentHitPoints = 0;
        Engine.Destroy(boss);
        f.Run.Frames(2);
        Assert.Equal(completes, flow.missionCompletePanel!.ActiveSelf);
        Assert.Equal(completes ? MissionStatus.completed : MissionStatus.avaible, GameManager.CurrentMission!.missionStatus);
    }

    [Fact]
    public void Removing_a_living_boss_completes_nothing()
    {
        using var f = new FlowRun();
        var flow = f.StartInPlace(15);
        var boss = new SceneObject("Boss");
        boss.AddComponent<Damageable>();
        boss.AddComponent<Boss>();
        // These frames let the health fill up, so the boss is alive when it is removed.
        f.Run.Frames(2);
        Engine.Destroy(boss);
        f.Run.Frames(2);
        // Ending a mission takes the controls away, so having them still shows that nothing was
        // completed.
        Assert.True(flow.controlsEnabled);
    }

    [Fact]
    public void Mission_characters_join_the_scene_characters_a_second_after_enabling_and_teleports_show_after_their_delay()
    {
        using var f = new FlowRun();
        f.StartInPlace(1);
        // Kept inactive until both guards are attached, because the one-second wait runs from the
        // moment the group is enabled.
        var group = new SceneObject("Guards", active: false);
        group.AddComponent<ChangeParent>();
        var a = new SceneObject("GuardA", group.Transform);
        var b = new SceneObject("GuardB", group.Transform);
        var teleports = new SceneObject("Teleports").AddComponent<ActivateTeleportAfterTime>();
        teleports.sec = 3f;
        teleports.teleport1 = new SceneObject("T1", active: false);
        teleports.teleport3 = new SceneObject("T3", active: false);
        group.SetActive(true);
        f.Run.Seconds(0.8f);
        Assert.Same(group.Transform, a.Transform.Parent);
        // 1.2 seconds in all: past the one second for the guards but short of the three for the
        // teleports.
        f.Run.Seconds(0.4f);
        var characters = Engine.FindWithTag("Characters")!.Transform;
        Assert.Same(characters, a.Transform.Parent);
        Assert.Same(characters, b.Transform.Parent);
        Assert.False(teleports.teleport1.ActiveSelf);
        // Brings the total to 3.2 seconds, just past the delay set in sec.
        f.Run.Seconds(2f);
        Assert.True(teleports.teleport1.ActiveSelf);
        Assert.True(teleports.teleport3.ActiveSelf);
    }
}

/// <summary>Free play's entry points in the world, walked into as a player would.</summary>
[Collection(RunCollection.Name)]
public sealed class FreePlayEntryTests
{
    [Fact]
    public void Free_play_shows_the_next_missions_entry_point_and_walking_in_starts_it()
    {
        using var f = new FlowRun();
        var flow = f.StartInPlace(0);
        var entries = flow.mission!.GetComponentsInChildren<MissionEntryPoint>(true);
        // One entry point for each story mission, hence one less than Count, which includes free
        // play at id 0. Inactive ones are counted too.
        Assert.Equal(Game.World.Scenes.MissionGroups.Count - 1, entries.Count);
        // A fresh save has finished nothing, so there are no done markers below the next mission
        // and mission 1 is the only entry showing.
        var next = Assert.Single(entries, e => e.Object.ActiveSelf);
        Assert.Equal(1, next.missionId);
        Assert.True(next.uncompleteParticle!.ActiveSelf);

        GamePlayer.Current!.PlaceAt(next.Transform.Position, Quaternion.Identity);
        f.Run.Frames(5);
        // ActiveInHierarchy also requires the button's parents to be active, so the player can
        // really see it.
        Assert.True(next.missionStartButton!.Object.ActiveInHierarchy);
        Assert.Equal("Mission 1", next.missionNumber!.Text);
        Assert.Equal("Mafia in training", next.missionTitle!.Text);
        next.missionStartButton.Click();
        f.Run.Seconds(1f);
        Assert.Equal(1, GameManager.MissionID);
    }
}
