using Platform.Core;
using Platform.Physics;

namespace Platform.Kits.Vehicles;

/// <summary>Presses a moving vehicle onto the road with ½·ρ·Cl·A·v², at its centre of mass so it does not pitch.</summary>
public sealed class Downforce : Behaviour
{
    /// <summary>Lift coefficient times area, m² (0.5: a sports car with a wing).</summary>
    public float LiftArea { get; set; } = 0.5f;

    RigidBody? body;

    protected internal override void OnPhysicsStep()
    {
        var rb = body ??= GetComponent<RigidBody>();
        if (rb == null || !rb.InWorld || rb.IsSleeping) return;
        var v = rb.Velocity;
        float along = System.Numerics.Vector3.Dot(v, Transform.Forward);
        rb.AddForce(-Transform.Up * (0.5f * 1.225f * LiftArea * along * along));
    }
}
