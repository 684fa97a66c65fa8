using System.Numerics;
using Jitter2.Collision;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using Platform.Core;

namespace Platform.Physics;

public sealed partial class RigidBody
{
    /// <summary>Pushes the body at its centre of mass.</summary>
    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (!Movable) return;
        var j = ToImpulse(force, mode).J();
        J!.ApplyImpulse(j);
    }

    /// <summary>Pushes the body at a world point (it also turns unless the point lies on the line through the centre of mass).</summary>
    public void AddForceAtPosition(Vector3 force, Vector3 worldPoint, ForceMode mode = ForceMode.Force)
    {
        if (!Movable) return;
        var j = ToImpulse(force, mode).J();
        var p = worldPoint.J();
        J!.ApplyImpulse(j, p);
    }

    /// <summary>A torque about world axes (N·m for <see cref="ForceMode.Force"/>).</summary>
    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
    {
        if (!Movable) return;
        float dt = GameClock.FixedDeltaTime;
        // Angular impulse L: the change of angular velocity is I⁻¹·L.
        Vector3 l = mode switch
        {
            ForceMode.Force => torque * dt,
            ForceMode.Impulse => torque,
            _ => Vector3.Zero,
        };
        Vector3 dw = mode switch
        {
            ForceMode.Acceleration => torque * dt,
            ForceMode.VelocityChange => torque,
            _ => JVector.Transform(l.J(), J!.InverseInertia).N(),
        };
        J!.AngularVelocity += dw.J();
        J.SetActivationState(true);
    }

    /// <summary>A torque about the body's own axes.</summary>
    public void AddRelativeTorque(Vector3 localTorque, ForceMode mode = ForceMode.Force) =>
        AddTorque(Vector3.Transform(localTorque, Transform.Rotation), mode);

    /// <summary>
    /// The push of a blast at <paramref name="center"/>: bodies whose nearest point lies within
    /// <paramref name="radius"/> are pushed away with a strength falling linearly to zero at the radius,
    /// as if from a point <paramref name="upwardsModifier"/> below the centre (which lifts them).
    /// </summary>
    public void AddExplosionForce(float force, Vector3 center, float radius, float upwardsModifier = 0, ForceMode mode = ForceMode.Force)
    {
        if (!Movable || !(radius > 0)) return;
        var closest = ClosestPointOnBody(center);
        float d = Vector3.Distance(closest, center);
        if (d > radius) return;
        float falloff = 1 - d / radius;
        var from = center - MathX.Up * upwardsModifier;
        var dir = WorldCenterOfMass - from;
        dir = dir.LengthSquared() > 1e-12f ? Vector3.Normalize(dir) : MathX.Up;
        AddForceAtPosition(dir * force * falloff, closest, mode);
    }

    bool Movable => J != null && J.MotionType == MotionType.Dynamic;

    Vector3 ToImpulse(Vector3 f, ForceMode mode)
    {
        float dt = GameClock.FixedDeltaTime;
        return mode switch
        {
            ForceMode.Force => f * dt,
            ForceMode.Acceleration => f * (dt * mass),
            ForceMode.Impulse => f,
            _ => f * mass,
        };
    }

    /// <summary>The nearest point of the body's shapes to a world point (the point itself when inside).</summary>
    internal Vector3 ClosestPointOnBody(Vector3 point)
    {
        if (J == null || J.Shapes.Count == 0) return WorldCenterOfMass;
        var best = WorldCenterOfMass; float bestD = float.MaxValue;
        var pos = J.Position - point.J();
        var rot = J.Orientation;
        var probe = SupportPrimitives.CreatePoint();
        foreach (var s in J.Shapes)
        {
            if (!NarrowPhase.Distance(probe, s, rot, pos, out _, out JVector pb, out _, out float dist)) return point;
            if (dist < bestD) { bestD = dist; best = pb.N() + point; }
        }
        return best;
    }
}
