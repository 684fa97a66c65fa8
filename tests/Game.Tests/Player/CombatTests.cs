/*
 * Checks the player's fighting in the open test scene: auto-aim, rate of fire, bullets, rockets,
 * the hostile scanner and the events and effects that hits give rise to. Most tests call StartOpen
 * for the player, put up targets with HostileAt, fire, and let simulated time pass before reading
 * hit points, ammunition or positions. Rocket tests create the projectile from its template and
 * run one frame before shooting it. Listeners for game events are added before the action that
 * raises them.
 */
using Platform.Kits.SampleKit;
using Game.Events;
using System.Numerics;
using Game.World.Templates;
using Game.World.Yard;
using Game.Hostiles.Projectiles;
using Game.Player;
using Game.Player.Damage;
using Game.Player.Weapons;
using Platform.Core;
using Platform.Physics;
using Platform.Testing;

namespace Game.Tests.Player;

/// <summary>
/// Tests in one xUnit collection do not run in parallel, which matters because the player, the
/// engine and the events are reached through static members.
/// </summary>
[Collection(RunCollection.Name)]
public sealed class CombatTests
{

    static PlayerController StartOpen(GameRun run)
    {
        run.Start(TestScenes.Open);
        run.Frames(20);
        return PlayerController.instance!;
    }

    /// <summary>
    /// Builds a target with 10 hit points whose capsule reaches from its position up to 1.8 m. It
    /// needs the scene's object tagged Characters as parent, so StartOpen must have run before.
    /// </summary>
    static SceneObject HostileAt(Vector3 position, int layer = PlayerTuning.EnemyLayer)
    {
        var holder = Engine.FindWithTag("Characters")!;
        var o = new SceneObject("Hostile", holder.Transform) { Layer = layer };
        o.Transform.Position = position;
        o.AddComponent<HostileMovementController>();
        var c = o.AddComponent<CapsuleCollider>();
        c.Height = 1.8f; c.Radius = 0.35f; c.Center = new Vector3(0, 0.9f, 0);
        o.AddComponent<Damageable>().maxHitPoints = 10;
        return o;
    }

    /// <summary>
    /// Each failing row changes one thing in the row that snaps: the distance, the drop below the
    /// camera, or the side of the eye line.
    /// </summary>
    [Theory]
    [InlineData(40f, -2f, true)]
    [InlineData(60f, -2f, false)]
    [InlineData(40f, -6f, false)]
    [InlineData(40f, 1f, false)]
    public void Auto_aim_snaps_to_a_hostile_three_degrees_off_within_range_and_below_the_eye_line(float distance, float below, bool snaps)
    {
        using var run = new GameRun();
        var p = StartOpen(run);
        var cam = p.playerCamera!.Transform;
        // Turns the camera's level forward by 3 degrees about the vertical. The distance is then
        // measured along the ground and the height set apart from it.
        var dir = Vector3.Transform(cam.Forward.Flat().Normalized(), MathX.Euler(0f, 3f, 0f));
        var at = cam.Position.Flat() + dir * distance;
        at.Y = cam.Position.Y + below;
        var hostile = HostileAt(at);
        var enemy = p.AutoAimEnemy(p.playerCamera!, PlayerController.AutoAimRange, PlayerController.AutoAimMaxAngle);
        Assert.Equal(snaps ? hostile : null, enemy);

        // Taken before the frames in which the player's own update applies the aim, so the turn
        // can be measured as a difference.
        float yawBefore = TurnRules_Yaw(cam.Forward);
        run.Frames(3);
        if (snaps)
        {
            // Zero decimals means both values are rounded to whole degrees before they are
            // compared.
            Assert.Equal(3f, TurnRules_Yaw(p.playerCamera!.Transform.Forward) - yawBefore, 0);
            Assert.Equal(3f, TurnRules_Yaw(p.Transform.Forward), 0);
        }
        else Assert.Equal(0f, p.autoAimAngle);
    }

    [Fact]
    public void Auto_aim_ignores_a_hostile_behind_a_wall()
    {
        using var run = new GameRun();
        var p = StartOpen(run);
        var cam = p.playerCamera!.Transform;
        var at = cam.Position.Flat() + cam.Forward.Flat().Normalized() * 20f;
        at.Y = cam.Position.Y - 2f;
        HostileAt(at);
        // Stands halfway to the hostile and, centred 2 m up with a height of 4 m, covers
        // everything from the ground to 4 m.
        YardLayout.Block("Wall", cam.Position.Flat() + cam.Forward.Flat().Normalized() * 10f + new Vector3(0, 2, 0), new Vector3(6, 4, 0.5f));
        run.Frames(2);
        Assert.Null(p.AutoAimEnemy(p.playerCamera!, 50f, 3.5f));
    }

