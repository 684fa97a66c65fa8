using System.Numerics;
using Platform.Core;

namespace Platform.Kits.SampleKit;

/// <summary>A navigator for open ground without a walkable grid: it heads straight for the destination and always reports a complete path.</summary>
public sealed class DirectNavigator : IHostileNavigator
{
    Vector3? destination;

    /// <summary>Within this distance the destination counts as reached.</summary>
    public float StoppingDistance { get; set; } = 0.1f;

    public PathStatus PathStatus => PathStatus.Complete;
    public Vector3? Destination => destination;

    public void SetDestination(Vector3 target) => destination = target;

    public Vector3 SteeringDirection(Vector3 bodyPosition)
    {
        if (destination is not { } d) return Vector3.Zero;
        var to = (d - bodyPosition).Flat();
        return to.Length() <= StoppingDistance ? Vector3.Zero : to.Normalized();
    }

    public void SyncPosition(Vector3 bodyPosition) { }
}

/// <summary>A body that moves its transform directly and stands on a flat ground height (no physics world).</summary>
public sealed class TransformBody : IHostileBody
{
    readonly Transform transform;

    public TransformBody(Transform transform, float groundHeight)
    {
        this.transform = transform;
        GroundHeight = groundHeight;
    }

    public float GroundHeight { get; set; }
    public bool IsGrounded { get; private set; } = true;

    public void Move(Vector3 displacement)
    {
        var p = transform.Position + displacement;
        IsGrounded = p.Y <= GroundHeight + 1e-3f;
        if (p.Y < GroundHeight) p.Y = GroundHeight;
        transform.Position = p;
    }
}
