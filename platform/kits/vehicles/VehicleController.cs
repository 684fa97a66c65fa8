using System.Numerics;
using Platform.Core;
using Platform.Physics;

namespace Platform.Kits.Vehicles;

/// <summary>
/// A wheeled vehicle on one rigid body: each <see cref="WheelController"/> below it casts down for the
/// ground, pushes the body up on a spring and damper, and grips through a tyre whose side force follows
/// its slip angle. The engine drives through an automatic gearbox (<see cref="Powertrain"/>).
/// Inputs are set by whoever drives it (the player through <see cref="VehicleInputManager"/>, or a driver AI);
/// an unattended vehicle holds itself still and goes to sleep.
/// </summary>
public sealed partial class VehicleController : Behaviour
{
    const float ProbeAbove = 0.3f;
    const float ParkSpeed = 0.6f;

    VehicleTuning tuning = new();
    Powertrain? powertrain;
    readonly List<WheelController> wheels = new();
    RigidBody? body;
    bool isActive;
    float steer, stillTime, throttle;

    public VehicleTuning Tuning
    {
        get => tuning;
        set { tuning = value ?? throw new ArgumentNullException(nameof(value)); powertrain = null; springsReady = false; }
    }

    /// <summary>Throttle from −1 to 1: forward drive, or braking and then reverse when negative.</summary>
    public float ThrottleInput { get => throttle; set => throttle = Math.Clamp(float.IsFinite(value) ? value : 0f, -1f, 1f); }
    /// <summary>Steering from −1 (left) to 1 (right).</summary>
    public float SteerInput { get; set; }
    /// <summary>Brake pedal from 0 to 1, on top of what the throttle asks.</summary>
    public float BrakeInput { get; set; }
    public bool HandbrakeInput { get; set; }

    /// <summary>Layers the wheels stand on.</summary>
    public int GroundMask { get; set; } = Layers.AllMask;
    /// <summary>Radius of the wheels' ground sweeps; 0 casts rays (cheaper, but they can slip through seams of triangle ground).</summary>
    public float CastRadius { get; set; } = 0.05f;

    /// <summary>True while the vehicle is the one being driven by the player; raised to the listeners when it changes.</summary>
    public bool IsActive
    {
        get => isActive;
        set
        {
            if (isActive == value) return;
            isActive = value;
            if (value) body?.WakeUp();
            else { ThrottleInput = 0; SteerInput = 0; BrakeInput = 0; HandbrakeInput = false; }
            ActiveChanged?.Invoke(this, value);
        }
    }

    public event Action<VehicleController, bool>? ActiveChanged;

    public RigidBody Body => body ??= GetComponent<RigidBody>() ?? throw new InvalidOperationException($"vehicle '{Name}' has no rigid body");
    public IReadOnlyList<WheelController> Wheels { get { EnsureWheels(); return wheels; } }

    /// <summary>Speed along the vehicle's heading, m/s (negative while reversing).</summary>
    public float ForwardSpeed => Vector3.Dot(Body.Velocity, Transform.Forward);
    /// <summary>Speed over the ground whatever the direction, m/s.</summary>
    public float Speed => Body.Velocity.Length();
    public float SpeedKmh => Speed * 3.6f;
    public float Rpm => Drive.Rpm;
    public int Gear => Drive.Gear;
    /// <summary>The current steering angle of the steered wheels, degrees.</summary>
    public float SteerAngle => steer;
    public bool AnyWheelGrounded { get { foreach (var w in wheels) if (w.Grounded) return true; return false; } }

    Powertrain Drive => powertrain ??= new Powertrain(tuning);

    protected internal override void OnStart()
    {
        EnsureWheels();
        // Drivable from the start: the scene's switcher lists it (a wrecked vehicle's controller is removed with it).
        if (VehicleSwitcher.Instance is { } s && !s.Vehicles.Contains(this)) s.Vehicles.Add(this);
    }

    protected internal override void OnDestroyed() => VehicleSwitcher.Instance?.Vehicles.Remove(this);

    void EnsureWheels()
    {
        if (wheels.Count > 0) return;
        Object.GetComponentsInChildren(false, wheels);
        foreach (var w in wheels) w.CaptureRest(Transform);
        springsReady = false;
    }

    /// <summary>Collects the wheels again (after wheels were added, removed or changed).</summary>
    public void RefreshWheels()
    {
        wheels.Clear();
        EnsureWheels();
    }

    protected internal override void OnPhysicsStep()
    {
        var rb = Body;
        if (!rb.InWorld || rb.IsKinematic) return;
        EnsureWheels();
        if (wheels.Count == 0) return;
        bool wantsToMove = MathF.Abs(throttle) > 0.01f || isActive;
        if (rb.IsSleeping)
        {
            if (!wantsToMove) return;
            rb.WakeUp();
        }
        KeepAwake(rb, isActive);
        if (!springsReady) SetUpSprings(rb);
        // Stillness is judged on the start-of-step velocity: after the wheels' impulses it holds the support
        // that this step's gravity will take away again.
        bool still = rb.Velocity.LengthSquared() < 0.0025f && rb.AngularVelocity.LengthSquared() < 0.0025f;
        Step(rb, GameClock.FixedDeltaTime);
        if (!wantsToMove && still)
        {
            stillTime += GameClock.FixedDeltaTime;
            if (stillTime > 0.5f) { rb.Sleep(); stillTime = 0; }
        }
        else stillTime = 0;
    }

    protected internal override void OnFrame()
    {
        foreach (var w in wheels) if (w.RestKnown) w.Pose(Transform);
    }

    static void KeepAwake(RigidBody rb, bool driven)
    {
        if (rb.J is { } j) j.DeactivationTime = driven ? TimeSpan.MaxValue : TimeSpan.FromSeconds(1);
    }
}
