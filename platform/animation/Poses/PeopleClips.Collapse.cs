using static Platform.Animation.PoseMath;

namespace Platform.Animation;

public static partial class PeopleClips
{
    /// <summary>
    /// A body giving way (held on the last frame): the knees buckle, it drops onto its seat, tips back and
    /// settles with a small rebound, one knee up and the arms flung out. Unlike <see cref="Death"/> it folds
    /// at the knees first, so it reads as a body going limp rather than a push over.
    /// </summary>
    public static readonly PoseClip Collapse = new("Collapse", 1.4f, false, static (p, t, _, in _) => Crumple(p, t));

    internal static void Crumple(Pose p, float t)
    {
        float buckle = Ease(t, 0f, 0.28f);   // knees fold under the weight
        float sit = Ease(t, 0.22f, 0.45f);   // the seat reaches the ground
        float tip = Ease(t, 0.4f, 0.72f);    // the chest falls back
        float rebound = Bump(t, 0.7f, 0.9f); // a small bounce as it lands

        // Legs: standing -> buckled -> seated with knees up -> lying, the left knee up, the right leg flat.
        float thighL = Lerp(Lerp(0f, 50f, buckle), 130f, sit), kneeL = Lerp(Lerp(0f, 100f, buckle), 150f, sit);
        float thighR = Lerp(Lerp(0f, 40f, buckle), 120f, sit), kneeR = Lerp(Lerp(0f, 90f, buckle), 135f, sit);
        thighL = Lerp(thighL, 35f, tip); kneeL = Lerp(kneeL, 80f, tip);
        thighR = Lerp(thighR, 8f, tip); kneeR = Lerp(kneeR, 12f, tip);
        p.Leg(false, thighL, 6f + 8f * tip, kneeL, -(kneeL - thighL) * (1f - tip));
        p.Leg(true, thighR, 5f + 12f * tip, kneeR, -(kneeR - thighR) * (1f - tip) + 20f * tip);

        float drop = Lerp(Lerp(0f, LegDrop(45f, 95f), buckle), 0.7f, sit);
        drop = Lerp(drop, 0.8f, tip);
        p.Hips(-84f * tip + 4f * rebound, 6f * tip, 7f * tip, drop, -0.22f * tip);

        // The chest sags forward as the knees go, then falls back; the head lolls and turns aside.
        p.Spine(Lerp(28f * buckle + 8f * sit, -6f, tip) + 6f * rebound, 0f, -5f * tip);
        p.Head(Lerp(30f * buckle, -12f, tip) - 10f * rebound, 22f * tip, 12f * tip);

        // The arms hang, swing up as the body drops and land spread out on the ground beside it.
        float fling = Bump(t, 0.3f, 0.8f);
        p.Arm(false, 10f + 45f * fling - 5f * tip, 12f + 50f * tip + 12f * rebound, Lerp(25f + 30f * fling, 8f, tip));
        p.Arm(true, 8f + 55f * fling, 10f + 35f * tip + 8f * rebound, Lerp(20f + 40f * fling, 5f, tip));
    }
}
