namespace Platform.Animation;

/// <summary>
/// The clips of a person: the player's moves and the hostiles'. Each is a pose function of its time (and of
/// the character's motion where it says so); states take them by reference. <see cref="All"/> lists them.
/// </summary>
public static partial class PeopleClips
{
    static IReadOnlyList<PoseClip>? all;

    /// <summary>Every clip, player clips first, then the hostiles'.</summary>
    public static IReadOnlyList<PoseClip> All => all ??= new[]
    {
        Idle, IdleFidget, Locomotion, Turn, Airborne, Landing, JetpackHover, Hurt, Death, Respawn,
        Combo1, Combo2, Combo3, Combo4, AimRifle, FireRifle, AimPistol, FirePistol, TossGrenade, SitInVehicle,
        HostileIdle, HostileSpotted, HostilePursuit, HostileAttack, HostileCooldown, HostileHit, HostileFall, HostileWalkBack,
        Collapse,
    };

    /// <summary>A clip by name, or null.</summary>
    public static PoseClip? Find(string name)
    {
        foreach (var c in All) if (c.Name == name) return c;
        return null;
    }

    /// <summary>Standing at ease: slow breathing, arms relaxed.</summary>
    public static readonly PoseClip Idle = new("Idle", 4f, true, static (p, t, _, in _) => StandAtEase(p, t));

    /// <summary>Looks left and right and rolls the shoulders, then settles (played after a while without input).</summary>
    public static readonly PoseClip IdleFidget = new("IdleFidget", 3f, false, static (p, t, _, in _) =>
    {
        StandAtEase(p, t);
        float look = PoseMath.Keys(t, stackalloc float[] { 0f, 0f, 0.2f, -45f, 0.45f, -45f, 0.65f, 40f, 0.85f, 40f, 1f, 0f });
        float stretch = PoseMath.Bump(t, 0.3f, 0.9f);
        p.Head(5f * stretch, look);
        p.Spine(-6f * stretch, look * 0.3f);
        p.Arm(false, 10f * stretch, 8f + 50f * stretch, 10f + 60f * stretch);
        p.Arm(true, 10f * stretch, 8f + 50f * stretch, 10f + 60f * stretch);
        p.Leg(false, 0f, 4f + 4f * stretch, 0f);
        p.Leg(true, 0f, 4f, 8f * stretch);
    });

    internal static void StandAtEase(Pose p, float t)
    {
        float breath = PoseMath.Sin01(t);
        p.Spine(1.5f + 1.5f * breath);
        p.Head(-1f - 1f * breath, 0f);
        p.Arm(false, 2f + 1f * breath, 7f + 1f * breath, 10f);
        p.Arm(true, 2f + 1f * breath, 7f + 1f * breath, 10f);
        p.Leg(false, 0f, 4f, 2f);
        p.Leg(true, 0f, 4f, 2f);
        p.HipsOffset = new(0f, -0.005f, 0f);
    }
}
