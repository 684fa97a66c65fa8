using static Platform.Animation.PoseMath;

namespace Platform.Animation;

public static partial class PeopleClips
{
    /// <summary>Right-hand slash from the right to the left across the chest.</summary>
    public static readonly PoseClip Combo1 = new("Combo1", 0.6f, false, static (p, t, _, in _) =>
    {
        FightingStance(p);
        float swing = Keys(t, stackalloc float[] { 0f, 0f, 0.3f, 0f, 0.55f, 1f, 1f, 1f });
        float wind = Bump(t, 0f, 0.35f);
        p.Spine(10f, Lerp(35f, -40f, swing) + 10f * wind);
        p.Arm(true, Lerp(40f, 80f, swing), Lerp(80f, -30f, swing), Lerp(60f, 15f, swing), 30f);
    });

    /// <summary>Backhand from the left back out to the right.</summary>
    public static readonly PoseClip Combo2 = new("Combo2", 0.6f, false, static (p, t, _, in _) =>
    {
        FightingStance(p);
        float swing = Keys(t, stackalloc float[] { 0f, 0f, 0.25f, 0f, 0.5f, 1f, 1f, 1f });
        p.Spine(8f, Lerp(-40f, 40f, swing));
        p.Arm(true, Lerp(80f, 75f, swing), Lerp(-45f, 85f, swing), Lerp(90f, 10f, swing), -20f);
    });

    /// <summary>Two-beat overhead chop: raised high, then brought down in front.</summary>
    public static readonly PoseClip Combo3 = new("Combo3", 0.7f, false, static (p, t, _, in _) =>
    {
        FightingStance(p);
        float raise = Keys(t, stackalloc float[] { 0f, 0f, 0.3f, 1f, 0.5f, 1f, 0.65f, 0f, 1f, 0f });
        p.Spine(Lerp(30f, -10f, raise), 5f);
        p.Head(Lerp(10f, -10f, raise));
        p.Arm(true, Lerp(30f, 170f, raise), 15f, Lerp(10f, 40f, raise));
        p.Arm(false, Lerp(30f, 140f, raise), 15f, Lerp(20f, 50f, raise));
    });

    /// <summary>Lunge with a straight thrust, the finisher.</summary>
    public static readonly PoseClip Combo4 = new("Combo4", 0.8f, false, static (p, t, _, in _) =>
    {
        float lunge = Keys(t, stackalloc float[] { 0f, 0f, 0.3f, 0f, 0.45f, 1f, 0.75f, 1f, 1f, 0.3f });
        p.Hips(0f, 10f - 25f * lunge, 0f, LegDrop(20f + 40f * lunge, 15f + 55f * lunge), 0.15f * lunge);
        p.Leg(false, 20f + 40f * lunge, 6f, 15f + 55f * lunge, -30f * lunge);
        p.Leg(true, -15f - 20f * lunge, 6f, 15f + 10f * lunge, 20f * lunge);
        p.Spine(5f + 20f * lunge, 25f * lunge - 10f);
        p.Head(-5f - 15f * lunge, -15f * lunge);
        p.Arm(true, Lerp(40f, 90f, lunge), 10f, Lerp(110f, 0f, lunge), 0f);
        p.Arm(false, Lerp(40f, -30f, lunge), 20f, Lerp(80f, 30f, lunge));
    });

    /// <summary>Holding a rifle at the shoulder, aimed ahead.</summary>
    public static readonly PoseClip AimRifle = new("AimRifle", 2f, true, static (p, t, _, in _) =>
    {
        StandAtEase(p, t);
        RifleArms(p, Sin01(t) * 0.5f);
    });

    /// <summary>One rifle shot: the shoulder kicks back and recovers.</summary>
    public static readonly PoseClip FireRifle = new("FireRifle", 0.25f, false, static (p, t, _, in _) =>
    {
        StandAtEase(p, t);
        float kick = Keys(t, stackalloc float[] { 0f, 0f, 0.1f, 1f, 1f, 0f });
        RifleArms(p, 6f * kick);
        p.Spine(2f - 6f * kick, 15f);
    });

