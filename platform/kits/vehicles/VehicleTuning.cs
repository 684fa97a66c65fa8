namespace Platform.Kits.Vehicles;

/// <summary>
/// How a wheeled vehicle drives: suspension, tyres, engine, gearbox, brakes, steering and air. Values are
/// per vehicle kind; the wheels' positions, radius and travel come from its <see cref="WheelController"/>s.
/// </summary>
public sealed record VehicleTuning
{
    // ---- suspension ----
    /// <summary>Natural frequency of each corner on its spring, hertz (sag under the static load follows from it).</summary>
    public float SpringHz { get; init; } = 1.5f;
    /// <summary>Damping ratio of each corner (0.4: a firm road car).</summary>
    public float DampingRatio { get; init; } = 0.4f;
    /// <summary>Anti-roll stiffness of the front and rear axles, newtons per metre of compression difference.</summary>
    public float AntiRollFront { get; init; } = 8000f;
    public float AntiRollRear { get; init; } = 4000f;

    // ---- tyres ----
    /// <summary>Peak friction coefficient of the tyres.</summary>
    public float Grip { get; init; } = 1f;
    /// <summary>Slip angle in degrees at which the side force peaks.</summary>
    public float PeakSlipDegrees { get; init; } = 7f;
    /// <summary>Share of the peak side force left when the tyre slides (reached at three times the peak angle).</summary>
    public float SlideRatio { get; init; } = 0.8f;
    /// <summary>Rear tyres grip this much more than the fronts, so the car understeers at the limit instead of spinning.</summary>
    public float RearGripFactor { get; init; } = 1.1f;
    /// <summary>Share of the side grip left for skid-steered vehicles (tracks), so they can pivot.</summary>
    public float SideGripFactor { get; init; } = 1f;
    /// <summary>Tyre forces act this share of the way from the contact up to the centre of mass (less body roll).</summary>
    public float ForceHeight { get; init; } = 0.3f;

    // ---- engine and gearbox ----
    public float PeakTorque { get; init; } = 170f;
    public float PeakTorqueRpm { get; init; } = 4000f;
    public float IdleRpm { get; init; } = 900f;
    public float RedlineRpm { get; init; } = 6500f;
    /// <summary>Forward gear ratios, first to top.</summary>
    public float[] Gears { get; init; } = { 3.45f, 2.05f, 1.4f, 1.0f, 0.78f };
    public float ReverseGear { get; init; } = 3.2f;
    public float FinalDrive { get; init; } = 4.06f;
    /// <summary>Fastest reverse, metres per second.</summary>
    public float MaxReverseSpeed { get; init; } = 8f;
    /// <summary>Seconds without drive while the gearbox shifts.</summary>
    public float ShiftTime { get; init; } = 0.2f;

    // ---- brakes ----
    /// <summary>Total braking force of all wheels, newtons.</summary>
    public float BrakeForce { get; init; } = 14000f;
    /// <summary>Share of the brake force on the front axle.</summary>
    public float BrakeBiasFront { get; init; } = 0.65f;

    // ---- steering ----
    /// <summary>Steering lock of the front wheels at rest, degrees.</summary>
    public float SteerLockDegrees { get; init; } = 35f;
    /// <summary>Speed (m/s) at which the lock has narrowed to half.</summary>
    public float SteerReferenceSpeed { get; init; } = 12f;
    /// <summary>How fast the steering follows its input, full locks per second.</summary>
    public float SteerRate { get; init; } = 4f;
    /// <summary>Skid steering (tracks): no steered wheels; the sides drive against each other to turn at this yaw rate (rad/s).</summary>
    public float SkidSteerYawRate { get; init; }

    // ---- air ----
    /// <summary>Drag coefficient times frontal area, m².</summary>
    public float DragArea { get; init; } = 0.66f;

    public bool SkidSteer => SkidSteerYawRate > 0f;
}
