/*
 * Checks how wanted points become stars, how they are earned and how they fade. The rule tests
 * call WantedLevel.LevelFor directly and need no running game. The others use a HostileRun, set or
 * earn points on its input, and step time to see stars, counters and patrols follow. Waits come in
 * pairs just short of and just past a limit, so that they pin down when a drop happens.
 */
using System.Numerics;
using Game.Data;
using Game.Hostiles;
using Game.Hostiles.Police;
using Game.Player.Damage;
using Oskaro.Statistics;
using Game.World.Templates;
using Platform.Core;
using Platform.Testing;

namespace Game.Tests.Hostiles;

public sealed class WantedLevelRulesTests
{
    /// <summary>
    /// Each band includes its upper bound: 10 is still one star and 11 is two. The current level of
    /// 3 is passed throughout to show that it has no influence at these points, and negative points
    /// give no stars.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(2, 1)]
    [InlineData(10, 1)]
    [InlineData(11, 2)]
    [InlineData(50, 2)]
    [InlineData(51, 3)]
    [InlineData(150, 3)]
    [InlineData(151, 4)]
    [InlineData(300, 4)]
    [InlineData(301, 5)]
    [InlineData(-4, 0)]
    public void Points_give_their_stars(int points, int stars) => Assert.Equal(stars, WantedLevel.LevelFor(points, current: 3));

    /// <summary>
    /// One point is the exception where the old level decides, so a level of 4 stays 4 and a level
    /// of 0 stays 0.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(4)]
    public void Exactly_one_point_keeps_the_level_it_had(int current) => Assert.Equal(current, WantedLevel.LevelFor(1, current));
}

[Collection(RunCollection.Name)]
public sealed class WantedLevelTests
{
    [Fact]
    public void Hurting_a_hostile_alone_leaves_no_star_and_killing_it_after_gives_one()
    {
        using var h = new HostileRun();
        var gang = h.Spawn(HostileTuning.GangMember, new Vector3(0f, 0f, 40f));
        var health = gang.GetComponent<Damageable>()!;
        health.ApplyDamage(new DamageMessage(null, 1, Vector3.UnitZ, Vector3.Zero, false, false));
        h.Run.Frames(2);
        Assert.Equal(1, h.Input.wantedPoints);
        // One point keeps the former level, which was 0; the kill brings the second point and with
        // it the first star.
        Assert.Equal(0, h.Input.wantedLevel);
        h.Run.Seconds(0.3f);
        health.ApplyDamage(new DamageMessage(null, 100, Vector3.UnitZ, Vector3.Zero, false, false));
        h.Run.Frames(2);
        Assert.Equal(2, h.Input.wantedPoints);
        Assert.Equal(1, h.Input.wantedLevel);
    }

    [Fact]
    public void Three_points_with_nobody_pursuing_drop_to_one_after_ten_seconds_and_then_to_nothing()
    {
        using var h = new HostileRun();
        h.Input.wantedPoints = 3;
        // The first drop of 2 falls between 9.8 and 10.2 s and leaves 1 point, which keeps its
        // star. The next falls 5 s later and stops at 0 instead of going below it.
        h.Run.Seconds(9.8f);
        Assert.Equal(3, h.Input.wantedPoints);
        h.Run.Seconds(0.4f);
        Assert.Equal(1, h.Input.wantedPoints);
        Assert.Equal(1, h.Input.wantedLevel);
        h.Run.Seconds(4.7f);
        Assert.Equal(1, h.Input.wantedPoints);
        h.Run.Seconds(0.4f);
        Assert.Equal(0, h.Input.wantedPoints);
        Assert.Equal(0, h.Input.wantedLevel);
    }

    [Fact]
    public void Points_never_decay_while_a_pursuer_is_close_and_first_drop_twenty_seconds_after_the_last_falls_back()
    {
        using var h = new HostileRun();
        h.Input.wantedPoints = 40;
        h.Run.Frames(1);
        // The pursuer is only a number set by hand, and while it is above zero even 40 s take
        // nothing away.
        h.Input.policeInPursuit = 1;
        h.Run.Seconds(40f);
        Assert.Equal(40, h.Input.wantedPoints);
        // The wait starts over when the count returns to zero: 40 becomes 38 at about 20 s, then
        // 36 some 5 s later.
        h.Input.policeInPursuit = 0;
        h.Run.Seconds(19.8f);
        Assert.Equal(40, h.Input.wantedPoints);
        h.Run.Seconds(0.4f);
        Assert.Equal(38, h.Input.wantedPoints);
        h.Run.Seconds(5f);
        Assert.Equal(36, h.Input.wantedPoints);
    }

    [Fact]
    public void Three_four_and_five_stars_add_their_counter_on_every_frame_that_ends_there()
    {
        using var h = new HostileRun();
        var counters = GameplayDataCollector.Ensure();
        int three = counters.GetCounter(HostileCounters.gotThreeStars), five = counters.GetCounter(HostileCounters.gotFiveStars);
        h.Input.wantedPoints = 60;
        h.Run.Frames(5);
        // The counter rises once per frame spent at three stars, not once on reaching them, so
        // five frames add 5.
        Assert.Equal(5, counters.GetCounter(HostileCounters.gotThreeStars) - three);
        h.Input.wantedPoints = 400;
        h.Run.Frames(3);
        Assert.Equal(3, counters.GetCounter(HostileCounters.gotFiveStars) - five);
    }

    [Fact]
    public void A_mission_without_police_holds_points_and_level_at_zero_while_patrols_keep_coming()
    {
        using var h = new HostileRun();
        MissionCurrentData.Ensure().currentMission = new Mission { missionId = 7, policeEnabled = false };
        var paths = new StandInPath();
        var controller = new SceneObject("Police").AddComponent<PoliceArmyController>();
        controller.carWalkPaths.Add(paths);
        // 200 points would be four stars, but the mission's policeEnabled = false brings them back
        // to zero within two frames.
        h.Input.wantedPoints = 200;
        h.Run.Frames(2);
        Assert.Equal(0, h.Input.wantedPoints);
        Assert.Equal(0, h.Input.wantedLevel);
        Assert.False(h.Input.wanted);
        h.Run.Seconds(3.2f);
        // The path counts a request before it looks at the template, so the patrol shows up here
        // although the test sets no police template.
        Assert.Equal(1, paths.Calls);
    }

    [Fact]
    public void An_add_wanted_level_object_alone_gives_fifty_points_that_is_two_stars()
    {
        using var h = new HostileRun();
        new SceneObject("Alarm").AddComponent<AddWantedLevel>();
        h.Run.Frames(2);
        // 50 is the last value of the two-star band; a single point more would make three.
        Assert.Equal(50, h.Input.wantedPoints);
        Assert.Equal(2, h.Input.wantedLevel);
    }
}
