namespace Platform.Kits.Vehicles;

/// <summary>
/// The share of a tyre's peak side force it gives at a slip angle: rising smoothly from zero to 1 at the peak
/// angle, then falling to the slide ratio by three times the peak, and staying there.
/// </summary>
public static class TyreGrip
{
    public static float SideFactor(float slipRadians, float peakRadians, float slideRatio)
    {
        float a = MathF.Abs(slipRadians);
        if (!(peakRadians > 0f)) return slideRatio;
        float x = a / peakRadians;
        if (x <= 1f) return MathF.Sin(x * MathF.PI * 0.5f); // steep at first: cornering stiffness
        if (x >= 3f) return slideRatio;
        float t = (x - 1f) / 2f;
        t = t * t * (3f - 2f * t);
        return 1f + (slideRatio - 1f) * t;
    }
}
