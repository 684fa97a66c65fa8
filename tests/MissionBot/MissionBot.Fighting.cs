using System.Numerics;
using Game.Missions.Objectives;
using Game.Player.Damage;
using Game.Player.Physics;
using Platform.Core;
using Platform.Input;
using Platform.Kits.SampleKit;

namespace MissionBot;

public sealed partial class MissionBot
{
    /// <summary>Hostiles this near are fought before the bot goes on.</summary>
    const float FightRadius = 30f;
    /// <summary>The bot fires from here; further away it closes in first.</summary>
    const float ShootRange = 16f;
    /// <summary>With every gun empty the bot walks this close and swings the bat.</summary>
    const float MeleeRange = 1.4f;
    const float AimTolerance = 6f;

    readonly List<HostileMovementController> hostiles = new();

    /// <summary>The nearest living hostile of the scene's character group within the radius, or null.</summary>
    SceneObject? NearestHostile(float radius)
    {
        hostiles.Clear();
        Player.characterHolder?.GetComponentsInChildren(false, hostiles);
        var at = Player.Transform.Position;
        SceneObject? best = null;
        float bestD = radius;
        foreach (var h in hostiles)
        {
            if (!h.Enabled || h.Object.GetComponent<Damageable>() is { IsDead: true }) continue;
            float d = Vector3.Distance(h.Transform.Position, at);
            if (d < bestD) { best = h.Object; bestD = d; }
        }
        return best;
    }

    static bool Sees(SceneObject target)
    {
        var eye = Player.Transform.Position + new Vector3(0f, 1.6f, 0f);
        var to = target.Transform.Position + new Vector3(0f, 1.2f, 0f) - eye;
        float length = to.Length() - 0.5f;
        return length <= 0f || !PhysicsQueries.Raycast(eye, Vector3.Normalize(to), length, Player.viewBlockerLayerMask, out _, ignore: Player.Object);
    }

    /// <summary>
    /// One frame of fighting the nearest hostile within the radius: closes in along the grid while it is far or
    /// out of sight, else stands, aims at its chest and holds the trigger. False (no frame run) when there is none.
    /// </summary>
    bool FightNearest(float radius)
    {
        var enemy = NearestHostile(radius);
        if (enemy == null) { game.Device.ReleaseMouse(MouseButton.Left); StopStrafing(); return false; }
        EnsureGun();
        // shots fly parallel to the view from the right shoulder: aim that line at the chest, ahead of a runner
        var body = Player.Transform;
        var mount = body.Position + body.Right * 0.25f + new Vector3(0f, 1.35f, 0f);
        var chest = enemy.Transform.Position + new Vector3(0f, 1.1f, 0f);
        if (enemy == ledTarget && GameClock.DeltaTime > 0f)
        {
            var velocity = (enemy.Transform.Position - ledLast) / GameClock.DeltaTime;
            velocity.Y = 0f;
            if (velocity.Length() < 10f) chest += velocity * (Vector3.Distance(mount, chest) / BulletSpeed);
        }
        ledTarget = enemy;
        ledLast = enemy.Transform.Position;
        var aim = chest - mount;
        float distance = Vector3.Distance(enemy.Transform.Position, Player.Transform.Position);
        bool sees = Sees(enemy);
        if (!HasAmmunition())
        {
            StopStrafing();
            game.Device.ReleaseMouse(MouseButton.Left);
            if (distance > MeleeRange) WalkStep(enemy.Transform.Position);
            else
            {
                game.Device.Release(Key.W);
                LookTowards(aim, PitchDownOf(aim));
                if (Flow.missionTime >= nextSwingAt) { game.Device.TapMouse(MouseButton.Right); nextSwingAt = Flow.missionTime + 0.35f; }
            }
        }
        else if (distance > ShootRange || !sees)
        {
            game.Device.Release(Key.A);
            game.Device.Release(Key.D);
            WalkStep(enemy.Transform.Position);
            if (sees && MathF.Abs(YawError(aim)) < AimTolerance) game.Device.PressMouse(MouseButton.Left);
            else game.Device.ReleaseMouse(MouseButton.Left);
        }
        else
        {
            game.Device.Release(Key.W);
            // side steps at range; close in they only spoil the aim
            if (distance > 8f) Strafe(enemy); else StopStrafing();
            LookTowards(aim, PitchDownOf(aim));
            // fire when the line passes within about a body's half width of the chest
            float tolerance = Math.Clamp(MathF.Atan2(0.3f, distance) * MathX.Rad2Deg, 1f, AimTolerance);
            if (MathF.Abs(YawError(aim)) < tolerance) game.Device.PressMouse(MouseButton.Left);
            else game.Device.ReleaseMouse(MouseButton.Left);
        }
        Step();
        return true;
    }

