/*
 * Checks which target CurrentObjective.Find returns as a mission's state changes, and which target
 * Waypoint.Guide prefers when several compete. All but the waypoint test start a numbered mission
 * through FlowRun, take the expected objects out of flow.mission, change a field or a position,
 * and ask again, usually through Now. The answer also follows shared state such as
 * StealTarget.inTarget, the TaxiMissionManager instance and the player's position, so the steps
 * within a test depend on their order. The waypoint test needs no run and clears the shared
 * waypoint itself.
 */
using System.Numerics;
using Game.Missions;
using Game.Missions.Objectives;
using Game.Missions.Taxi;
using Game.Player.Damage;
using Game.UI.Hud;
using Platform.Core;
using Platform.Testing;

namespace Game.Tests.Missions.Objectives;

/// <summary>What the arrow, the minimap and the map point at, for each kind of mission, in the real mission groups.</summary>
[Collection(RunCollection.Name)]
public sealed class CurrentObjectiveTests
{
    /// <summary>
    /// Read afresh on each use and throws when there is no player position, so a mission must be
    /// running first.
    /// </summary>
    static Vector3 PlayerAt => CurrentObjective.PlayerPosition()!.Value;

    /// <summary>
    /// Runs one frame before asking, so that components have reacted to what the test just changed.
    /// Tests that must not advance the game again call CurrentObjective.Find directly.
    /// </summary>
    static ObjectiveTarget Now(FlowRun f)
    {
        f.Run.Frames(1);
        return CurrentObjective.Find();
    }

    /// <summary>Removes the scene's characters (post guards, passers-by) so only what a test places counts.</summary>
    static Transform EmptyCharacters()
    {
        var holder = Engine.FindWithTag(CurrentObjective.CharactersTag)!;
        // Counts down from the last child, so removing one does not shift the index of those still
        // to visit.
        for (int i = holder.Transform.ChildCount - 1; i >= 0; i--) Engine.DestroyNow(holder.Transform.GetChild(i).Object);
        return holder.Transform;
    }

    static SceneObject Enemy(FlowRun f, Transform holder, Vector3 at, bool dead = false)
    {
        var o = new SceneObject("TestEnemy", holder) { Layer = Layers.IndexOf("Enemy") };
        o.Transform.Position = at;
        var health = o.AddComponent<Damageable>();
        health.maxHitPoints = 10;
        f.Run.Frames(1); // the health fills up when it starts
        // Has to come after the frame above: set earlier, the zero would be overwritten when the
        // health fills up, and the enemy would count as living.
        if (dead) health.currentHitPoints = 0;
        return o;
    }

    /// <summary>The kind and the object of a target, and its place within a few centimetres (cars settle on their wheels).</summary>
    static void Points(ObjectiveKind kind, SceneObject at, ObjectiveTarget target)
    {
        Assert.Equal(kind, target.Kind);
        Assert.Same(at, target.Object);
        Assert.True(Vector3.Distance(at.Transform.Position, target.Position) < 0.05f, $"{target} at {at.Transform.Position}");
    }

    static List<EnemySpawnPoint> Spawners(GameManager flow) => flow.mission!.GetComponentsInChildren<EnemySpawnPoint>();

    [Fact]
    public void A_kill_mission_points_at_an_enemy_nearby_else_at_the_nearest_spawner_with_enemies_left_else_at_any_living_enemy()
    {
        using var f = new FlowRun();
        var flow = f.StartInPlace(1);
        var spawners = Spawners(flow);
        Assert.NotEmpty(spawners);
        foreach (var s in spawners) s.spawnDistanceToPlayer = 0f; // nothing spawns while the test places enemies
        var holder = EmptyCharacters();
        var p = PlayerAt;

        var nearest = spawners.OrderBy(s => Vector3.Distance(s.Transform.Position, p)).First();
        // A spawner is reported with the same kind as a living enemy, so the later checks compare
        // the object to tell the two apart.
        Assert.Equal(new ObjectiveTarget(ObjectiveKind.Enemy, nearest.Transform.Position, nearest.Object), Now(f));

        // The dead enemy stands at 5 m and the living one at 30 m, so choosing the farther one
        // shows that the dead are skipped and not merely outdistanced.
        Enemy(f, holder, p + new Vector3(5f, 0f, 0f), dead: true);
        var near = Enemy(f, holder, p + new Vector3(0f, 0f, 30f));
        Assert.Same(near, Now(f).Object);

        // far away, the mission's spawners come first; with all of them spent, the straggler is what is left
        near.Transform.Position = p + new Vector3(0f, 0f, CurrentObjective.NearbyFight + 500f);
        Assert.Same(nearest.Object, Now(f).Object);
        // A spawner is spent once spawnedCount has reached howManySpawn, and it then stops being a
        // target.
        foreach (var s in spawners) s.spawnedCount = s.howManySpawn;
        Assert.Same(near, Now(f).Object);

        Engine.DestroyNow(near);
        // With the spawners spent and only the dead enemy left, the result is a target whose
        // Exists is false.
        Assert.False(Now(f).Exists);
    }

