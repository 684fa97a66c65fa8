using static Platform.Animation.PoseMath;

namespace Platform.Animation;

public static partial class PeopleClips
{
    /// <summary>A guard at rest: weapon held low across the body, head scanning slowly.</summary>
    public static readonly PoseClip HostileIdle = new("HostileIdle", 4f, true, static (p, t, _, in _) =>
    {
        StandAtEase(p, t);
        WeaponLow(p);
        p.Head(0f, 20f * Sin01(t));
    });

    /// <summary>Startled: a jolt back, then the weapon comes up towards the target.</summary>
    public static readonly PoseClip HostileSpotted = new("HostileSpotted", 0.8f, false, static (p, t, _, in _) =>
    {
        StandAtEase(p, t);
        float jolt = Bump(t, 0f, 0.35f);
        float ready = Ease(t, 0.25f, 0.8f);
        WeaponLow(p);
        var raised = ScratchPose();
        raised.CopyFrom(p);
        PistolArms(raised, 0f);
        p.BlendTowards(raised, ready, JointMask.Arms);
        p.Spine(-12f * jolt + 5f * ready);
        p.Head(-15f * jolt);
        p.Leg(false, 0f, 8f, 15f * ready);
        p.Leg(true, -8f * ready, 8f, 15f * ready);
        p.HipsOffset = new(0f, -0.04f * ready, 0f);
    });

    /// <summary>Running after the target, weapon carried in front.</summary>
    public static readonly PoseClip HostilePursuit = new("HostilePursuit", 0.7f, true, static (p, t, _, in _) =>
        Gait.Apply(p, t, 1f, 1f, 1f, carry: 1f));

    /// <summary>Aims and fires once, the recoil at 40% of the clip.</summary>
    public static readonly PoseClip HostileAttack = new("HostileAttack", 0.9f, false, static (p, t, _, in _) =>
    {
        StandAtEase(p, t);
        float kick = Bump(t, 0.38f, 0.55f);
        PistolArms(p, 18f * kick);
        p.Spine(3f - 6f * kick, 10f);
        p.Leg(false, 12f, 8f, 12f);
        p.Leg(true, -10f, 8f, 10f);
        p.HipsOffset = new(0f, -0.03f, 0f);
    });

    /// <summary>Between attacks: weapon half lowered, weight shifting side to side.</summary>
    public static readonly PoseClip HostileCooldown = new("HostileCooldown", 1.5f, true, static (p, t, _, in _) =>
    {
        StandAtEase(p, t);
        float shift = Sin01(t);
        WeaponLow(p);
        var aimed = ScratchPose();
        aimed.CopyFrom(p);
        PistolArms(aimed, 0f);
        p.BlendTowards(aimed, 0.5f, JointMask.Arms);
        p.Hips(0f, 0f, 3f * shift, 0.04f);
        p.Leg(false, 5f, 10f, 15f - 5f * shift);
        p.Leg(true, -5f, 10f, 15f + 5f * shift);
        p.Head(0f, 10f * shift);
    });

    /// <summary>Hit: doubles over and staggers back, from the inputs' hurt direction when set.</summary>
    public static readonly PoseClip HostileHit = new("HostileHit", 0.5f, false, static (p, t, _, in input) =>
    {
        Flinch(p, t, input);
        WeaponLow(p);
        float k = Keys(t, stackalloc float[] { 0f, 0f, 0.15f, 1f, 1f, 0f });
        p.Spine(20f * k);
        p.Head(15f * k);
    });

    /// <summary>Thrown off the feet: falls on the back and stays down.</summary>
    public static readonly PoseClip HostileFall = new("HostileFall", 1.2f, false, static (p, t, _, in _) => FallBackwards(p, t));

    /// <summary>Walking back to base, weapon lowered.</summary>
    public static readonly PoseClip HostileWalkBack = new("HostileWalkBack", 1.1f, true, static (p, t, _, in _) =>
        Gait.Apply(p, t, 1f, 0f, 1f, carry: 0.6f));

    static void WeaponLow(Pose p)
    {
        p.Arm(true, 25f, 8f, 60f);
        p.Arm(false, 35f, -15f, 75f);
    }
}
