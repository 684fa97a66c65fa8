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
    /// <summary>Closer than this a shot from the shoulder starts inside the target: the bot steps back first.</summary>
    const float PointBlank = 1.2f;

    readonly List<HostileMovementController> hostiles = new();
    /// <summary>Targets the bot gave up on for a while (no line of fire), with the game time it tries them again.</summary>
    readonly Dictionary<SceneObject, float> ignored = new();

    /// <summary>The nearest living hostile of the scene's character group within the radius (the ones given up on for a while left out unless asked), or null.</summary>
    SceneObject? NearestHostile(float radius, bool evenIgnored = false)
    {
        hostiles.Clear();
        Player.characterHolder?.GetComponentsInChildren(false, hostiles);
        var at = Player.Transform.Position;
        // the nearest one in sight, else the nearest one
        SceneObject? best = null, seen = null;
        float bestD = radius, seenD = radius;
        foreach (var h in hostiles)
        {
            if (!h.Enabled || h.Object.GetComponent<Damageable>() is { IsDead: true }) continue;
            if (!evenIgnored && ignored.TryGetValue(h.Object, out float until) && until > Flow.missionTime) continue;
            float d = Vector3.Distance(h.Transform.Position, at);
            if (d < bestD) { best = h.Object; bestD = d; }
            if (d < seenD && d < ShootRange && Sees(h.Object)) { seen = h.Object; seenD = d; }
        }
        return seen ?? best;
    }

    /// <summary>Whether a shot from the shoulder at the target's chest has a clear line (no stall, car or other body before it).</summary>
    static bool Sees(SceneObject target)
    {
        var mount = Mount;
        var to = target.Transform.Position + new Vector3(0f, 1.4f, 0f) - mount;
        float length = to.Length();
        if (length < 0.5f) return true;
        if (!PhysicsQueries.Raycast(mount, to / length, length, Layers.AllMask, out var hit, ignore: Player.Object)) return true;
        return hit.Object == target || hit.Object.Transform.IsChildOf(target.Transform);
    }

    /// <summary>
    /// One frame of fighting the nearest hostile within the radius: closes in along the grid while it is far or
    /// out of sight, else stands, aims at its chest and holds the trigger. False (no frame run) when there is none.
    /// </summary>
    bool FightNearest(float radius)
    {
        var enemy = NearestHostile(radius);
        if (enemy == null) { game.Device.ReleaseMouse(MouseButton.Left); game.Device.Release(Key.S); StopStrafing(); return false; }
        EnsureGun();
        // shots fly parallel to the view from the right shoulder: aim that line at the chest
        var mount = Mount;
        var chest = enemy.Transform.Position + new Vector3(0f, 1.4f, 0f);
        if (enemy != lastTarget) onTargetAt = Flow.missionTime;
        lastTarget = enemy;
        aimPoint = chest;
        var aim = chest - mount;
        float distance = Vector3.Distance(enemy.Transform.Position, Player.Transform.Position);
        bool sees = Sees(enemy);
        if (Flow.missionTime >= backingUntil) game.Device.Release(Key.S);
        if (!HasAmmunition())
        {
            StopStrafing();
            game.Device.ReleaseMouse(MouseButton.Left);
            if (distance > MeleeRange) WalkStep(enemy.Transform.Position);
            else
            {
                game.Device.Release(Key.W);
                // face it body to body: at arm's length the shoulder line says little
                var face = enemy.Transform.Position - Player.Transform.Position;
                LookTowards(face, 10f);
                if (MathF.Abs(YawError(face)) < 30f && Flow.missionTime >= nextSwingAt) { game.Device.TapMouse(MouseButton.Right); nextSwingAt = Flow.missionTime + 0.35f; }
            }
        }
        else if (distance < PointBlank)
        {
            // body to body a shot starts inside the target and meets nothing: back off a step, still aiming
            StopStrafing();
            game.Device.Release(Key.W);
            game.Device.Press(Key.S);
            backingUntil = Flow.missionTime + 0.6f;
            LookTowards(aim, PitchDownOf(aim));
            game.Device.ReleaseMouse(MouseButton.Left);
        }
        else if (distance > ShootRange || !sees)
        {
            StopStrafing();
            WalkStep(enemy.Transform.Position);
            if (CrosshairOn(enemy)) game.Device.PressMouse(MouseButton.Left);
            else game.Device.ReleaseMouse(MouseButton.Left);
        }
        else
        {
            game.Device.Release(Key.W);
            LookTowards(aim, PitchDownOf(aim));
            // the auto-aim holds the view on a target it has taken: the bot then only keeps the height
            if (Player.enemy == enemy) game.Device.SetMouseDelta(new Vector2(0f, (PitchDownOf(aim) - PitchDownOf(ViewForward)) * PixelsPerDegree * LookGain));
            // fire only with the crosshair on the target; a line blocked for a while (a stall, a car, a body) calls for a side step
            float now = Flow.missionTime;
            if (CrosshairOn(enemy))
            {
                game.Device.PressMouse(MouseButton.Left);
                StopStrafing();
                onTargetAt = now;
            }
            else
            {
                game.Device.ReleaseMouse(MouseButton.Left);
                // a target the shots cannot reach for long (behind a stall, stuck in a corner): another one first
                if (now - onTargetAt > 2.5f) { ignored[enemy] = now + 6f; onTargetAt = now; StopStrafing(); }
                else if (now - onTargetAt > 0.8f && MathF.Abs(YawError(aim)) < 3f) Strafe();
                else StopStrafing();
            }
        }
        Step();
        return true;
    }

    float nextSwingAt, nextWeaponAt, backingUntil, onTargetAt, strafeTurnAt;
    Vector3 aimPoint;
    SceneObject? lastTarget;
    Key strafeKey = Key.D;

    static bool HasAmmunition() => Player.ActiveWeapon is { } g && (g.IsUnlimited || g.ammunitionLeft > 0);

    /// <summary>A side step for a clear line of fire, the other way every 1.2 s.</summary>
    void Strafe()
    {
        float now = Flow.missionTime;
        if (now > strafeTurnAt)
        {
            strafeKey = strafeKey == Key.D ? Key.A : Key.D;
            strafeTurnAt = now + 1.2f;
        }
        game.Device.Release(strafeKey == Key.D ? Key.A : Key.D);
        game.Device.Press(strafeKey);
    }

    /// <summary>
    /// Whether a shot along the view from the shoulder would meet the target: the line passes the aim point (the
    /// chest, ahead of a runner) within a body's half width, and nothing else stands in the way before it.
    /// </summary>
    bool CrosshairOn(SceneObject enemy)
    {
        var mount = Mount;
        var forward = Vector3.Normalize(ViewForward);
        var to = aimPoint - mount;
        float along = Vector3.Dot(to, forward);
        if (along <= 0f || (to - forward * along).Length() > 0.25f) return false;
        if (!PhysicsQueries.Raycast(mount, forward, along, Layers.AllMask, out var hit, ignore: Player.Object)) return true;
        return hit.Object == enemy || hit.Object.Transform.IsChildOf(enemy.Transform);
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
        if (!Player.rangedWeapons.Any(w => w.Exists() && Owned(w.weaponType) && (w.IsUnlimited || w.ammunitionLeft > 0))) return;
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