    [Fact]
    public void A_boss_mission_points_at_the_boss_spawner_then_at_the_boss_and_at_nothing_once_it_is_dead()
    {
        using var f = new FlowRun();
        var flow = f.StartInPlace(15);
        var spawners = Spawners(flow);
        foreach (var s in spawners) s.spawnDistanceToPlayer = 0f;
        EmptyCharacters();
        // Single also requires that the mission has exactly one spawner with the boss template.
        var bossSpawner = spawners.Single(s => s.spawnTemplate?.Name == CurrentObjective.BossTemplateName);
        Assert.Equal(new ObjectiveTarget(ObjectiveKind.Boss, bossSpawner.Transform.Position, bossSpawner.Object), Now(f));

        bossSpawner.spawnDistanceToPlayer = EnemySpawnPoint.FarAway; // the boss comes out now
        f.Run.Until(() => bossSpawner.spawnedCount == 1, 300, "the boss spawned");
        // Spawned enemies are placed under the characters holder, not under the mission group, so
        // the boss is looked up there.
        var boss = Engine.FindWithTag(CurrentObjective.CharactersTag)!.GetComponentInChildren<Boss>()!.Object;
        var target = Now(f);
        Assert.Equal(ObjectiveKind.Boss, target.Kind);
        Assert.Same(boss, target.Object);

        // Only the hit points change here. The target must go on that alone, and the boss spawner,
        // already used up, must not come back as the answer.
        boss.GetComponent<Damageable>()!.currentHitPoints = 0;
        Assert.False(Now(f).Exists);
    }

    [Fact]
    public void A_steal_mission_points_at_the_car_and_once_the_player_is_in_at_its_drop_off()
    {
        using var f = new FlowRun();
        var flow = f.StartInPlace(6);
        var car = flow.mission!.GetComponentInChildren<StealTarget>()!;
        var dropOff = flow.mission.GetComponentInChildren<DeliveryTarget>()!;
        Points(ObjectiveKind.Vehicle, car.Object, Now(f));
        // The flag is static, so setting it stands for the player entering the car without driving
        // the vehicle code.
        StealTarget.inTarget = true;
        Points(ObjectiveKind.DropOff, dropOff.Object, Now(f));
        Assert.Equal("Destination", Now(f).MinimapIcon);
    }

    /// <summary>
    /// Both missions use the same package and drop-off components; what differs is the kind
    /// reported for the drop-off, DropOff in mission 8 and BombSite in mission 11.
    /// </summary>
    [Theory]
    [InlineData(8, ObjectiveKind.DropOff)]
    [InlineData(11, ObjectiveKind.BombSite)]
    public void A_carried_package_points_at_its_drop_off_and_a_dropped_one_at_itself(int missionId, ObjectiveKind carriedTo)
    {
        using var f = new FlowRun();
        var flow = f.StartInPlace(missionId);
        var package = flow.mission!.GetComponentInChildren<DeliveryObject>()!;
        var dropOff = flow.mission.GetComponentInChildren<DeliveryTarget>()!;
        Assert.True(package.havePackage); // picked up at once
        Assert.Equal(new ObjectiveTarget(carriedTo, dropOff.Transform.Position, dropOff.Object), Now(f));
        package.havePackage = false;
        var target = Now(f);
        Assert.Equal(ObjectiveKind.Package, target.Kind);
        Assert.Same(package.Object, target.Object);
    }

    [Fact]
    public void A_delivery_loaded_right_after_a_steal_mission_points_at_its_own_drop_off_not_the_old_one()
    {
        using var f = new FlowRun();
        var flow = f.StartInPlace(6);
        flow.LoadMission(8); // between frames: the old group goes only after the new package has looked for its drop-off
        f.Run.Frames(3);
        var dropOff = flow.mission!.GetComponentInChildren<DeliveryTarget>()!;
        // The steal mission has a drop-off of its own with the same kind, so the kind alone could
        // not tell old from new; Points also compares the object reference.
        Points(ObjectiveKind.DropOff, dropOff.Object, CurrentObjective.Find());
    }

