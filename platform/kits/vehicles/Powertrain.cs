namespace Platform.Kits.Vehicles;

/// <summary>
/// Engine and automatic gearbox: the engine's speed follows the driven wheels through the gear, with the
/// clutch slipping at launch; the torque follows a curve peaking at <see cref="VehicleTuning.PeakTorqueRpm"/>
/// and is cut at the redline and while a shift is under way.
/// </summary>
public sealed class Powertrain
{
    readonly VehicleTuning t;
    float shiftLeft;

    public Powertrain(VehicleTuning tuning) => t = tuning;

    /// <summary>1 to the number of gears; -1 in reverse.</summary>
    public int Gear { get; private set; } = 1;
    public float Rpm { get; private set; }
    public bool Shifting => shiftLeft > 0f;

    public float Ratio => (Gear < 0 ? t.ReverseGear : t.Gears[Gear - 1]) * t.FinalDrive;

    /// <summary>Engine torque at an engine speed with the pedal fully down, N·m.</summary>
    public float TorqueAt(float rpm)
    {
        if (rpm >= t.RedlineRpm) return 0f;
        float x = (rpm - t.PeakTorqueRpm) / t.PeakTorqueRpm;
        return t.PeakTorque * Math.Clamp(1f - 0.5f * x * x, 0.35f, 1f);
    }

    /// <summary>
    /// Advances one step from the driven wheels' rolling speed (m/s along the car, negative backwards) and the
    /// throttle (0..1, with <paramref name="reverse"/> choosing the reverse gear). Returns the drive force at the
    /// wheels in newtons, signed along the car.
    /// </summary>
    public float Step(float wheelSpeed, float wheelRadius, float throttle, bool reverse, float dt)
    {
        if (reverse) Gear = -1;
        else if (Gear < 0) Gear = 1;
        float wheelRpm = MathF.Abs(wheelSpeed) / wheelRadius * (60f / (2f * MathF.PI));
        float coupled = wheelRpm * Ratio;
        // The clutch slips below the launch speed, so a standing car can pull away.
        float launch = MathF.Min(t.IdleRpm + throttle * (t.PeakTorqueRpm - t.IdleRpm), t.PeakTorqueRpm);
        Rpm = MathF.Max(coupled, Gear == 1 || Gear < 0 ? MathF.Max(launch, t.IdleRpm) : t.IdleRpm);
        if (shiftLeft > 0f) shiftLeft -= dt;
        else if (Gear > 0) ChooseGear(wheelRpm, throttle);
        if (shiftLeft > 0f || throttle <= 0f) return 0f;
        if (Gear < 0 && -wheelSpeed > t.MaxReverseSpeed) return 0f;
        float force = TorqueAt(Rpm) * throttle * Ratio * 0.9f / wheelRadius; // 0.9: driveline losses
        return Gear < 0 ? -force : force;
    }

    void ChooseGear(float wheelRpm, float throttle)
    {
        float upAt = t.RedlineRpm * 0.92f;
        if (Gear < t.Gears.Length && Rpm >= upAt && throttle > 0f) { Gear++; shiftLeft = t.ShiftTime; return; }
        if (Gear > 1)
        {
            float lower = wheelRpm * t.Gears[Gear - 2] * t.FinalDrive;
            // Down when the lower gear would still sit well below the redline (hysteresis against hunting).
            if (lower < t.RedlineRpm * 0.7f && Rpm < t.PeakTorqueRpm * 0.75f) { Gear--; shiftLeft = t.ShiftTime * 0.5f; }
        }
    }
}
