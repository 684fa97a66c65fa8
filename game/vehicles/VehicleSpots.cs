using System.Numerics;
using Platform.Core;
using Platform.Physics;

namespace Game.Vehicles;

/// <summary>
/// Where a vehicle can be put down without landing in another body: the wanted spot when the space it
/// needs (its footprint, from the ground up to where it is dropped from) is free, else the nearest free spot
/// round it. A traffic car passing, a parked car, a person, a wall all take space; the ground does not.
/// </summary>
public static class VehicleSpots
{
    /// <summary>Room kept free round the footprint on every side.</summary>
    public const float Margin = 0.4f;
    /// <summary>The free space starts this far above the ground (kerbs and the road's own surface do not count).</summary>
    public const float Floor = 0.3f;

    /// <summary>
    /// The free spot nearest <paramref name="wanted"/> for a vehicle of <paramref name="size"/> (width, height,
    /// length) turned by <paramref name="rotation"/>, standing on the ground at <paramref name="groundY"/>; the
    /// candidates lie on a grid of <paramref name="step"/> along the vehicle's own axes, at most
    /// <paramref name="reach"/> from the wanted spot. Null when none is free.
    /// </summary>
    public static Vector3? NearestClear(Vector3 wanted, Quaternion rotation, Vector3 size, float groundY, float reach = 9f, float step = 1.5f)
    {
        var right = Vector3.Transform(MathX.Right, rotation);
        var forward = Vector3.Transform(MathX.Forward, rotation);
        int n = (int)MathF.Floor(reach / step);
        var candidates = new List<(float Distance, Vector3 At)>();
        for (int i = -n; i <= n; i++)
            for (int j = -n; j <= n; j++)
            {
                var offset = right * (i * step) + forward * (j * step);
                float d = offset.Length();
                if (d <= reach + 1e-3f) candidates.Add((d, wanted + offset));
            }
        candidates.Sort((a, b) => a.Distance.CompareTo(b.Distance));
        var hits = new List<Collider>();
        foreach (var (_, at) in candidates)
            if (IsClear(at, rotation, size, groundY, hits)) return at;
        return null;
    }

    /// <summary>True when nothing but the ground lies in the column the vehicle needs at <paramref name="at"/>.</summary>
    public static bool IsClear(Vector3 at, Quaternion rotation, Vector3 size, float groundY, List<Collider>? scratch = null)
    {
        var hits = scratch ?? new List<Collider>();
        hits.Clear();
        float floor = groundY + Floor;
        float top = MathF.Max(at.Y, groundY) + size.Y;
        var centre = new Vector3(at.X, (floor + top) / 2f, at.Z);
        var half = new Vector3(size.X / 2f + Margin, (top - floor) / 2f, size.Z / 2f + Margin);
        Physics.OverlapBox(centre, half, rotation, hits);
        var roof = centre with { Y = top };
        foreach (var c in hits)
            // The ground under the column touches it only below the floor: its nearest point to the column's top lies there.
            if (c.ClosestPoint(roof).Y > floor) return false;
        return true;
    }
}
