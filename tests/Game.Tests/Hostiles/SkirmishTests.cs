/*
 * Plays out fights between hostiles and the player, and the manning of guard posts in the open
 * world. Tests place the player and the hostiles, then wait with Run.Until for each stage in turn:
 * target found, slot held, shots landed, or return to the post. Each wait has a frame limit and a
 * text naming the stage, so a stalled fight fails at the step it never reached.
 */
using System.Numerics;
using Game.Hostiles;
using Game.Hostiles.Ai;
using Game.Player.Damage;
using Oskaro.Statistics;
using Game.World.Templates;
using Platform.Core;
using Platform.Testing;

namespace Game.Tests.Hostiles;

/// <summary>Whole fights on open ground, headless at a fixed step.</summary>
[Collection(RunCollection.Name)]
public sealed class SkirmishTests
{
    [Fact]
    public void Ten_gang_members_spot_the_player_take_distinct_slots_shoot_and_hurt_and_are_killed()
    {
        using var h = new HostileRun();
        var counters = GameplayDataCollector.Ensure();
        // The counter may already hold kills, so the test compares the difference and not the
        // total.
        int killsBefore = counters.GetCounter(HostileCounters.enemiesKilled);
        var playerHealth = h.Player.GetComponent<Damageable>()!;
        // The player needs far more hit points than ten shooters can take away, so that the fight
        // lasts until the members are killed.
        playerHealth.maxHitPoints = 100000;
        playerHealth.ResetDamage();

        var gang = Enumerable.Range(0, 10).Select(i =>
        {
            // The ten stand on an arc of radius 22, 12.6 degrees apart: index 0 at 27 degrees and
            // index 9 at about 140.
            float a = MathF.PI * (0.15f + 0.07f * i);
            return h.Spawn(HostileTuning.GangMember, new Vector3(MathF.Cos(a) * 22f, 0f, MathF.Sin(a) * 22f), i);
        }).ToList();

        h.Run.Until(() => gang.All(g => g.target == h.Player.Object), 120, "every gang member spots the player");
        h.Run.Until(() => gang.All(g => g.followerData is { assignedSlot: >= 0 }), 300, "every gang member holds a slot");
        Assert.Equal(10, gang.Select(g => g.followerData!.assignedSlot).Distinct().Count());
        h.Run.Until(() => playerHealth.currentHitPoints < playerHealth.maxHitPoints, 60 * 15, "their shots hurt the player");
        Assert.Contains(gang, g => HostileRun.State(g) is "Attack" or "Cooldown");

        foreach (var g in gang)
            g.GetComponent<Damageable>()!.ApplyDamage(new DamageMessage(null, 1000, Vector3.UnitZ, h.Player.Transform.Position, true, false));
        // No frame runs after the damage, so each kill has to be counted within ApplyDamage
        // itself.
        Assert.Equal(10, counters.GetCounter(HostileCounters.enemiesKilled) - killsBefore);
        h.Run.Seconds(HostileBrain.DestroyAfterDeath + 0.5f);
        Assert.All(gang, g => Assert.True(g.IsDestroyed));
    }

    [Fact]
    public void A_hostile_left_alone_walks_back_to_its_post()
    {
        using var h = new HostileRun();
        var post = new Vector3(0f, 0f, 20f);
        var gang = h.Spawn(HostileTuning.GangMember, post);
        h.Run.Until(() => HostileRun.State(gang) == "Pursuit", 180, "the gang member gives chase");
        // It must really have left its post first, or the closing distance check would pass for
        // one that never moved.
        h.Run.Until(() => (gang.Transform.Position - post).Flat().Length() > 3f, 600, "it leaves its post");

        // The player slips away behind a wall, beyond the gang member's eyes.
        Game.World.Yard.YardLayout.Block("Wall", new Vector3(0f, 2f, -3f), new Vector3(80f, 4f, 0.5f));
        h.Player.Transform.Position = new Vector3(0f, 0.02f, -60f);
        h.Run.Until(() => gang.target == null, 60 * 15, "the gang member gives up");
        h.Run.Until(() => HostileRun.State(gang) == HostileBrain.IdleStateName, 60 * 40, "it is back idling at its post");
        Assert.True((gang.Transform.Position - post).Flat().Length() < 0.1f);
    }

