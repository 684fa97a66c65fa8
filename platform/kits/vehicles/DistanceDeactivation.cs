using Platform.Core;
using Platform.Physics;

namespace Platform.Kits.Vehicles;

/// <summary>
/// Lets a vehicle far from its target (the player) stop costing anything: its driving model is switched off
/// and its body put to sleep until the target comes back within reach. The vehicle being driven never sleeps.
/// </summary>
public sealed class DistanceDeactivation : Behaviour
{
    public Transform? Target { get; set; }
    /// <summary>Farther than this from the target, the vehicle is switched off, metres.</summary>
    public float Distance { get; set; } = 150f;
    /// <summary>Seconds between checks.</summary>
    public float CheckInterval { get; set; } = 0.5f;

    float nextCheck;

    public bool Deactivated { get; private set; }

    protected internal override void OnFrame()
    {
        if (GameClock.Time < nextCheck) return;
        nextCheck = GameClock.Time + CheckInterval;
        var vc = GetComponent<VehicleController>();
        if (vc == null) return;
        bool far = Target.Exists() && !vc.IsActive && System.Numerics.Vector3.DistanceSquared(Target!.Position, Transform.Position) > Distance * Distance;
        if (far == Deactivated) return;
        Deactivated = far;
        vc.Enabled = !far;
        var rb = GetComponent<RigidBody>();
        if (far) rb?.Sleep(); else rb?.WakeUp();
    }

    protected internal override void OnDisabled() => Wake();
    protected internal override void OnDestroyed() => Wake();

    void Wake()
    {
        if (!Deactivated || Object.IsDestroyed) return;
        Deactivated = false;
        if (GetComponent<VehicleController>() is { } vc) vc.Enabled = true;
    }
}
