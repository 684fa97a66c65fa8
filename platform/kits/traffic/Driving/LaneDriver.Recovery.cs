using System.Numerics;
using Platform.Core;
using Platform.Core.Collision;
using Platform.Physics;

namespace Platform.Kits.Traffic;

public abstract partial class LaneDriver
{
    /// <summary>A hit by a moving body faster than this (relative speed) knocks the vehicle off its lane.</summary>
    public float knockSpeed = 5f;
    /// <summary>Seconds an overturned vehicle lies before it is put back on its wheels.</summary>
    public float overturnRecoveryTime = 3f;

    float restTime, overturnTime, knockedTime;

    /// <summary>True while physics moves the vehicle (after a knock) instead of the driver.</summary>
    public bool Knocked { get; private set; }

    /// <summary>Hands the vehicle to physics (a crash, an explosion); it drives on once it rests upright.</summary>
    public void Knock()
    {
        if (Knocked) return;
        Knocked = true;
        speed = 0f; restTime = 0f; overturnTime = 0f; knockedTime = 0f;
        body ??= GetComponent<RigidBody>();
        if (body != null) { body.IsKinematic = false; body.WakeUp(); }
    }

    protected internal override void OnCollisionEnter(CollisionContact c)
    {
        if (Knocked) return;
        var other = c.BodyObject?.GetComponent<RigidBody>();
        if (other == null || other.IsKinematic) return;
        if (c.RelativeVelocity.Length() >= knockSpeed) Knock();
    }

    void RecoverStep(float dt)
    {
        knockedTime += dt;
        var v = body?.Velocity ?? Vector3.Zero;
        var w = body?.AngularVelocity ?? Vector3.Zero;
        bool resting = v.Length() < 0.4f && w.Length() < 0.4f;
        restTime = resting ? restTime + dt : 0f;
        bool upright = Transform.Up.Y > 0.6f;
        if (!upright && resting) overturnTime += dt; else if (upright) overturnTime = 0f;

        if (upright && restTime >= 1f) Resume();
        else if (overturnTime >= overturnRecoveryTime || knockedTime >= overturnRecoveryTime + 12f) { PutOnWheels(); Resume(); }
    }

    /// <summary>Stands the vehicle upright where it lies, facing the way it pointed.</summary>
    public void PutOnWheels()
    {
        var f = Transform.Forward; f.Y = 0f;
        if (f.LengthSquared() < 1e-4f) { f = Transform.Up; f.Y = 0f; }
        var rot = MathX.LookRotation(MathX.SafeNormalize(f, MathX.Forward), MathX.Up);
        Transform.SetPositionAndRotation(Transform.Position + new Vector3(0f, 0.5f, 0f), rot);
    }

    /// <summary>Clears what the vehicle carried from its last drive (a pooled vehicle put on a lane again): standing, on no crossing, not knocked.</summary>
    public void ResetForReuse()
    {
        Knocked = false;
        body ??= GetComponent<RigidBody>();
        if (body != null) { body.Velocity = Vector3.Zero; body.AngularVelocity = Vector3.Zero; body.IsKinematic = true; }
        speed = 0f; restTime = 0f; overturnTime = 0f; knockedTime = 0f;
        StuckTime = 0f; IsWaiting = false; Blocker = null; committed = null; insideSemaphore = false;
    }

    /// <summary>Takes the vehicle back from physics and drives on from the nearest point ahead on its lane.</summary>
    public void Resume()
    {
        Knocked = false;
        if (body != null)
        {
            body.Velocity = Vector3.Zero; body.AngularVelocity = Vector3.Zero;
            body.IsKinematic = true;
        }
        var rot = YawOnly(Transform.Rotation);
        var pos = Transform.Position;
        var f = Follower;
        if (f?.path is { HasPoints: true } path)
        {
            int nearest = NearestPoint(path.points[f.lane], pos);
            f.currentPoint = nearest;
            f.Advance(pos);
            pos.Y = LaneHeight(f, pos);
        }
        Transform.SetPositionAndRotation(pos, rot);
        speed = 0f;
    }

    static int NearestPoint(Vector3[] lane, Vector3 p)
    {
        int best = 0; float bd = float.PositiveInfinity;
        for (int i = 0; i < lane.Length; i++)
        {
            float d = Vector3.DistanceSquared(lane[i], p);
            if (d < bd) { bd = d; best = i; }
        }
        return best;
    }
}
