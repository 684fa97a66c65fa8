using System.Numerics;

namespace Platform.Kits.Traffic;

public sealed partial class Walker
{
    /// <summary>
    /// Bends the way round walkers close ahead (stepping to the right of one straight ahead, so two people
    /// meeting head-on both give way) and falls in behind one going the same way, so people do not walk
    /// through each other.
    /// </summary>
    Vector3 Avoid(Vector3 pos, Vector3 dir, ref float wanted)
    {
        var walkers = TrafficRegistry.Current.Walkers;
        var right = new Vector3(dir.Z, 0f, -dir.X);
        float steer = 0f, shove = 0f;
        const float look = 2.5f;
        for (int i = 0; i < walkers.Count; i++)
        {
            var o = walkers[i];
            if (o == this) continue;
            var rel = o.Position - pos; rel.Y = 0f;
            float d2 = rel.LengthSquared();
            if (d2 > look * look) continue;
            float d = MathF.Sqrt(d2);
            float reach = radius + o.radius + 0.2f;
            float ahead = Vector3.Dot(rel, dir);
            float lateral = Vector3.Dot(rel, right);
            if (d < reach && d > 1e-4f) shove += -lateral / d * (reach - d) / reach * 2f; // too close: push apart sideways
            if (ahead <= 0f || MathF.Abs(lateral) > reach) continue;
            bool sameWay = Vector3.Dot(o.Transform.Forward, dir) > 0.5f;
            if (sameWay)
            {
                if (ahead < reach + 0.3f) wanted = MathF.Min(wanted, o.CurrentSpeed);
                continue;
            }
            float side = MathF.Abs(lateral) < 0.05f ? 1f : -MathF.Sign(lateral);
            steer += side * (look - ahead) / look;
        }
        // Obstacles (the player, a wreck): stepped round, and never walked into.
        var obstacles = TrafficRegistry.Current.Obstacles;
        for (int i = 0; i < obstacles.Count; i++)
        {
            var rel = obstacles[i].Position - pos; rel.Y = 0f;
            float reach = radius + obstacles[i].radius + 0.3f;
            float d2 = rel.LengthSquared();
            if (d2 > (reach + 1.5f) * (reach + 1.5f) || d2 < 1e-6f) continue;
            float ahead = Vector3.Dot(rel, dir), lateral = Vector3.Dot(rel, right);
            if (ahead <= 0f || MathF.Abs(lateral) > reach) continue;
            steer += (MathF.Abs(lateral) < 0.05f ? 1f : -MathF.Sign(lateral)) * 1.5f;
            if (MathF.Sqrt(d2) < reach + 0.2f) wanted = 0f;
        }
        float total = Math.Clamp(steer * 1.5f + shove, -2f, 2f);
        if (total == 0f) return dir;
        var bent = dir + right * total;
        return Vector3.Normalize(bent);
    }
}