    [Fact]
    public void A_pursuer_in_range_but_blind_behind_a_crate_closes_in_until_it_sees_and_then_shoots()
    {
        using var h = new HostileRun();
        h.Player.GetComponent<Damageable>()!.isGod = true;
        Game.World.Yard.YardLayout.Block("Crate", new Vector3(0f, 1f, 4f), new Vector3(3f, 2f, 2f));
        h.Run.Frames(1);
        // The grid is built once the crate stands and a frame has run, so that paths lead round
        // the crate and not through it.
        Platform.Navigation.Navigation.Grid = Platform.Navigation.NavGrid.Build(new Platform.Navigation.NavGridSettings
        {
            Min = new Vector2(-30, -30), Max = new Vector2(30, 30), CellSize = 0.5f, Top = 10f,
            LayerMask = Layers.MaskOf(PlayerTuning.EnvironmentLayer),
        });
        // From x = 6 the player is in plain view: the line from the hostile at z = 8 passes the
        // crate's near face (z = 5) at x = 2.25, outside its half width of 1.5. Back at x = 0 the
        // crate lies squarely between them.
        h.Player.Transform.Position = new Vector3(6f, 0.02f, 0f);
        var gang = h.Spawn(HostileTuning.GangMember, new Vector3(0f, 0f, 8f));
        h.Run.Until(() => gang.target != null, 60, "the gang member spots the player");

        h.Player.Transform.Position = new Vector3(0f, 0.02f, 0f);
        h.Run.Until(() => HostileRun.State(gang) == "Attack", 60 * 10, "it comes round the crate and shoots");
        Assert.NotNull(gang.actualTarget);
    }

    [Fact]
    public void A_post_of_the_open_world_is_manned_when_the_player_comes_near_and_again_once_its_guards_are_gone()
    {
        using var h = new HostileRun();
        var posts = Game.World.Scenes.HostilePosts.Build();
        var city = Game.World.Regions.RegionRegistry.City;
        posts.Hold(city);
        Assert.True(posts.PostCount >= 3);
        var backstreet = city.Spot("Backstreet").Position;
        // At 150 units the post stays empty, and at 60 it is manned by three; 1.5 s is given each
        // time for the posts to react.
        h.Player.Transform.Position = backstreet + new Vector3(0f, 0.02f, 150f);
        h.Run.Seconds(1.5f);
        Assert.DoesNotContain(Engine.FindAllOfType<HostileBrain>(), b => b.Name == HostileTuning.GangMember.Name);

        h.Player.Transform.Position = backstreet + new Vector3(0f, 0.02f, 60f);
        h.Run.Seconds(1.5f);
        var gang = Engine.FindAllOfType<HostileBrain>().Where(b => b.Name == HostileTuning.GangMember.Name).ToList();
        Assert.Equal(3, gang.Count);
        Assert.All(gang, g => Assert.True((g.Transform.Position - backstreet).Flat().Length() <= city.Spot("Backstreet").Radius));

        foreach (var g in gang) g.GetComponent<Damageable>()!.ApplyDamage(new DamageMessage(null, 1000, Vector3.UnitZ, g.Transform.Position, true, false));
        h.Run.Seconds(HostileBrain.DestroyAfterDeath + 1.5f);
        // Dead guards are left out of the count, so three here means a fresh set has taken the
        // post.
        Assert.Equal(3, Engine.FindAllOfType<HostileBrain>().Count(b => b.Name == HostileTuning.GangMember.Name && !b.IsDead));
    }
}