    [Fact]
    public void A_planted_bomb_sends_the_player_away_from_the_bomb_site_while_the_drop_off_is_hidden_and_the_arrow_goes_once_clear()
    {
        using var f = new FlowRun();
        var flow = f.StartInPlace(11);
        f.Run.Seconds(5.5f); // the HUD is back after the start panel
        var dropOff = flow.mission!.GetComponentInChildren<DeliveryTarget>()!;
        var site = dropOff.Transform.Position;
        // The player is carrying the package, so standing 3 m from the site brings it to the
        // drop-off and plants the bomb.
        Game.Data.GamePlayer.Current!.PlaceAt(site + new Vector3(0f, 0f, -3f), Quaternion.Identity);
        f.Run.Seconds(2.5f); // planted; the drop-off hides itself after the "run" message
        Assert.True(flow.bombPlanetd);
        Assert.False(dropOff.Object.ActiveSelf);
        // The drop-off is inactive by now, yet it is still the object and place to run from, which
        // is why the site was noted beforehand.
        Assert.Equal(new ObjectiveTarget(ObjectiveKind.Run, site, dropOff.Object), CurrentObjective.Find());

        var pointer = Engine.FindOfType<ObjectivePointer>()!;
        Assert.Equal(ObjectiveKind.Run, pointer.shown.Kind);
        Assert.StartsWith("Run! ", pointer.distance!.Text);
        // Five metres beyond the safe distance, so the pointer must drop its target and switch its
        // arrow off.
        Game.Data.GamePlayer.Current!.PlaceAt(site + new Vector3(0f, 0f, -(ObjectivePointer.SafeFromBomb + 5f)), Quaternion.Identity);
        f.Run.Frames(2);
        Assert.False(pointer.shown.Exists);
        Assert.False(pointer.arrow!.Enabled);
    }

    [Fact]
    public void Free_play_points_at_a_running_taxi_fare_else_at_the_next_mission_and_nothing_is_shown_once_a_mission_has_ended()
    {
        using var f = new FlowRun();
        var flow = f.StartInPlace(0);
        var next = flow.mission!.GetComponentsInChildren<MissionEntryPoint>().Single(e => e.missionId == flow.nextMissionId);
        Assert.Equal(new ObjectiveTarget(ObjectiveKind.NextMission, next.Transform.Position, next.Object), Now(f));

        var taxi = TaxiMissionManager.Instance!;
        var destination = new SceneObject("FareDestination");
        destination.Transform.Position = new Vector3(100f, 7.5f, 20f);
        taxi.missionDestination = destination;
        // The next mission's entry point is still there, so this shows that a started fare with a
        // destination takes precedence over it.
        taxi.missionIsStarted = true;
        Assert.Equal(new ObjectiveTarget(ObjectiveKind.TaxiDestination, destination.Transform.Position, destination), Now(f));
        taxi.missionIsStarted = false;
        taxi.missionDestination = null;

        flow.LoadMission(1);
        f.Run.Frames(1);
        // Shows that the loaded mission does give a target, so the empty answer after
        // MissionFailed comes from the mission's end and not from loading.
        Assert.True(CurrentObjective.Find().Exists);
        flow.MissionFailed();
        Assert.False(Now(f).Exists);
    }

    [Fact]
    public void The_arrow_follows_the_mission_first_then_the_waypoint_then_the_next_mission_and_a_reached_waypoint_clears()
    {
        var mission = new ObjectiveTarget(ObjectiveKind.Vehicle, new Vector3(5, 0, 5));
        var next = new ObjectiveTarget(ObjectiveKind.NextMission, new Vector3(9, 0, 9));
        // The waypoint is static and no run is disposed here, so it is cleared even when an
        // assertion fails; otherwise it would leak into later tests.
        try
        {
            Assert.Equal(next, Waypoint.Guide(next, 7f));
            Waypoint.Set(new Vector2(40f, -20f));
            // The map point holds x and z, and the second argument of Guide supplies the height:
            // (40, -20) with 7 becomes (40, 7, -20).
            Assert.Equal(new ObjectiveTarget(ObjectiveKind.Waypoint, new Vector3(40f, 7f, -20f)), Waypoint.Guide(next, 7f));
            Assert.Equal(new ObjectiveTarget(ObjectiveKind.Waypoint, new Vector3(40f, 7f, -20f)), Waypoint.Guide(ObjectiveTarget.None, 7f));
            Assert.Equal(mission, Waypoint.Guide(mission, 7f));

            // Both checks pass a height of 50, so only x and z can decide: one metre beyond the
            // limit is not reached, one metre inside it is, and reaching it clears the waypoint.
            Assert.False(Waypoint.CheckReached(new Vector3(40f + Waypoint.ReachedDistance + 1f, 50f, -20f)));
            Assert.True(Waypoint.IsSet);
            Assert.True(Waypoint.CheckReached(new Vector3(40f, 50f, -20f + Waypoint.ReachedDistance - 1f)));
            Assert.False(Waypoint.IsSet);
        }
        finally { Waypoint.Clear(); }
    }
}
