using static Platform.Animation.PoseMath;

namespace Platform.Animation;

public static partial class PeopleClips
{
    /// <summary>In the air: knees tucked and arms up while rising, legs reaching down and arms out while falling.</summary>
    public static readonly PoseClip Airborne = new("Airborne", 1f, true, static (p, t, _, in input) =>
    {
        float fall = Math.Clamp(-input.VerticalSpeed / 8f, -1f, 1f) * 0.5f + 0.5f; // 0 rising fast, 1 falling fast
        float flail = Sin01(t);
        p.Leg(false, Lerp(45f, 15f, fall), 6f, Lerp(80f, 25f, fall) + 5f * flail, 15f);
        p.Leg(true, Lerp(5f, -10f, fall), 6f, Lerp(40f, 15f, fall) - 5f * flail, 15f);
        p.Arm(false, Lerp(40f, 20f, fall) + 6f * flail, Lerp(35f, 70f, fall), Lerp(50f, 30f, fall));
        p.Arm(true, Lerp(40f, 20f, fall) - 6f * flail, Lerp(35f, 70f, fall), Lerp(50f, 30f, fall));
        p.Spine(Lerp(8f, -4f, fall));
        p.Head(Lerp(-5f, 10f, fall));
        p.HipsOffset = new(0f, 0f, 0f);
    });

    /// <summary>Touch-down: a deep crouch that springs back to standing.</summary>
    public static readonly PoseClip Landing = new("Landing", 0.5f, false, static (p, t, _, in _) =>
    {
        float crouch = Keys(t, stackalloc float[] { 0f, 0.3f, 0.25f, 1f, 1f, 0f });
        Crouch(p, crouch);
        p.Arm(false, 25f * crouch, 25f * crouch + 6f, 20f + 20f * crouch);
        p.Arm(true, 25f * crouch, 25f * crouch + 6f, 20f + 20f * crouch);
    });

    /// <summary>Hovering on the jetpack: legs hanging loose, arms out for balance, a gentle bob and sway.</summary>
    public static readonly PoseClip JetpackHover = new("JetpackHover", 1.5f, true, static (p, t, _, in _) =>
    {
        float sway = Sin01(t), bob = Cos01(t);
        p.Hips(4f, 0f, 3f * sway, -0.03f * bob);
        p.Leg(false, 8f + 4f * sway, 5f, 25f + 5f * bob, 25f);
        p.Leg(true, -4f - 4f * sway, 5f, 35f - 5f * bob, 25f);
        p.Arm(false, 25f, 30f + 5f * bob, 40f);
        p.Arm(true, 25f, 30f - 5f * bob, 40f);
        p.Spine(4f, 0f, -2f * sway);
        p.Head(6f);
    });

    /// <summary>A flinch away from where the hit came from (the inputs' hurt direction), then recovery.</summary>
    public static readonly PoseClip Hurt = new("Hurt", 0.5f, false, static (p, t, _, in input) => Flinch(p, t, input));

    internal static void Flinch(Pose p, float t, in PoseInputs input)
    {
        StandAtEase(p, t);
        float k = Keys(t, stackalloc float[] { 0f, 0f, 0.15f, 1f, 1f, 0f });
        var from = input.HurtFrom;
        float len = from.Length();
        float ahead = len > 1e-4f ? from.Y / len : 1f, right = len > 1e-4f ? from.X / len : 0f;
        // Hit from ahead: the chest is pushed back; from the right: the body bends away to the left.
        p.Spine(-25f * ahead * k, -15f * right * k, -20f * right * k);
        p.Head(-20f * ahead * k, -10f * right * k, -15f * right * k);
        p.Arm(false, 10f + 40f * k, 20f + 15f * k, 20f + 70f * k);
        p.Arm(true, 10f + 40f * k, 20f + 15f * k, 20f + 70f * k);
        p.Leg(false, 10f * ahead * k, 4f, 15f * k);
        p.Leg(true, -10f * ahead * k, 4f, 20f * k);
        p.HipsOffset = new(0f, -0.05f * k, -0.08f * ahead * k);
    }

    /// <summary>Staggers, falls on the back and lies still (held on the last frame).</summary>
    public static readonly PoseClip Death = new("Death", 1.6f, false, static (p, t, _, in _) => FallBackwards(p, t));

    /// <summary>Rises from one knee to standing.</summary>
    public static readonly PoseClip Respawn = new("Respawn", 1.5f, false, static (p, t, _, in _) =>
    {
        float k = 1f - Ease(t, 0.25f, 0.8f); // 1 kneeling, 0 standing
        StandAtEase(p, t);
        float thighL = 85f * k, kneeL = 85f * k, thighR = -5f * k, kneeR = 95f * k;
        p.Leg(false, thighL, 6f, kneeL, -5f * k);
        p.Leg(true, thighR, 4f, kneeR, 30f * k);
        // The lower foot (or knee) carries the body: drop the hips by the smaller of the legs' drops.
        p.Hips(5f * k, 0f, 0f, MathF.Min(LegDrop(thighL, kneeL), KneelDrop(thighR)));
        p.Spine(1.5f + 28.5f * k);
        p.Head(20f * k);
        p.Arm(false, 2f + 28f * k, 7f + 3f * k, 10f + 30f * k);
        p.Arm(true, 2f + 13f * k, 7f + 3f * k, 10f + 10f * k);
    });

    /// <summary>Hip drop that sets a knee on the ground (the shin lies back along it).</summary>
    static float KneelDrop(float thigh) => ThighLength + ShinLength - ThighLength * MathF.Cos(thigh * MathF.PI / 180f) - 0.03f;

    /// <summary>Knees and hips folded by amount 0 (standing) to 1 (deep crouch), feet staying on the ground.</summary>
    internal static void Crouch(Pose p, float amount)
    {
        float thigh = 70f * amount, knee = 120f * amount;
        p.Hips(0f, 0f, 0f, LegDrop(thigh, knee));
        p.Leg(false, thigh, 6f, knee, -(knee - thigh));
        p.Leg(true, thigh, 6f, knee, -(knee - thigh));
        p.Spine(35f * amount);
        p.Head(-20f * amount);
    }

    /// <summary>A fall onto the back over t = 0..1: stagger, drop, lie with limbs spread.</summary>
    internal static void FallBackwards(Pose p, float t)
    {
        float stagger = Bump(t, 0f, 0.45f);
        float down = Ease(t, 0.2f, 0.65f);
        float settle = Bump(t, 0.6f, 0.85f);
        p.Hips(-88f * down, 8f * down, 0f, 0.8f * down, -0.3f * down);
        p.Spine(-15f * stagger - 4f * down + 5f * settle);
        p.Head(-25f * stagger + 10f * down - 8f * settle, 20f * down);
        p.Arm(false, 20f * stagger + 40f * down, 20f + 50f * down, 30f * stagger + 15f * down);
        p.Arm(true, 35f * stagger + 60f * down, 15f + 35f * down, 40f * stagger + 25f * down);
        p.Leg(false, 20f * stagger + 10f * down, 5f + 10f * down, 35f * stagger + 20f * down);
        p.Leg(true, 5f * down, 5f + 8f * down, 25f * stagger + 5f * down);
    }

    static float Lerp(float a, float b, float t) => a + (b - a) * t;
}
