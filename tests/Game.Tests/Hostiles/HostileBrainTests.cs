/*
 * Checks the decisions of a single hostile or a small group: whom it targets, when it gives up,
 * how it reacts to hits and how it moves. Each test opens its own HostileRun with the player at
 * the origin, spawns hostiles at chosen points and advances the frames itself. Scanner tests
 * switch off the controller and animator and call FindTarget by hand, so that nothing else changes
 * the target between two checks. Runs share global state such as the player instance, so the class
 * sits in the common test collection and is not run in parallel with it.
 */
using System.Numerics;
using Game.Hostiles.Ai;
using Game.World.Templates;
using Game.Player.Damage;
using Platform.Core;
using Platform.Kits.SampleKit;
using Platform.Testing;

namespace Game.Tests.Hostiles;

[Collection(RunCollection.Name)]
public sealed class HostileBrainTests
{
    [Fact]
    public void Next_to_a_player_who_is_not_wanted_the_law_keeps_idling_while_the_mafia_pursues()
    {
        using var h = new HostileRun();
        var police = h.Spawn(HostileTuning.PoliceOfficer, new Vector3(-2f, 0f, 5f));
        var gang = h.Spawn(HostileTuning.GangMember, new Vector3(2f, 0f, 5f));
        // Both stand about 5.4 units from the player for 1.5 seconds, so only their kind explains
        // the different behaviour.
        h.Run.Frames(90);

        Assert.Null(police.target);
        Assert.Equal(HostileBrain.IdleStateName, HostileRun.State(police));
        Assert.False(police.Animator!.GetBool("InPursuit"));
        Assert.Same(h.Player.Object, gang.target);
        Assert.True(gang.Animator!.GetBool("InPursuit"));
        Assert.NotEqual(HostileBrain.IdleStateName, HostileRun.State(gang));

        // The officer must have ignored the player up to here, so the change of target is due to
        // the wanted flag alone.
        h.MakeWanted();
        h.Run.Frames(30);
        Assert.Same(h.Player.Object, police.target);
    }

    [Fact]
    public void Three_hits_and_a_kill_add_the_wanted_points_twice()
    {
        using var h = new HostileRun();
        var gang = h.Spawn(HostileTuning.GangMember, new Vector3(0f, 0f, 40f));
        gang.wantedPoints = 3;
        var health = gang.GetComponent<Damageable>()!;
        // Without this, blows on successive frames could be swallowed by the invulnerable time
        // after a hit.
        health.invulnerabiltyTime = 0f;
        // Four points against blows of one: three leave the hostile alive and the fourth kills it.
        health.maxHitPoints = 4;
        health.ResetDamage();
        h.Input.wantedPoints = 0;
        var blow = new DamageMessage(null, 1, Vector3.UnitZ, Vector3.Zero, false, false);
        for (int i = 0; i < 3; i++) { health.ApplyDamage(blow); h.Run.Frames(1); }
        Assert.Equal(3, h.Input.wantedPoints);
        health.ApplyDamage(blow);
        // Three hits together earned one award of 3, not one each; the kill adds the second,
        // making 6.
        Assert.Equal(6, h.Input.wantedPoints);
        Assert.True(gang.IsDead);
        Assert.Null(gang.controller);
        // The body stays for a while after death, and the extra 0.2 seconds carries the run past
        // its removal.
        h.Run.Seconds(HostileBrain.DestroyAfterDeath + 0.2f);
        Assert.True(gang.IsDestroyed);
    }

    [Fact]
    public void A_hit_turns_the_hostile_to_face_where_it_came_from()
    {
        using var h = new HostileRun();
        var gang = h.Spawn(HostileTuning.GangMember, new Vector3(0f, 0f, 40f));
        // The blow comes from (30, 0, 40) and the hostile stands at (0, 0, 40), so it has to turn
        // to +x; a dot product above 0.99 allows about 8 degrees.
        gang.GetComponent<Damageable>()!.ApplyDamage(new DamageMessage(null, 1, Vector3.UnitZ, new Vector3(30f, 0f, 40f), false, false));
        Assert.True(Vector3.Dot(gang.Transform.Forward, Vector3.UnitX) > 0.99f);
        h.Run.Until(() => HostileRun.State(gang) == "Hit", 10, "the hostile staggers");
    }

