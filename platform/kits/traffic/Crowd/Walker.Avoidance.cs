using System.Numerics;

namespace Platform.Kits.Traffic;

public sealed partial class Walker
{
    /// <summary>
    /// Bends the way round walkers close ahead and slows behind one that cannot be passed, so people do not
    /// walk through each other.
    /// </summary>
    Vector3 Avoid(Vector3 pos, Vector3 dir, ref float wanted)
    {
        var walkers = TrafficRegistry.Current.Walkers;
        var push = Vector3.Zero;
        float look = 1.6f;
        for (int i = 0; i < walkers.Count; i++)
        {
            var o = walkers[i];
            if (o == this) continue;
            var rel = o.Position - pos; rel.Y = 0f;
            float d2 = rel.LengthSquared();
            float reach = radius + o.radius + 0.25f;
            if (d2 > look * look || d2 < 1e-6f) continue;
            float d = MathF.Sqrt(d2);
            float ahead = Vector3.Dot(rel, dir);
            if (ahead < -0.2f && d > reach) continue;
            // Step sideways away from the other, harder the closer it is.
            var away = -rel / d;
            float weight = MathF.Max(0f, (look - d) / look);
            push += away * weight;
            // Someone right ahead and going our way: fall in behind.
            if (ahead > 0f && d < reach && Vector3.Dot(o.Transform.Forward, dir) > 0.5f) wanted = MathF.Min(wanted, o.CurrentSpeed);
        }
        if (push == Vector3.Zero) return dir;
        var side = push - dir * Vector3.Dot(push, dir) * 0.5f;
        var bent = dir + side * 1.2f;
        bent.Y = 0f;
        float l = bent.Length();
        return l < 1e-4f ? dir : bent / l;
    }
}
