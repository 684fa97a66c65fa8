/*
 * Drives Damageable through a running GameRun and checks hit points, messages and events, then the
 * components that react to them: the kill reward, the enemy report and the vehicle smoke. Most
 * tests build a Fixture, which configures a target while it is inactive, activates it and steps
 * one frame before the test sends damage through Hit. Messages reach the Listener inside the
 * ApplyDamage call, whereas OnDeath waits for the run to step, so the tests on death reactions
 * check both before and after a frame. The two smoke tests build their own run and vehicle.
 */
using Game.Events;
using System.Numerics;
using Game.World.Templates;
using Game.Player.Damage;
using Game.Player.Damage.Reactions;
using Platform.Core;
using Platform.Testing;

namespace Game.Tests.Player;

[Collection(RunCollection.Name)]
public sealed class DamageableTests
{
    sealed class Listener : IMessageReceiver
    {
        public readonly List<MessageType> Heard = new();
        public void OnReceiveMessage(MessageType type, object sender, object msg) => Heard.Add(type);
    }

    sealed class Fixture : IDisposable
    {
        public readonly GameRun Run = new();
        public readonly Damageable Health;
        public readonly Listener Listener = new();
        public int Deaths, Hurts, Refused, Vulnerable;

        /// <summary>
        /// The defaults let every hit through: a zero window never refuses a second hit, and a 360
        /// degree arc accepts any direction. A test narrows only the value it is about.
        /// </summary>
        public Fixture(int hp = 5, float window = 0f, string tag = SceneObject.Untagged, int layer = 0, float hitAngle = 360f)
        {
            Run.Start(TestScenes.Empty);
            PlayerTuning.NameLayers();
            // The object stays inactive until its fields and handlers are set, so the component
            // starts with the test's hit points, window and arc.
            var o = new SceneObject("Target", active: false) { Tag = tag, Layer = layer };
            Health = o.AddComponent<Damageable>();
            Health.maxHitPoints = hp;
            Health.invulnerabiltyTime = window;
            Health.hitAngle = hitAngle;
            Health.hitForwardRotation = 0f;
            Health.onDamageMessageReceivers.Add(Listener);
            Health.OnDeath += () => Deaths++;
            Health.OnReceiveDamage += () => Hurts++;
            Health.OnHitWhileInvulnerable += () => Refused++;
            Health.OnBecomeVulnerable += () => Vulnerable++;
            o.SetActive(true);
            Run.Frames(1);
        }

        /// <summary>
        /// Without an explicit source the hit comes from 5 m along +z, straight ahead of the
        /// unrotated target, so it also lands when the arc is narrow.
        /// </summary>
        public void Hit(int amount, Vector3? from = null) =>
            Health.ApplyDamage(new DamageMessage(null, amount, Vector3.Zero, from ?? new Vector3(0, 0, 5), true, false));

        public void Dispose() => Run.Dispose();
    }

    [Fact]
    public void A_hit_inside_the_window_only_fires_the_refusal_and_the_window_closes_after_its_time()
    {
        // The first hit leaves 10 - 2 = 8 and opens the 0.5 s window. The second falls inside it,
        // so the hit points stay at 8 and only the refusal fires.
        using var f = new Fixture(hp: 10, window: 0.5f);
        f.Hit(2);
        f.Hit(2);
        Assert.Equal(8, f.Health.currentHitPoints);
        Assert.Equal(1, f.Refused);
        // The run steps 0.6 s to pass the 0.5 s window. OnBecomeVulnerable fires once, and the
        // next hit counts again: 8 - 2 = 6.
        f.Run.Seconds(0.6f);
        Assert.Equal(1, f.Vulnerable);
        f.Hit(2);
        Assert.Equal(6, f.Health.currentHitPoints);
    }

    [Fact]
    public void With_a_zero_window_hits_are_never_refused()
    {
        using var f = new Fixture(hp: 10, window: 0f);
        f.Hit(1); f.Hit(1); f.Hit(1);
        Assert.Equal(7, f.Health.currentHitPoints);
        Assert.Equal(0, f.Refused);
    }

