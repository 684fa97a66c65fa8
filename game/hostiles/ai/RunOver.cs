using Game.Vehicles;
using System.Numerics;
using Game.Player.Damage;
using Platform.Core;
using Platform.Physics;

namespace Game.Hostiles.Ai;

/// <summary>
/// A character that a vehicle can run over: each time a vehicle's body enters its trigger volume it takes
/// 100 damage from the vehicle's front, and the vehicle's motion is stored as the launch force that
/// throws the body (it flies under gravity until it lands back at the height it was hit).
/// </summary>
public abstract class RunOverVictim : Behaviour
{
    public const int RunOverDamage = 100;
    /// <summary>The launch speed is capped so a crash at full speed throws a body across the street, not across the map.</summary>
    public const float MaxLaunchSpeed = 25f;

    /// <summary>The vehicle that owns an object (its own or a parent's vehicle root), or null for anything else.</summary>
    public static Func<SceneObject, SceneObject?> VehicleOf = DefaultVehicleOf;

    static RunOverVictim() => ProcessState.Register("Game.Hostiles.RunOverVictim", () => VehicleOf = DefaultVehicleOf);

    public bool runOver;

    Vector3 flight;
    float landHeight;
    bool flying;

    protected override void OnTriggerEnter(Platform.Core.Collision.TriggerContact other)
    {
        var vehicle = VehicleOf(other.BodyObject ?? other.Other) ?? VehicleOf(other.Other);
        if (vehicle == null) return;
        runOver = true;
        var health = GetComponent<Damageable>();
        if (health == null) return;
        var vt = vehicle.Transform;
        var velocity = vehicle.GetComponent<RigidBody>()?.Velocity ?? Vector3.Zero;
        health.ApplyDamage(new DamageMessage(null, RunOverDamage, vt.Forward, vt.Position, false, false));
        float forwardSpeed = Vector3.Dot(velocity, vt.Forward);
        health.externalForce = 2f * forwardSpeed * vt.Forward + 0.5f * velocity.Length() * vt.Up;
        Launch(health.externalForce);
    }

    void Launch(Vector3 force)
    {
        if (force.Length() > MaxLaunchSpeed) force = Vector3.Normalize(force) * MaxLaunchSpeed;
        if (force.LengthSquared() < 0.01f) return;
        flight = force;
        if (!flying) landHeight = Transform.Position.Y;
        flying = true;
    }

    /// <summary>Moves a thrown body; false once it is not flying.</summary>
    protected bool Fly()
    {
        if (!flying) return false;
        float dt = GameClock.FrameDeltaTime;
        flight.Y -= 9.81f * dt;
        var p = Transform.Position + flight * dt;
        if (p.Y <= landHeight && flight.Y < 0f) { p.Y = landHeight; flying = false; }
        Transform.Position = p;
        return true;
    }

    /// <summary>A vehicle root: the first object up the parents tagged as a vehicle (or a traffic car) and carrying a body.</summary>
    static SceneObject? DefaultVehicleOf(SceneObject o)
    {
        for (var t = o.Transform; t != null; t = t.Parent)
            if (VehicleTags.IsVehicle(t.Object) && t.Object.GetComponent<RigidBody>() != null) return t.Object;
        return null;
    }
}