    float nextSwingAt;
    SceneObject? ledTarget;
    Vector3 ledLast;
    /// <summary>Roughly the speed of the player's bullets (the pistol's 100 m/s to the rifles' 130).</summary>
    const float BulletSpeed = 110f;

    float nextWeaponAt;

    static bool HasAmmunition() => Player.ActiveWeapon is { } g && (g.IsUnlimited || g.ammunitionLeft > 0);

    SceneObject? strafeTarget;
    int strafeHp;
    float strafeSince, strafeTurnAt;
    Key strafeKey = Key.D;

    /// <summary>
    /// Side steps while shooting: a moving target is harder to hit, and a target that takes no damage for a
    /// while is behind something (a body, a post), so the bot steps the other way for a new line of fire.
    /// </summary>
    void Strafe(SceneObject enemy)
    {
        float now = Flow.missionTime;
        int hp = enemy.GetComponent<Damageable>()?.currentHitPoints ?? 0;
        if (enemy != strafeTarget || hp != strafeHp) { strafeTarget = enemy; strafeHp = hp; strafeSince = now; }
        bool blocked = now - strafeSince > 1.5f;
        if (now > strafeTurnAt || (blocked && now - strafeTurnAt > -0.5f))
        {
            strafeKey = strafeKey == Key.D ? Key.A : Key.D;
            strafeTurnAt = now + (blocked ? 2.5f : 1.2f);
            if (blocked) strafeSince = now;
        }
        game.Device.Release(strafeKey == Key.D ? Key.A : Key.D);
        game.Device.Press(strafeKey);
    }

    void StopStrafing()
    {
        game.Device.Release(Key.A);
        game.Device.Release(Key.D);
    }

    /// <summary>Picks the next gun with the wheel key while the one in hand is empty.</summary>
    void EnsureGun()
    {
        if (HasAmmunition() || Flow.missionTime < nextWeaponAt) return;
        game.Device.Tap(Key.E);
        nextWeaponAt = Flow.missionTime + 0.5f;
    }

    /// <summary>An enemies or boss mission: fight whoever comes; with nobody near, go to the spawners that still hold enemies.</summary>
    void Fight()
    {
        Phase = "fighting";
        while (true)
        {
            if (FightNearest(FightRadius)) continue;
            game.Device.ReleaseMouse(MouseButton.Left);
            var spawner = NearestLiveSpawner();
            var goal = spawner?.Transform.Position ?? NearestHostile(500f)?.Transform.Position;
            if (goal == null) { StopWalking(); Step(); continue; }
            if (Flat(goal.Value, Player.Transform.Position) < 4f) { StopWalking(); Step(); continue; }
            WalkStep(goal.Value);
            Step();
        }
    }

    EnemySpawnPoint? NearestLiveSpawner()
    {
        var group = Flow.mission;
        if (group == null) return null;
        EnemySpawnPoint? best = null;
        float bestD = float.MaxValue;
        foreach (var s in group.GetComponentsInChildren<EnemySpawnPoint>(false))
        {
            if (s.spawnedCount >= s.howManySpawn) continue;
            float d = Vector3.Distance(s.Transform.Position, Player.Transform.Position);
            if (d < bestD) { best = s; bestD = d; }
        }
        return best;
    }
}