    /// <summary>
    /// Yaw in degrees, zero along +Z and growing towards +X: a direction of (1, 0, 1) gives 45.
    /// </summary>
    static float TurnRules_Yaw(Vector3 f) => MathF.Atan2(f.X, f.Z) * MathX.Rad2Deg;

    [Fact]
    public void Two_shots_within_two_hundredths_launch_one_projectile()
    {
        using var run = new GameRun();
        var p = StartOpen(run);
        var w = p.ActiveWeapon!;
        int before = w.ammunitionLeft;
        p.RifleAttackStart();
        // No simulated time passes between the two calls, so the second is refused and uses no
        // ammunition. After the 0.05 s below the weapon fires again.
        p.RifleAttackStart();
        Assert.Equal(before - 1, w.ammunitionLeft);
        run.Seconds(0.05f);
        p.RifleAttackStart();
        Assert.Equal(before - 2, w.ammunitionLeft);
    }

    [Fact]
    public void The_shotgun_fires_six_pellets_per_pull()
    {
        using var run = new GameRun();
        var p = StartOpen(run);
        while (p.ActiveWeapon!.weaponType != Game.Data.ItemType.remington) p.NextWeapon();
        var w = p.ActiveWeapon!;
        int before = w.ammunitionLeft;
        p.RifleAttackStart();
        // Each pellet takes one unit of ammunition, so a single pull costs six.
        Assert.Equal(before - 6, w.ammunitionLeft);
    }

    [Fact]
    public void The_scanner_sees_the_driven_vehicle_and_nothing_while_respawning()
    {
        using var run = new GameRun();
        var p = StartOpen(run);
        var detector = new SceneObject("Guard");
        // Six metres in front of the player and turned round to face it, inside the detection
        // radius of 10.
        detector.Transform.Position = p.Transform.Position + new Vector3(0, 0, 6);
        detector.Transform.Rotation = MathX.Euler(0, 180, 0);
        var scanner = new TargetScanner { heightOffset = 1.5f, detectionRadius = 10f, maxHeightDifference = 1f, viewBlockerLayerMask = PlayerTuning.ViewBlockerMask };
        run.Frames(2);
        Assert.Equal(p.Object, scanner.Detect(detector.Transform));

        var car = new SceneObject("Car");
        car.Transform.Position = p.Transform.Position + new Vector3(1, 0, 0);
        GameEvents.Raise(new VehicleEntered(car));
        // With the player's object inactive, the scanner can only find the car that the
        // VehicleEntered event named.
        p.Object.SetActive(false);
        Assert.Equal(car, scanner.Detect(detector.Transform, useHeightDifference: false));

        // Brings the player back and ends the drive first, so that respawning is what makes the
        // scanner return null while the player is still nearby.
        p.Object.SetActive(true);
        GameEvents.Raise(new VehicleExited(car));
        p.Die(default);
        Assert.True(p.respawning);
        Assert.Null(scanner.Detect(detector.Transform));
    }

    [Fact]
    public void A_rocket_explosion_damages_only_within_its_radius()
    {
        using var run = new GameRun();
        var p = StartOpen(run);
        var near = HostileAt(new Vector3(3f, 0f, 20f)).GetComponent<Damageable>()!;
        var far = HostileAt(new Vector3(9f, 0f, 20f)).GetComponent<Damageable>()!;
        var row = PlayerTuning.Weapons.Single(w => w.Type == Game.Data.ItemType.rpg);
        var rocket = Engine.Instantiate(ProjectileTemplates.Rocket(row), new Vector3(0f, 1f, 20f), Quaternion.Identity).GetComponent<EnemyRocket>()!;
        run.Frames(1);
        rocket.ShotForward(p.ActiveWeapon!, MathX.Forward);
        // Set off with no frame after the shot, so the blast is at the launch point: one hostile
        // stands 3 m to the side, the other 9 m.
        rocket.Explosion();
        Assert.Equal(10 - row.Damage, near.currentHitPoints);
        Assert.Equal(10, far.currentHitPoints);
    }