    [Fact]
    public void A_target_out_of_sight_is_kept_within_the_detection_radius_and_dropped_beyond_it_after_the_pursuit_timeout()
    {
        using var h = new HostileRun();
        var gang = h.Spawn(HostileTuning.GangMember, new Vector3(0f, 0f, 10f));
        h.Run.Frames(5);
        Assert.Same(h.Player.Object, gang.target);

        // A wall between them: the scanner sees nothing, the target stays within the radius.
        Game.World.Yard.YardLayout.Block("Wall", new Vector3(0f, 2f, 5f), new Vector3(60f, 4f, 0.5f));
        gang.controller!.Enabled = false;
        gang.Animator!.Enabled = false; // only the scans below run
        float seconds = gang.timeToStopPursuit * 3f;
        // One scan per frame in steps of 1/60 second, the run's frame time, for three times the
        // pursuit timeout.
        for (float t = 0; t < seconds; t += 1f / 60f) { gang.FindTarget(); h.Run.Frames(1); }
        // The two fields differ here: actualTarget is what the latest scan saw, while target is
        // what the hostile still holds on to.
        Assert.Null(gang.actualTarget);
        Assert.Same(h.Player.Object, gang.target);
        Assert.True(gang.timerSinceLostTarget >= gang.timeToStopPursuit);

        // Beyond the radius: dropped by the very next scan, the timer having long run out.
        h.Player.Transform.Position = new Vector3(0f, 0.02f, -gang.playerScanner.detectionRadius);
        gang.FindTarget();
        Assert.Null(gang.target);
        // Dropping the target must also give back the place among the followers, or the slot would
        // stay taken.
        Assert.Null(gang.followerData);
    }

    [Fact]
    public void The_first_sighting_needs_the_height_test_but_a_pursued_target_far_above_is_still_seen()
    {
        using var h = new HostileRun();
        // Three units above the scan height, so the first sighting must fail on height alone.
        h.Player.Transform.Position = new Vector3(0f, HostileTuning.GangMember.ScanHeight + 3f, 0f);
        var gang = h.Spawn(HostileTuning.GangMember, new Vector3(0f, 0f, 10f));
        gang.Animator!.Enabled = false; // only the scans below run
        gang.controller!.Enabled = false;
        gang.FindTarget();
        Assert.Null(gang.target);

        // Back on the ground to be sighted, because the last step only concerns a target that is
        // already held.
        h.Player.Transform.Position = new Vector3(0f, 0.02f, 0f);
        gang.FindTarget();
        Assert.Same(h.Player.Object, gang.target);
        h.Player.Transform.Position = new Vector3(0f, gang.playerScanner.maxHeightDifference + 3f, 0f);
        gang.FindTarget();
        Assert.Same(h.Player.Object, gang.actualTarget);
    }

    [Fact]
    public void Grunt_times_of_six_to_four_behave_as_four_and_four()
    {
        using var h = new HostileRun();
        var gang = h.Spawn(HostileTuning.GangMember, new Vector3(0f, 0f, 60f));
        var idle = gang.Animator!.GetBehaviour<MafiaSMBIdle>()!;
        idle.minimumIdleGruntTime = 6f;
        idle.maximumIdleGruntTime = 4f;
        gang.Animator.Play(HostileBrain.IdleStateName, 0);
        h.Run.Frames(1);
        Assert.Equal(4f, idle.minimumIdleGruntTime);
        // The lower limit was pulled down to the upper, so the wait can only be 4 seconds, less
        // the frame that has passed.
        Assert.InRange(idle.remainingToNextGrunt, 3.9f, 4f);
    }

    /// <summary>
    /// Reports a partial path whatever the destination and never gives a direction, as if the way
    /// were blocked.
    /// </summary>
    sealed class StuckNavigator : IHostileNavigator
    {
        public PathStatus PathStatus => PathStatus.Partial;
        public void SetDestination(Vector3 destination) { }
        public Vector3 SteeringDirection(Vector3 bodyPosition) => Vector3.Zero;
        public void SyncPosition(Vector3 bodyPosition) { }
    }

