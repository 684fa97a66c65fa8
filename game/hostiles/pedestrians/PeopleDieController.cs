using Game.Vehicles;
using System.Numerics;
using Game.Player.Damage;
using Game.Player.Input;
using Platform.Animation;
using Platform.Core;
using Platform.Core.Collision;
using Platform.Kits.Traffic;
using Platform.Physics;

namespace Game.Hostiles.Pedestrians;

/// <summary>
/// The death of a pedestrian: it stops walking, the player gets wanted points, the body is thrown (after a
/// heavy hit) or tips over, and it is removed 2.5 s later. A vehicle that hits it throws it and kills it.
/// </summary>
public sealed class PeopleDieController : Behaviour
{
    public int wantedPoints = 1;
    public bool isDying;

    /// <summary>Damage above this throws the body; at or below it the body tips over.</summary>
    public const float ThrowDamage = 30f;
    public const float RemoveAfter = 2.5f;
    const float TipRate = 100f, TipLimit = 85f, TipTime = 2f;

    float tipLeft;

    /// <summary>True while the body is tipping over.</summary>
    public bool IsTipping => tipLeft > 0f;

    public void Die()
    {
        isDying = true;
        if (PlayerInput.Instance != null) PlayerInput.Instance.wantedPoints += wantedPoints;
        if (GetComponent<Walker>() is { } walker) walker.Enabled = false;
        if (GetComponent<TrafficObstacle>() is { } obstacle) obstacle.Enabled = false;
        GetComponent<Animator>()?.Play(CrowdAnimation.Idle);

        var health = GetComponent<Damageable>();
        if (health != null && health.damageRecived > ThrowDamage && GetComponent<RigidBody>() is { } body)
        {
            Free(body);
            body.AddExplosionForce(15f, Transform.Position, 5f, 5f, ForceMode.Impulse);
        }
        else tipLeft = TipTime;
        Engine.Destroy(Object, RemoveAfter);
    }

    protected override void OnFrame()
    {
        if (tipLeft <= 0f) return;
        float dt = GameClock.DeltaTime;
        tipLeft -= dt;
        float x = Transform.LocalEulerAngles.X;
        if (x > 180f) x -= 360f;
        if (x >= TipLimit) { tipLeft = 0f; return; }
        Transform.Rotate(MathX.Right, MathF.Min(TipRate * dt, TipLimit - x));
    }

    protected override void OnCollisionEnter(CollisionContact collision)
    {
        var vehicle = VehicleOf(collision.BodyObject ?? collision.Other);
        if (vehicle == null) return;
        var body = GetComponent<RigidBody>();
        if (body != null)
        {
            var v = vehicle.Velocity;
            var t = vehicle.Transform;
            float forwardVelocity = Vector3.Dot(v, t.Forward), speed = v.Length();
            Free(body);
            body.AddForce(0.1f * forwardVelocity * t.Forward + 0.1f * speed * t.Up, ForceMode.Impulse);
            body.AddTorque(1.5f * speed * Transform.Right, ForceMode.Impulse);
        }
        if (!isDying) Die();
    }

    /// <summary>The body of the vehicle an object belongs to: a traffic car, or anything tagged as a car or a vehicle.</summary>
    static RigidBody? VehicleOf(SceneObject o)
    {
        for (var t = o.Transform; t != null; t = t.Parent)
        {
            var obj = t.Object;
            bool vehicle = obj.GetComponent<LaneDriver>() != null || VehicleTags.IsVehicle(obj);
            if (vehicle && obj.GetComponent<RigidBody>() is { } body) return body;
        }
        return null;
    }

    /// <summary>Frees the body of every constraint: physics takes it over.</summary>
    static void Free(RigidBody body)
    {
        body.IsKinematic = false;
        body.Constraints = Freeze.None;
        body.WakeUp();
    }
}