    [Fact]
    public void A_rocket_ignores_look_ahead_hits_in_its_first_tenth_of_a_second()
    {
        using var run = new GameRun();
        StartOpen(run);
        var target = HostileAt(new Vector3(0f, 0f, 6f)).GetComponent<Damageable>()!;
        // Copies the weapon row with another speed and leaves the shared table alone. At 40 m/s
        // the rocket covers 2 m in 0.05 s, while the target's near side is only 0.65 m away, so an
        // accepted hit would show in that time.
        var row = PlayerTuning.Weapons.Single(w => w.Type == Game.Data.ItemType.rpg) with { Speed = 40f };
        var rocket = Engine.Instantiate(ProjectileTemplates.Rocket(row), new Vector3(0f, 1f, 5f), Quaternion.Identity).GetComponent<EnemyRocket>()!;
        run.Frames(1);
        var weapon = PlayerController.instance!.ActiveWeapon!;
        rocket.ShotForward(weapon, MathX.Forward);
        Assert.True(rocket.InFlight);
        run.Seconds(0.05f);
        Assert.Equal(10, target.currentHitPoints);
    }

    [Theory]
    [InlineData(30f, 0f)]
    [InlineData(30f, -4f)]
    [InlineData(20f, 3f)]
    public void A_rocket_shot_at_a_point_flies_its_ballistic_arc_onto_the_aim(float distance, float rise)
    {
        using var run = new GameRun();
        StartOpen(run);
        var row = PlayerTuning.Weapons.Single(w => w.Type == Game.Data.ItemType.rpg);
        var start = new Vector3(50f, 6f, 0f);
        var aim = start + new Vector3(0f, rise, distance);
        var rocket = Engine.Instantiate(ProjectileTemplates.Rocket(row), start, Quaternion.Identity).GetComponent<EnemyRocket>()!;
        run.Frames(1);
        rocket.Shot(aim, PlayerController.instance!.ActiveWeapon!);
        float closest = float.MaxValue;
        var last = rocket.Transform.Position;
        for (int i = 0; i < 120 && rocket.InFlight; i++)
        {
            run.Frames(1);
            var now = rocket.Transform.Position;
            // Measures to the stretch flown during the frame and not just to its end, because a
            // fast rocket can pass the aim between two frames.
            closest = MathF.Min(closest, DistanceToSegment(aim, last, now));
            last = now;
            // Once 5 m past the aim the rocket can come no closer, so the loop ends early.
            if (now.Z > aim.Z + 5f) break;
        }
        Assert.True(closest < 0.3f, $"passes {closest:0.00} m from its aim");
    }

    /// <summary>
    /// Shortest distance from p to the segment from a to b. Clamping t keeps the nearest point on
    /// the segment: with a at 0, b at z 2 and p at z 3, t is 1.5, becomes 1, and the distance is 1.
    /// A segment of no length uses a, which avoids dividing by zero.
    /// </summary>
    static float DistanceToSegment(Vector3 p, Vector3 a, Vector3 b)
    {
        var ab = b - a;
        float t = ab.LengthSquared() > 0f ? Math.Clamp(Vector3.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f) : 0f;
        return Vector3.Distance(p, a + ab * t);
    }

    [Theory]
    [InlineData(0f)]   // fired along its nose
    [InlineData(30f)]  // turned, fired along its new nose
    public void A_rocket_flies_straight_along_its_nose_at_its_speed_and_blows_up_on_a_wall(float heading)
    {
        using var run = new GameRun();
        StartOpen(run);
        var row = PlayerTuning.Weapons.Single(w => w.Type == Game.Data.ItemType.rpg);
        var start = new Vector3(50f, 3f, 0f);
        var rocket = Engine.Instantiate(ProjectileTemplates.Rocket(row), start, Quaternion.Identity).GetComponent<EnemyRocket>()!;
        run.Frames(1);
        var nose = Vector3.Transform(MathX.Forward, MathX.Euler(0f, heading, 0f));
        rocket.ShotForward(PlayerController.instance!.ActiveWeapon!, nose);
        run.Seconds(0.5f);
        var travel = rocket.Transform.Position - start;
        Assert.Equal(row.Speed * 0.5f, Vector3.Dot(travel, nose), 0); // within half a metre of speed × time
        // What is left of the travel after removing its part along the nose is the sideways drift.
        // Falling under ordinary gravity for half a second would add over a metre, so this also
        // shows that the rocket does not drop.
        Assert.True((travel - nose * Vector3.Dot(travel, nose)).Length() < 0.05f, $"drifted off its line: {travel}");

        Vector3? blast = null;
        GameEvents.On<GrenadeExploded>(e => blast = e.Position);
        // Put up 8 m ahead only after the straight flight was measured, and turned by the heading
        // so that it faces the rocket squarely.
        var wall = Game.World.Yard.YardLayout.Block("Wall", rocket.Transform.Position + nose * 8f, new Vector3(6f, 6f, 0.5f), MathX.Euler(0f, heading, 0f));
        run.Until(() => blast != null, 60, "the rocket meets the wall");
        Assert.False(rocket.InFlight);
        Assert.True(Vector3.Distance(blast!.Value.Flat(), wall.Transform.Position.Flat()) < 1f, $"blast at {blast}"); // the effect stands on the ground below
    }