    [Fact]
    public void A_partial_path_stops_the_pursuit_with_the_target_in_sight()
    {
        using var h = new HostileRun();
        var gang = h.Spawn(HostileTuning.GangMember, new Vector3(0f, 0f, 40f));
        h.Run.Frames(2);
        gang.controller!.Navigator = new StuckNavigator();
        // The hostile starts 40 units away; the wide radius keeps the player in sight, so losing
        // sight cannot be what ends the pursuit.
        gang.playerScanner.detectionRadius = 100f;
        h.Run.Until(() => HostileRun.State(gang) == "Pursuit", 240, "the hostile pursues");
        h.Run.Frames(2);
        Assert.NotNull(gang.actualTarget);
        Assert.False(gang.Animator!.GetBool("InPursuit"));
    }

    [Fact]
    public void Pursuers_take_distinct_slots_on_the_attack_ring()
    {
        using var h = new HostileRun();
        var brains = Enumerable.Range(0, 6).Select(i => h.Spawn(HostileTuning.GangMember, new Vector3(-10f + 4f * i, 0f, 20f), i)).ToList();
        // The pattern also fails on a null followerData, so the wait covers pursuers that have not
        // yet joined the ring.
        h.Run.Until(() => brains.All(b => b.followerData is { assignedSlot: >= 0 }), 300, "every pursuer holds a slot");
        Assert.Equal(brains.Count, brains.Select(b => b.followerData!.assignedSlot).Distinct().Count());
    }

    [Fact]
    public void Hostiles_freeze_while_the_player_has_no_control()
    {
        using var h = new HostileRun();
        var gang = h.Spawn(HostileTuning.GangMember, new Vector3(0f, 0f, 20f));
        h.Run.Until(() => HostileRun.State(gang) == "Pursuit", 180, "the gang member gives chase");
        h.Input.ReleaseControl();
        h.Run.Frames(2);
        var at = gang.Transform.Position;
        // Position and animation time are both recorded, since a hostile that stands still could
        // still be playing its animation.
        var state = gang.Animator!.GetCurrentAnimatorStateInfo(0).NormalizedTime;
        h.Run.Frames(30);
        Assert.True((gang.Transform.Position - at).Flat().Length() < 1e-4f);
        Assert.Equal(state, gang.Animator.GetCurrentAnimatorStateInfo(0).NormalizedTime);
        h.Input.GainControl();
        h.Run.Frames(10);
        // Shows that the freeze came from the lost control and lifts with it.
        Assert.True((gang.Transform.Position - at).Flat().Length() > 0.1f);
    }
    // A mafia man or an officer carries a run-over volume beside its mover: once it walks, a shot at its
    // chest must still meet its body where it is drawn, not at the spot it was spawned.
    [Theory]
    [InlineData("MafiaMan")]
    [InlineData("PoliceMan")]
    public void A_walking_hostile_keeps_its_body_where_it_is_drawn(string kind)
    {
        using var h = new HostileRun();
        var brain = h.Spawn(HostileTuning.All.Single(k => k.Name == kind), new Vector3(0f, 0f, 24f));
        // An officer walks towards the player only when the player is wanted; the mafia man would
        // come anyway.
        h.MakeWanted();
        var start = brain.Transform.Position;
        h.Run.Until(() => Vector3.Distance(brain.Transform.Position, start) > 3f, 600, "the hostile walks towards the player");
        var probe = new SceneObject[8];
        var chest = brain.Transform.Position + new Vector3(0f, 0.9f, 0f);
        int n = Game.Player.Physics.PhysicsQueries.OverlapSphere(chest, 0.3f, Layers.AllMask, probe);
        // The query returns how many entries it filled. The array is used twice, so reading beyond
        // n could pick up bodies from the earlier query.
        Assert.Contains(brain.Object, probe.Take(n));
        // The hostile has walked more than 3 units, so a sphere of 0.3 at the starting point would
        // find it only if its body had stayed behind.
        n = Game.Player.Physics.PhysicsQueries.OverlapSphere(start + new Vector3(0f, 0.9f, 0f), 0.3f, Layers.AllMask, probe);
        Assert.DoesNotContain(brain.Object, probe.Take(n));
    }
}