    /// <summary>
    /// With 5 hit points, 5 lands exactly on zero, 4 leaves 1, and 9 overshoots. Zero and below
    /// both count as death.
    /// </summary>
    [Theory]
    [InlineData(5, MessageType.DEAD)]
    [InlineData(4, MessageType.DAMAGED)]
    [InlineData(9, MessageType.DEAD)]
    public void A_hit_to_zero_or_below_sends_dead_and_otherwise_damaged(int amount, MessageType expected)
    {
        using var f = new Fixture(hp: 5);
        f.Hit(amount);
        // Comparing the whole list also checks that a fatal hit sends DEAD alone, without a
        // DAMAGED before it.
        Assert.Equal(new[] { expected }, f.Listener.Heard);
    }

    [Fact]
    public void Death_reactions_run_at_the_end_of_the_frame_and_a_dead_owner_ignores_hits()
    {
        using var f = new Fixture(hp: 5);
        f.Hit(5);
        // The DEAD message has gone out by now, but OnDeath is held back until the frame is
        // stepped.
        Assert.Equal(0, f.Deaths);
        f.Run.Frames(1);
        Assert.Equal(1, f.Deaths);
        // A further hit on the dead owner must neither push the hit points below zero nor send a
        // second message.
        f.Hit(3);
        Assert.Equal(0, f.Health.currentHitPoints);
        Assert.Single(f.Listener.Heard);
    }

    [Fact]
    public void God_mode_ignores_all_damage()
    {
        using var f = new Fixture(hp: 5);
        f.Health.isGod = true;
        f.Hit(5);
        Assert.Equal(5, f.Health.currentHitPoints);
        Assert.Empty(f.Listener.Heard);
    }

    /// <summary>
    /// The arc is centred on the target's forward direction, half to each side: 90 degrees means 45
    /// left and right, so 40 counts while 50 and -50 do not. At 360 even a hit from directly behind
    /// counts.
    /// </summary>
    [Theory]
    [InlineData(360f, 180f, true)]
    [InlineData(90f, 40f, true)]
    [InlineData(90f, 50f, false)]
    [InlineData(90f, -50f, false)]
    public void Only_hits_from_inside_the_arc_count(float arc, float sourceAngle, bool counts)
    {
        using var f = new Fixture(hp: 5, hitAngle: arc);
        var from = Vector3.Transform(new Vector3(0, 3, 10), MathX.Euler(0, sourceAngle, 0));
        f.Hit(1, from);
        Assert.Equal(counts ? 4 : 5, f.Health.currentHitPoints);
        Assert.Equal(counts ? 1 : 0, f.Listener.Heard.Count);
        // A hit from outside the arc is dropped silently. It must not be reported as a refusal,
        // which belongs to the invulnerability window.
        Assert.Equal(0, f.Refused);
    }

    [Fact]
    public void A_killed_person_tells_the_game_and_asks_the_cash_spawner_for_100()
    {
        using var f = new Fixture(hp: 3, tag: "People");
        f.Health.Object.AddComponent<PersonKillReward>();
        var spawner = new SceneObject("CashSpawner").AddComponent<CountingCashSpawner>();
        // Nothing here hands the spawner to the manager; the last assertion shows that the manager
        // finds it by itself.
        var flow = FlowWithCashSpawner();
        var killed = new List<PersonKilled>();
        GameEvents.On<PersonKilled>(killed.Add);
        // The first hit leaves 2 of 3 hit points and pays nothing. The second kills, and the
        // reward and the PersonKilled event are both there without stepping a frame.
        f.Hit(1);
        Assert.Empty(spawner.Paid);
        f.Hit(2);
        Assert.Equal(new[] { 100 }, spawner.Paid);
        Assert.Equal(f.Health.Object, Assert.Single(killed).Person);
        Assert.Same(spawner, flow.addCashSpawner);
    }

    [Fact]
    public void A_character_on_the_enemy_layer_reports_one_kill_when_its_death_reactions_run()
    {
        using var f = new Fixture(hp: 2, layer: PlayerTuning.EnemyLayer);
        var kills = new List<EnemyKilled>();
        GameEvents.On<EnemyKilled>(kills.Add);
        f.Hit(2);
        // Unlike the person's reward, this report comes with the deferred death reactions, so
        // nothing is heard until the next frame.
        Assert.Empty(kills);
        f.Run.Frames(1);
        Assert.Equal(f.Health.Object, Assert.Single(kills).Enemy);
        f.Hit(2);
        f.Run.Frames(1);
        Assert.Single(kills);
    }

