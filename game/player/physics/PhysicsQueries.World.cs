/*
 * Runs the ray and sphere queries declared in PhysicsQueries on the platform's physics, with
 * triggers ignored, and hands back RayHit values or plain scene objects. The static buffers are
 * overwritten by the next query that uses them, so results are copied out before returning.
 */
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
        // The negated comparison rejects a NaN distance as well as zero or less; hit then stays
        // default.
        if (!(maxDistance > 0f) || direction == Vector3.Zero) return false;
        if (ignore == null)
        {
            if (!PhysicsApi.Raycast(origin, direction, maxDistance, mask, QueryTriggers.Ignore, out var h)) return false;
            hit = new RayHit(h.Object, h.Point, h.Normal, h.Distance);
            return true;
        }
        int n = PhysicsApi.RaycastAll(origin, direction, maxDistance, RayBuffer, mask, QueryTriggers.Ignore);
        for (int i = 0; i < n; i++)
        {
            var h = RayBuffer[i];
            if (h.Object == ignore || h.Object.Transform.IsChildOf(ignore.Transform)) continue;
            hit = new RayHit(h.Object, h.Point, h.Normal, h.Distance);
            return true;
        }
        return false;
    }

    static int OverlapSphereImpl(Vector3 centre, float radius, int mask, SceneObject[] buffer)
    {
        int n = PhysicsApi.OverlapSphere(centre, radius, OverlapBuffer, mask, QueryTriggers.Ignore);
        // The caller's buffer may be shorter than 64: the bat passes 16 slots, so 40 overlaps
        // return 16.
        n = Math.Min(n, buffer.Length);
        for (int i = 0; i < n; i++) buffer[i] = OverlapBuffer[i].Object;
        return n;
    }
}
