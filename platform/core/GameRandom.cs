using System.Numerics;

namespace Platform.Core;

/// <summary>
/// All randomness of a run comes from here, seeded once per run, so runs repeat exactly.
/// Use <see cref="Create"/> for a stream of your own (seeded from the run's seed and a name).
/// </summary>
public static class GameRandom
{
    static Random shared = new(1);
    static int seed = 1;

    internal static void Reset(int runSeed) { seed = runSeed; shared = new Random(runSeed); }

    public static int Seed => seed;

    /// <summary>A random stream of its own, the same for the same run seed and name.</summary>
    public static Random Create(string name)
    {
        unchecked
        {
            int h = seed * 16777619;
            foreach (char c in name) h = (h ^ c) * 16777619;
            return new Random(h);
        }
    }

    /// <summary>A float in [min, max].</summary>
    public static float Range(float min, float max) => min + (float)shared.NextDouble() * (max - min);
    /// <summary>An integer in [min, max) (max exclusive), or min when max ≤ min.</summary>
    public static int Range(int min, int max) => max <= min ? min : shared.Next(min, max);
    /// <summary>A float in [0, 1].</summary>
    public static float Value => (float)shared.NextDouble();

    public static Vector2 InsideUnitCircle
    {
        get
        {
            float a = Value * MathF.Tau, r = MathF.Sqrt(Value);
            return new Vector2(MathF.Cos(a) * r, MathF.Sin(a) * r);
        }
    }

    public static Vector3 OnUnitSphere
    {
        get
        {
            float z = Range(-1f, 1f), a = Value * MathF.Tau, r = MathF.Sqrt(1f - z * z);
            return new Vector3(MathF.Cos(a) * r, MathF.Sin(a) * r, z);
        }
    }

    public static Vector3 InsideUnitSphere => OnUnitSphere * MathF.Cbrt(Value);
}