    /// <summary>A pistol held out in both hands, aimed ahead.</summary>
    public static readonly PoseClip AimPistol = new("AimPistol", 2f, true, static (p, t, _, in _) =>
    {
        StandAtEase(p, t);
        PistolArms(p, Sin01(t) * 0.5f);
    });

    /// <summary>One pistol shot: the hands flip up and come back.</summary>
    public static readonly PoseClip FirePistol = new("FirePistol", 0.2f, false, static (p, t, _, in _) =>
    {
        StandAtEase(p, t);
        PistolArms(p, 15f * Keys(t, stackalloc float[] { 0f, 0f, 0.1f, 1f, 1f, 0f }));
    });

    /// <summary>Grenade toss: reach back over the shoulder, then an overhand throw with the other arm pointing.</summary>
    public static readonly PoseClip TossGrenade = new("TossGrenade", 1f, false, static (p, t, _, in _) =>
    {
        StandAtEase(p, t);
        float back = Keys(t, stackalloc float[] { 0f, 0f, 0.4f, 1f, 0.5f, 1f, 0.62f, -0.2f, 1f, -0.2f });
        float settle = Ease(t, 0.7f, 1f);
        float arm = back >= 0f ? Lerp(40f, 200f, back) : Lerp(40f, 20f, -back * 5f);
        p.Arm(true, Lerp(arm, 5f, settle), 20f * (1f - settle) + 7f, Lerp(back > 0f ? 70f : 20f, 10f, settle));
        p.Arm(false, Lerp(70f * (1f - 0.5f * Math.Max(0f, -back)), 5f, settle), 10f, 20f);
        p.Spine(Lerp(-12f * back + (back < 0f ? 25f * -back * 5f * 0.5f : 0f), 2f, settle), Lerp(30f * back, 0f, settle));
        p.Leg(false, 25f * (1f - settle), 6f, 10f * (1f - settle));
        p.Leg(true, -15f * (1f - settle), 6f, 15f * (1f - settle));
    });

    /// <summary>Seated at the wheel: thighs forward, shins down, hands on the wheel.</summary>
    public static readonly PoseClip SitInVehicle = new("SitInVehicle", 3f, true, static (p, t, _, in _) =>
    {
        float steer = Sin01(t) * 6f;
        p.Hips(-8f, 0f, 0f, 0.45f);
        p.Leg(false, 95f, 8f, 85f, -5f);
        p.Leg(true, 95f, 8f, 80f, 10f);
        p.Spine(2f);
        p.Head(5f);
        p.Arm(false, 60f + steer, 12f, 45f);
        p.Arm(true, 60f - steer, 12f, 45f);
    });

    /// <summary>Feet apart, knees soft, guard up: the base of the melee swings.</summary>
    internal static void FightingStance(Pose p)
    {
        p.Hips(0f, 15f, 0f, LegDrop(18f, 20f));
        p.Leg(false, 18f, 8f, 20f, -8f);
        p.Leg(true, -12f, 8f, 18f, 4f);
        p.Spine(10f, -10f);
        p.Head(-5f, -15f);
        p.Arm(false, 40f, 20f, 90f);
        p.Arm(true, 40f, 20f, 60f);
    }

    /// <summary>Right hand at the grip, left hand under the barrel, the barrel along the line of sight.</summary>
    internal static void RifleArms(Pose p, float kick)
    {
        p.Spine(2f, 15f);
        p.Head(3f, -15f);
        p.Arm(true, 35f + kick, 40f, 95f - kick, 0f);
        p.Arm(false, 80f, -20f, 25f);
    }

    internal static void PistolArms(Pose p, float kick)
    {
        p.Spine(3f);
        p.Head(2f);
        p.Arm(true, 88f + kick, -6f, 5f);
        p.Arm(false, 85f + kick, -22f, 20f);
    }
}
