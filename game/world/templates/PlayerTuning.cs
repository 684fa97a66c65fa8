using System.Numerics;
using Game.Data;
using Platform.Core;
using Platform.Physics;

namespace Game.World.Templates;

/// <summary>
/// The scene values of the player, its weapons, its camera, its health and the projectiles: the one place
/// they are set (docs/player-tuning.md lists them).
/// </summary>
public static class PlayerTuning
{
    // ---- layers ----
    public const int EnvironmentLayer = 8;
    public const int PlayerLayer = 9;
    public const int EnemyLayer = 10;
    public const int PeopleLayer = 11;
    public const int VehicleLayer = 12;
    public const int ProjectileLayer = 13;

    /// <summary>Names the layers (idempotent) and keeps projectiles from colliding with each other and the player.</summary>
    public static void NameLayers()
    {
        Layers.SetName(EnvironmentLayer, "Environment");
        Layers.SetName(PlayerLayer, "Player");
        Layers.SetName(EnemyLayer, "Enemy");
        Layers.SetName(PeopleLayer, "People");
        Layers.SetName(VehicleLayer, "Vehicle");
        Layers.SetName(ProjectileLayer, "Projectile");
        Physics.SetLayerCollision(ProjectileLayer, ProjectileLayer, false);
        Physics.SetLayerCollision(ProjectileLayer, PlayerLayer, false);
    }

    /// <summary>What the player's shots hurt: hostiles, people, vehicles and anything on the default layer.</summary>
    public static int PlayerDamageMask => Layers.MaskOf(Layers.Default, EnemyLayer, PeopleLayer, VehicleLayer);
    /// <summary>What stops the player's shots without damage: walls and ground.</summary>
    public static int ObstructMask => Layers.MaskOf(EnvironmentLayer);
    /// <summary>What hides a hostile from the auto-aim and the camera pulls in front of.</summary>
    public static int ViewBlockerMask => Layers.MaskOf(Layers.Default, EnvironmentLayer);
    /// <summary>What the follow camera pulls in front of: the view blockers and vehicles, so a car never hides the player.</summary>
    public static int CameraBlockerMask => ViewBlockerMask | Layers.MaskOf(VehicleLayer);

    // ---- health ----
    public const int PlayerHitPoints = 100;
    public const float PlayerInvulnerability = 0.8f;
    public const int DummyHitPoints = 5;
    public const float DummyInvulnerability = 0f;

    // ---- the character ----
    public const float CapsuleHeight = 1.8f;
    public const float CapsuleRadius = 0.35f;
    public const float StepOffset = 0.35f;

    // ---- the camera rig ----
    // The view looks along the line of the right hand, so shots fly where the crosshair points.
    public static readonly Vector3 PivotOffset = new(0f, 1.6f, 0f);
    public static readonly Vector3 LookAtOffset = new(0.25f, 0.5f, 0f);
    public static readonly Vector3 CameraBehindOffset = new(0.25f, 0.5f, -4f);

    /// <summary>One row per ranged item type, in item-type order (the cycling order).</summary>
    public sealed record WeaponRow(ItemType Type, string Name, int Ammunition, float FireRate, float Recoil,
        Vector3 Correction, ProjectileKind Projectile, int Damage, float Speed, bool Shotgun = false);

    public enum ProjectileKind { Bullet, Rocket, Grenade }

    // Rounds are refilled at every mission load. The Beretta of a fresh save downs a mafia man in three hits
    // and carries four times the rounds of the largest early fight; each gun of the shop hits harder or
    // faster, and carries more.
    public static readonly WeaponRow[] Weapons =
    {
        new(ItemType.ak47, "AK47", 180, 2.2f, 0.3f, new Vector3(0.01f, 0.01f, 0), ProjectileKind.Bullet, 3, 120f),
        new(ItemType.beretta, "Beretta", 120, 1.2f, 0.2f, new Vector3(0.01f, 0.01f, 0), ProjectileKind.Bullet, 2, 100f),
        new(ItemType.desertEagle, "DesertEagle", 60, 0.9f, 0.2f, new Vector3(0.01f, 0.01f, 0), ProjectileKind.Bullet, 4, 110f),
        new(ItemType.M4, "M4", 210, 2.5f, 0.25f, new Vector3(0.01f, 0.01f, 0), ProjectileKind.Bullet, 3, 130f),
        new(ItemType.magnum, "Magnum", 48, 0.8f, 0.2f, new Vector3(0.01f, 0.01f, 0), ProjectileKind.Bullet, 6, 110f),
        new(ItemType.remington, "Remington", 72, 0.7f, 0.4f, new Vector3(0.01f, 0.01f, 0), ProjectileKind.Bullet, 2, 90f, Shotgun: true),
        new(ItemType.rpg, "RPG", 12, 0.5f, 0.1f, new Vector3(0f, 0.02f, 0), ProjectileKind.Rocket, 8, 40f),
    };

    public static readonly WeaponRow GrenadeHolder =
        new(ItemType.grenade, "GrenadeHolder", 10, 1f, 0.5f, Vector3.Zero, ProjectileKind.Grenade, 5, 20f);

    public static readonly Vector3 MuzzleOffset = new(0f, 0f, 0.5f);
    public static readonly Vector3 WeaponMount = new(0.25f, 1.35f, 0.2f);

    // ---- projectiles ----
    public const float BulletLifetime = 3f;
    public const float RocketRadius = 4f;
    public const float RocketLifetime = 6f;
    public const float GrenadeRadius = 5f;
    public const float GrenadeFuse = 2.3f;
    public const int ProjectilePoolSize = 20;
    /// <summary>Camera shake of a blast at the player's feet, fading out by <see cref="ExplosionShakeReach"/> metres.</summary>
    public const float ExplosionShake = 0.25f;
    public const float ExplosionShakeSeconds = 0.6f;
    public const float ExplosionShakeReach = 25f;

    // ---- sounds (names of the game's sound set) ----
    public static readonly string[] FootstepClips = { "Footstep.Concrete" };
    public const string HurtClip = "Hurt";
    public const string DeathClip = "Death";
    public const string LandingClip = "Landing";
    public const string JumpClip = "Jump";
    public const string JetpackClip = "JetpackLoop";
    public const string ExplosionClip = "Explosion";

    /// <summary>The shot sound of a weapon row ("Shot.AK47", "Shot.Desert Eagle", ...); none for the grenades.</summary>
    public static string? ShotClip(WeaponRow row) => row.Type switch
    {
        ItemType.grenade => null,
        ItemType.desertEagle => "Shot.Desert Eagle",
        _ => "Shot." + row.Name,
    };
}