    [Fact]
    public void A_bullet_hitting_a_hostile_damages_it_and_goes_back_to_the_pool()
    {
        using var run = new GameRun();
        var p = StartOpen(run);
        // The 0.25 m to the side is less than the capsule's 0.35 m radius, so a shot along the
        // player's centre line would also meet it.
        var target = HostileAt(p.Transform.Position + new Vector3(0.25f, 0f, 12f)).GetComponent<Damageable>()!;
        var w = p.ActiveWeapon!;
        // Counted before the shot; the same number half a second later means the bullet has been
        // handed back.
        int free = w.projectilePool!.FreeCount;
        p.RifleAttackStart();
        run.Seconds(0.5f);
        Assert.Equal(10 - PlayerTuning.Weapons.Single(r => r.Type == w.weaponType).Damage, target.currentHitPoints);
        Assert.Equal(free, w.projectilePool.FreeCount);
    }

    [Theory]
    [InlineData("Untagged", "HitOther")]
    [InlineData("People", "HitPerson")]
    public void A_players_bullet_shows_the_impact_effect_of_what_it_hits(string tag, string effect)
    {
        using var run = new GameRun();
        var p = StartOpen(run);
        var target = HostileAt(p.Transform.Position + new Vector3(0.25f, 0f, 12f));
        target.Tag = tag;
        p.RifleAttackStart();
        run.Until(() => Engine.Find(effect) != null, 60, $"the {effect} effect appears");
        // The target's position is at its feet. The farthest point of its capsule is about 1.8 m
        // from there, so 2 m takes in a hit anywhere on it.
        Assert.True(Vector3.Distance(Engine.Find(effect)!.Transform.Position, target.Transform.Position) < 2f);
    }

    [Fact]
    public void The_players_hits_are_told_and_the_killing_one_says_so()
    {
        using var run = new GameRun();
        var p = StartOpen(run);
        var target = HostileAt(p.Transform.Position + new Vector3(0.25f, 0f, 12f)).GetComponent<Damageable>()!;
        target.maxHitPoints = 1;
        // Needed after lowering the maximum, so that the current hit points follow it and one
        // bullet kills.
        target.ResetDamage();
        var hits = new List<PlayerHitTarget>();
        GameEvents.On<PlayerHitTarget>(hits.Add);
        p.RifleAttackStart();
        run.Until(() => hits.Count > 0, 60, "the hit is told");
        Assert.Equal(new PlayerHitTarget(target.Object, Killed: true), hits[0]);
    }
    [Fact]
    public void A_shot_flashes_at_the_muzzle_and_its_bullet_flies_as_a_tracer_one_can_see()
    {
        using var run = new GameRun();
        var p = StartOpen(run);
        var w = p.ActiveWeapon!;
        Assert.NotNull(w.muzzleFlash);
        // Must be dark before the shot, or the particles counted afterwards would prove nothing.
        Assert.False(w.muzzleFlash!.IsAlive);
        p.RifleAttackStart();
        run.Frames(1);
        Assert.True(w.muzzleFlash.AliveCount > 0, "the muzzle flashes");
        Assert.True(Vector3.Distance(w.muzzleFlash.Transform.Position, w.Transform.TransformPoint(w.muzzleOffset)) < 0.01f);

        // Single throws unless exactly one bullet is active and has no parent, which tells the
        // flying one from those waiting in the pool.
        var bullet = Engine.FindAllOfType<Game.Hostiles.Projectiles.EnemyBullet>().Single(b => b.Object.ActiveInHierarchy && b.Transform.Parent == null);
        var size = bullet.Object.GetComponentInChildren<Platform.Rendering.MeshRenderer>()!.WorldBounds.Size;
        // Sorted, so the first value is the thickness and the last the length, whichever axis the
        // bullet flies along.
        var dims = new[] { size.X, size.Y, size.Z }.OrderBy(v => v).ToArray();
        Assert.True(dims[2] >= 1f, $"a streak at least a metre long, not {dims[2]:0.00} m");
        Assert.True(dims[0] >= 0.06f, $"thick enough to see at twenty metres, not {dims[0]:0.000} m");
        run.Seconds(0.3f);
        Assert.False(w.muzzleFlash.IsAlive, "the flash is a burst, not a light left on");
    }
}
