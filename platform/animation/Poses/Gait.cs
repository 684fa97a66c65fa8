namespace Platform.Animation;

/// <summary>
/// The shared walking and running cycle: legs and arms swing in opposition, knees fold on the swinging leg,
/// the body bobs and leans into a run. Phase 0 has the left leg passing under the body going forward.
/// </summary>
internal static class Gait
{
    /// <param name="run">0 = walk, 1 = full run.</param>
    /// <param name="amount">0 = standing, 1 = full stride.</param>
    /// <param name="carry">0 = free arms, 1 = arms hold a weapon in front (they barely swing).</param>
    public static void Apply(Pose p, float phase, float amount, float run, float direction = 1f, float carry = 0f)
    {
        float a = phase * MathF.Tau;
        float s = MathF.Sin(a) * direction, c = MathF.Cos(a);
        float legAmp = (25f + 20f * run) * amount;
        float kneeAmp = (35f + 55f * run) * amount;
        float kneeBase = (5f + 20f * run) * amount;
        p.Leg(false, legAmp * s, 2f, kneeBase + kneeAmp * MathF.Max(0f, c * direction), 6f * run * amount * MathF.Max(0f, -s));
        p.Leg(true, -legAmp * s, 2f, kneeBase + kneeAmp * MathF.Max(0f, -c * direction), 6f * run * amount * MathF.Max(0f, s));

        float armAmp = (20f + 35f * run) * amount * (1f - 0.85f * carry);
        float elbow = 12f + 68f * run * amount;
        if (carry > 0f)
        {
            float hold = carry;
            p.Arm(true, MathX(-armAmp * s, 35f, hold), MathX(6f, 8f, hold), MathX(elbow, 75f, hold));
            p.Arm(false, MathX(armAmp * s, 45f, hold), MathX(6f, -20f, hold), MathX(elbow, 85f, hold));
        }
        else
        {
            p.Arm(true, -armAmp * s, 6f, elbow);
            p.Arm(false, armAmp * s, 6f, elbow);
        }

        float bob = (0.025f + 0.04f * run) * amount * (1f - MathF.Cos(2f * a)) * 0.5f;
        p.Hips(2f * amount, -6f * s * amount, 0f, bob);
        p.Spine(2f + 12f * run * amount, 10f * s * amount, 0f);
        p.Head(-2f * run * amount, -4f * s * amount);
    }

    static float MathX(float free, float held, float t) => free + (held - free) * t;
}