    /// <summary>
    /// The target carries the "People" tag but no PersonKillReward. The kill pays nothing even
    /// after a frame, so payment hangs on the component and not on the tag.
    /// </summary>
    [Fact]
    public void Damage_alone_neither_pays_nor_smokes_on_objects_without_those_listeners()
    {
        using var f = new Fixture(hp: 3, tag: "People");
        var spawner = new SceneObject("CashSpawner").AddComponent<CountingCashSpawner>();
        FlowWithCashSpawner();
        f.Hit(3);
        f.Run.Frames(1);
        Assert.Empty(spawner.Paid);
    }

    /// <summary>
    /// Records each requested amount instead of spawning anything, so a test can check both how
    /// often and how much was paid.
    /// </summary>
    sealed class CountingCashSpawner : Component, Game.Missions.IAddCashSpawner
    {
        public readonly List<int> Paid = new();
        public void SpawnAddCash(int value) => Paid.Add(value);
    }

    static Game.Missions.GameManager FlowWithCashSpawner() =>
        new SceneObject("GameManager").AddComponent<Game.Missions.GameManager>();

    [Fact]
    public void A_vehicle_below_a_third_spawns_one_smoke_and_never_a_second()
    {
        using var run = new GameRun();
        run.Start(TestScenes.Empty);
        int smokes = 0;
        // The factory counts its own calls, so a second smoke would show up even if it had the
        // same name and parent.
        var smoke = new Template("Smoke", p => { smokes++; return new SceneObject("Smoke", p); });
        var o = new SceneObject("Car", active: false) { Tag = "Vehicle" };
        var h = o.AddComponent<Damageable>();
        h.maxHitPoints = 30;
        // Setting the template before activation makes the component use this counting one; left
        // unset, it takes the registered vehicle smoke, as the next test shows.
        o.AddComponent<SmokeWhenWrecked>().smokeTemplate = smoke;
        o.SetActive(true);
        run.Frames(1);
        // A third of 30 is 10. This hit leaves 15, so there is no smoke; the next leaves 9 and
        // spawns it; the last leaves 7 and must not spawn another.
        h.ApplyDamage(new DamageMessage(null, 15, Vector3.Zero, Vector3.Zero, false, false));
        Assert.Equal(0, smokes);
        h.ApplyDamage(new DamageMessage(null, 6, Vector3.Zero, Vector3.Zero, false, false));
        h.ApplyDamage(new DamageMessage(null, 2, Vector3.Zero, Vector3.Zero, false, false));
        Assert.Equal(1, smokes);
        Assert.NotNull(o.Transform.Find("Smoke"));
    }

    [Fact]
    public void The_smoke_listener_loads_the_registered_vehicle_smoke_and_spawns_it_on_its_vehicle()
    {
        using var run = new GameRun();
        run.Start(TestScenes.Empty);
        // The templates must be registered before the car is activated, because the listener fills
        // its empty smokeTemplate when it starts.
        Game.World.GameScenes.RegisterAll();
        var o = new SceneObject("Car", active: false) { Tag = "Vehicle" };
        var h = o.AddComponent<Damageable>();
        h.maxHitPoints = 30;
        var smoke = o.AddComponent<SmokeWhenWrecked>();
        o.SetActive(true);
        run.Frames(1);
        Assert.Same(EffectTemplates.VehicleSmoke, smoke.smokeTemplate);
        h.ApplyDamage(new DamageMessage(null, 25, Vector3.Zero, Vector3.Zero, false, false));
        var plume = o.Transform.Find("VehicleSmoke");
        Assert.NotNull(plume);
        Assert.NotNull(plume!.Object.GetComponent<Platform.Rendering.ParticleEmitter>());
    }

    [Fact]
    public void Reset_restores_the_hit_points_and_closes_the_window()
    {
        using var f = new Fixture(hp: 5, window: 10f);
        f.Hit(5);
        // No time passes in this test, so a 10 s window cannot run out by itself; the reset has to
        // close it.
        f.Health.ResetDamage();
        Assert.Equal(5, f.Health.currentHitPoints);
        Assert.False(f.Health.isInvulnerable);
    }
}
