using System.Numerics;
using Platform.Rendering.Models;

namespace Game.World.Templates;

/// <summary>Which brain a hostile carries: the law's (only while the player is wanted) or the underworld's (always).</summary>
public enum BrainKind { Enemy, Mafia }

/// <summary>What a hostile holds: the model in its hand and the shot's sound.</summary>
public enum HostileGun { Pistol, Revolver, Rifle, Shotgun }

/// <summary>One kind of hostile: looks, brain, health, eyes, weapon and extras.</summary>
public sealed record HostileKind(
    string Name,
    BrainKind Brain,
    Func<int, PersonStyle> Outfit,
    int HitPoints,
    float Invulnerability,
    float AttackDistance,
    int WantedPoints,
    float TimeToStopPursuit,
    float ScanRadius,
    float ScanAngle,
    float ScanHeight,
    HostileGun Gun,
    int Damage,
    float BulletSpeed,
    float Recoil,
    string ShotClip,
    bool MafiaMan = false,
    bool Boss = false,
    bool PoliceOfficer = false);

/// <summary>
/// The scene values of every hostile kind, in one place. Hit points in Beretta hits (2 each): a gang member
/// takes 2, a mafia man or an officer 3, a SWAT man 5, a soldier 6, a boss 20. Weapons spread their shots (recoil, ± metres at the
/// target) and fly slowly enough to dodge at range; eyes reach a little beyond the attack ring so a
/// pursuer standing on its slot still sees its target.
/// </summary>
public static class HostileTuning
{
    public static readonly HostileKind GangMember = new("GangMember", BrainKind.Mafia, People.GangMember,
        HitPoints: 4, Invulnerability: 0.1f, AttackDistance: 14f, WantedPoints: 1, TimeToStopPursuit: 4f,
        ScanRadius: 24f, ScanAngle: 200f, ScanHeight: 2f, Gun: HostileGun.Pistol, Damage: 4, BulletSpeed: 45f, Recoil: 0.55f,
        ShotClip: "Shot.Beretta");

    public static readonly HostileKind Mafia = new("MafiaMan", BrainKind.Mafia, _ => People.Mafia,
        HitPoints: 6, Invulnerability: 0.1f, AttackDistance: 16f, WantedPoints: 1, TimeToStopPursuit: 5f,
        ScanRadius: 26f, ScanAngle: 220f, ScanHeight: 2f, Gun: HostileGun.Rifle, Damage: 4, BulletSpeed: 50f, Recoil: 0.6f,
        ShotClip: "Shot.AK47", MafiaMan: true);

    public static readonly HostileKind Swat = new("Swat", BrainKind.Enemy, _ => People.Swat,
        HitPoints: 10, Invulnerability: 0.1f, AttackDistance: 20f, WantedPoints: 2, TimeToStopPursuit: 6f,
        ScanRadius: 32f, ScanAngle: 240f, ScanHeight: 3f, Gun: HostileGun.Rifle, Damage: 5, BulletSpeed: 60f, Recoil: 0.45f,
        ShotClip: "Shot.M4");

    public static readonly HostileKind Soldier = new("Soldier", BrainKind.Enemy, _ => People.Soldier,
        HitPoints: 12, Invulnerability: 0.1f, AttackDistance: 24f, WantedPoints: 3, TimeToStopPursuit: 6f,
        ScanRadius: 38f, ScanAngle: 240f, ScanHeight: 3f, Gun: HostileGun.Rifle, Damage: 4, BulletSpeed: 65f, Recoil: 0.5f,
        ShotClip: "Shot.AK47");

    public static readonly HostileKind PoliceOfficer = new("PoliceMan", BrainKind.Enemy, _ => People.Police,
        HitPoints: 6, Invulnerability: 0.1f, AttackDistance: 16f, WantedPoints: 1, TimeToStopPursuit: 5f,
        ScanRadius: 28f, ScanAngle: 240f, ScanHeight: 2.5f, Gun: HostileGun.Pistol, Damage: 4, BulletSpeed: 50f, Recoil: 0.5f,
        ShotClip: "Shot.Beretta", PoliceOfficer: true);

    public static readonly HostileKind Boss = new("Boss", BrainKind.Mafia, _ => People.Boss,
        HitPoints: 40, Invulnerability: 0.1f, AttackDistance: 18f, WantedPoints: 5, TimeToStopPursuit: 8f,
        ScanRadius: 30f, ScanAngle: 270f, ScanHeight: 3f, Gun: HostileGun.Revolver, Damage: 8, BulletSpeed: 55f, Recoil: 0.35f,
        ShotClip: "Shot.Magnum", Boss: true);

    public static readonly HostileKind[] All = { GangMember, Mafia, Swat, Soldier, PoliceOfficer, Boss };

    // ---- shared by every kind ----
    public const float EyeHeight = 1.6f;
    public const float BulletLifetime = 2.5f;
    public const int ProjectilePoolSize = 6;
    /// <summary>The muzzle in the hostile's frame: right hand, chest height, ahead of the body.</summary>
    public static readonly Vector3 Muzzle = new(0.25f, 1.35f, 0.55f);
    public const float CapsuleHeight = 1.8f;
    public const float CapsuleRadius = 0.35f;
    public const float StoppingDistance = 0.05f;
    /// <summary>Slots round the player shared by the pursuers.</summary>
    public const int PlayerSlots = 32;
    public const string HurtClip = "Hurt.Enemy";
    public const string DeathClip = "Death";
    /// <summary>A spotted hostile racks its gun: the player hears it before the first shot.</summary>
    public const string SpottedClip = "Reload";
    public static readonly string[] StepClips = { "Footstep.Concrete" };
}
