using System.Numerics;

namespace Platform.Kits.Traffic;

/// <summary>Tells the crowd that something frightening happened (a shot, an explosion): walkers near it flee.</summary>
public static class CrowdAlarm
{
    /// <summary>Every walker within <paramref name="radius"/> of <paramref name="at"/> runs away from it; returns how many.</summary>
    public static int Raise(Vector3 at, float radius)
    {
        var registry = TrafficRegistry.Existing;
        if (registry == null) return 0;
        int n = 0;
        float r2 = radius * radius;
        var walkers = registry.Walkers;
        for (int i = 0; i < walkers.Count; i++)
        {
            if (Vector3.DistanceSquared(walkers[i].Position, at) > r2) continue;
            walkers[i].Flee(at);
            n++;
        }
        return n;
    }
}
