using System.Numerics;
using Platform.Core;
using Platform.Physics;

namespace Platform.Kits.SampleKit;

/// <summary>Overlap tests against the run's physics world (solid colliders only; trigger volumes never count as hit).</summary>
public sealed class PhysicsOverlapQuery : IOverlapQuery
{
    public static readonly PhysicsOverlapQuery Instance = new();

    Collider[] buffer = new Collider[32];

    public void OverlapSphere(Vector3 centre, float radius, int layerMask, List<SceneObject> into)
    {
        int n = Platform.Physics.Physics.OverlapSphere(centre, radius, buffer, layerMask, QueryTriggers.Ignore);
        while (n == buffer.Length)
        {
            // The buffer was full: there may be more; look again with room to spare.
            buffer = new Collider[buffer.Length * 2];
            n = Platform.Physics.Physics.OverlapSphere(centre, radius, buffer, layerMask, QueryTriggers.Ignore);
        }
        for (int i = 0; i < n; i++) into.Add(buffer[i].Object);
    }
}
