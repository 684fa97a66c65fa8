using System.Numerics;
using Platform.Core;

namespace Platform.Physics;

public static partial class Physics
{
    /// <summary>The nearest hit of a ray from <paramref name="origin"/> along <paramref name="direction"/> within <paramref name="maxDistance"/>.</summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, QueryTriggers triggers, out RaycastHit hit) =>
        Queries.Raycast(origin, direction, maxDistance, layerMask, triggers, out hit);

    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = Layers.AllMask) =>
        Queries.Raycast(origin, direction, maxDistance, layerMask, QueryTriggers.Ignore, out hit);

    /// <summary>True when the ray hits anything.</summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity, int layerMask = Layers.AllMask, QueryTriggers triggers = QueryTriggers.Ignore) =>
        Queries.Raycast(origin, direction, maxDistance, layerMask, triggers, out _);

    /// <summary>True when something lies on the segment between two points.</summary>
    public static bool Linecast(Vector3 from, Vector3 to, int layerMask = Layers.AllMask, QueryTriggers triggers = QueryTriggers.Ignore) =>
        Queries.Raycast(from, to - from, Vector3.Distance(from, to), layerMask, triggers, out _);

    /// <summary>Every collider the ray crosses (one hit per collider, its nearest), nearest first.</summary>
    public static RaycastHit[] RaycastAll(Vector3 origin, Vector3 direction, float maxDistance, int layerMask = Layers.AllMask, QueryTriggers triggers = QueryTriggers.Ignore)
    {
        var list = new List<RaycastHit>();
        Queries.RaycastAll(origin, direction, maxDistance, layerMask, triggers, list);
        return list.ToArray();
    }

    /// <summary>As <see cref="RaycastAll(Vector3, Vector3, float, int, QueryTriggers)"/> into a buffer; returns how many were written (nearest first).</summary>
    public static int RaycastAll(Vector3 origin, Vector3 direction, float maxDistance, RaycastHit[] results, int layerMask = Layers.AllMask, QueryTriggers triggers = QueryTriggers.Ignore) =>
        Queries.RaycastAllInto(origin, direction, maxDistance, layerMask, triggers, results);

    /// <summary>
    /// Sweeps a sphere and reports the first collider it touches. A collider the sphere already overlaps
    /// at the start is reported at distance 0 with the normal facing back along the sweep.
    /// </summary>
    public static bool SphereCast(Vector3 origin, float radius, Vector3 direction, out RaycastHit hit, float maxDistance, int layerMask = Layers.AllMask, QueryTriggers triggers = QueryTriggers.Ignore) =>
        Queries.SphereCast(origin, radius, direction, maxDistance, layerMask, triggers, out hit);

    /// <summary>Sweeps a box of <paramref name="halfExtents"/> turned by <paramref name="orientation"/>; as <see cref="SphereCast"/>.</summary>
    public static bool BoxCast(Vector3 center, Vector3 halfExtents, Vector3 direction, Quaternion orientation, out RaycastHit hit, float maxDistance, int layerMask = Layers.AllMask, QueryTriggers triggers = QueryTriggers.Ignore) =>
        Queries.BoxCast(center, halfExtents, direction, orientation, maxDistance, layerMask, triggers, out hit);

    /// <summary>The colliders touching a sphere, into <paramref name="results"/>; returns how many were written (at most its length).</summary>
    public static int OverlapSphere(Vector3 center, float radius, Collider[] results, int layerMask = Layers.AllMask, QueryTriggers triggers = QueryTriggers.Ignore) =>
        Queries.OverlapSphere(center, radius, layerMask, triggers, results);

    public static Collider[] OverlapSphere(Vector3 center, float radius, int layerMask = Layers.AllMask, QueryTriggers triggers = QueryTriggers.Ignore)
    {
        var list = new List<Collider>();
        Queries.OverlapSphereList(center, radius, layerMask, triggers, list);
        return list.ToArray();
    }

    /// <summary>The colliders touching a box of <paramref name="halfExtents"/> turned by <paramref name="orientation"/>, added to <paramref name="results"/>.</summary>
    public static void OverlapBox(Vector3 center, Vector3 halfExtents, Quaternion orientation, List<Collider> results, int layerMask = Layers.AllMask, QueryTriggers triggers = QueryTriggers.Ignore) =>
        Queries.OverlapBoxList(center, halfExtents, orientation, layerMask, triggers, results);

    /// <summary>True when any collider touches the sphere.</summary>
    public static bool CheckSphere(Vector3 center, float radius, int layerMask = Layers.AllMask, QueryTriggers triggers = QueryTriggers.Ignore) =>
        Queries.OverlapSphere(center, radius, layerMask, triggers, null) > 0;
}
