using System.Numerics;
using Platform.Core;
using Platform.Physics;
using PhysicsApi = Platform.Physics.Physics;

namespace Game.Player.Physics;

public static partial class PhysicsQueries
{
    static readonly RaycastHit[] RayBuffer = new RaycastHit[32];
    static readonly Collider[] OverlapBuffer = new Collider[64];

    static bool RaycastImpl(Vector3 origin, Vector3 direction, float maxDistance, int mask, SceneObject? ignore, out RayHit hit)
    {
        hit = default;
        if (!(maxDistance > 0f) || direction == Vector3.Zero) return false;
        if (ignore == null)
        {
            if (!PhysicsApi.Raycast(origin, direction, maxDistance, mask, QueryTriggers.Ignore, out var h)) return false;
            hit = new RayHit(h.Object, h.Point, NormalOf(h, direction), h.Distance);
            return true;
        }
        int n = PhysicsApi.RaycastAll(origin, direction, maxDistance, RayBuffer, mask, QueryTriggers.Ignore);
        for (int i = 0; i < n; i++)
        {
            var h = RayBuffer[i];
            if (h.Object == ignore || h.Object.Transform.IsChildOf(ignore.Transform)) continue;
            hit = new RayHit(h.Object, h.Point, NormalOf(h, direction), h.Distance);
            return true;
        }
        return false;
    }

    /// <summary>
    /// The hit's surface normal; a ray that starts inside a collider meets it at distance 0 without one (the
    /// physics world gives a zero normal, normalised to NaN), so it faces back along the ray, as sweeps report it.
    /// </summary>
    static Vector3 NormalOf(in RaycastHit h, Vector3 direction)
    {
        var n = h.Normal;
        if (float.IsFinite(n.X) && float.IsFinite(n.Y) && float.IsFinite(n.Z) && n != Vector3.Zero) return n;
        return -Vector3.Normalize(direction);
    }

    static int OverlapSphereImpl(Vector3 centre, float radius, int mask, SceneObject[] buffer)
    {
        int n = PhysicsApi.OverlapSphere(centre, radius, OverlapBuffer, mask, QueryTriggers.Ignore);
        n = Math.Min(n, buffer.Length);
        for (int i = 0; i < n; i++) buffer[i] = OverlapBuffer[i].Object;
        return n;
    }
}
