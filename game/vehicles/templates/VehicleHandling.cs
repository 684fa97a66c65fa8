/*
 * Holds one shared handling entry per kind of vehicle, pairing a VehicleTuning with mass, centre
 * height, spring travel, driven wheels and downforce. An initializer names just the tuning values
 * it sets; the rest keep VehicleTuning's defaults, so editing a default shifts each entry that
 * omits it. Gears is an array, so writing to an element at run time would change the gearing for
 * everything using that entry.
 */
using Platform.Kits.Vehicles;

namespace Game.Vehicles.Templates;

/// <summary>How each kind of vehicle drives, its mass and where its centre of mass sits (metres above the ground).</summary>
public sealed record VehicleHandling(VehicleTuning Tuning, float Mass, float CenterHeight, float SpringTravel, bool RearDriven, bool AllDriven = false, float Downforce = 0)
{
    /// <summary>
    /// Sets no tuning value, so it drives purely on VehicleTuning's defaults.
    /// </summary>
    public static readonly VehicleHandling Sedan = new(new VehicleTuning(), 1200, 0.52f, 0.26f, false);

    public static readonly VehicleHandling Hatchback = new(new VehicleTuning
    {
        PeakTorque = 140, PeakTorqueRpm = 4200, Grip = 0.98f, SteerLockDegrees = 36, DragArea = 0.6f, BrakeForce = 11000,
    }, 950, 0.5f, 0.24f, false);

    /// <summary>
    /// RearDriven is false although the car is AllDriven, while Apc and Tank pass true for both, so
    /// RearDriven alone does not tell which wheels are driven.
    /// </summary>
    public static readonly VehicleHandling Rally = new(new VehicleTuning
    {
        SpringHz = 1.7f, DampingRatio = 0.42f, AntiRollFront = 14000, AntiRollRear = 9000, Grip = 1.08f, PeakTorque = 300, PeakTorqueRpm = 4200,
        RedlineRpm = 7000, Gears = new[] { 3.3f, 2.1f, 1.5f, 1.15f, 0.9f }, FinalDrive = 3.9f, BrakeForce = 14000, DragArea = 0.7f,
    }, 1350, 0.5f, 0.28f, false, AllDriven: true);

    public static readonly VehicleHandling Muscle = new(new VehicleTuning
    {
        SpringHz = 1.5f, AntiRollFront = 12000, AntiRollRear = 6000, Grip = 1.02f, PeakTorque = 480, PeakTorqueRpm = 3600, RedlineRpm = 6200,
        Gears = new[] { 2.9f, 1.9f, 1.35f, 1.0f }, FinalDrive = 3.4f, BrakeForce = 15000, DragArea = 0.8f, SteerReferenceSpeed = 12,
    }, 1600, 0.55f, 0.26f, true);

    /// <summary>
    /// Overall ratios are gear times FinalDrive: 3.1 × 3.7 = 11.47 in first, 0.8 × 3.7 = 2.96 in
    /// sixth. Changing FinalDrive scales all six.
    /// </summary>
    public static readonly VehicleHandling Supercar = new(new VehicleTuning
    {
        SpringHz = 1.9f, DampingRatio = 0.45f, AntiRollFront = 25000, AntiRollRear = 12000, Grip = 1.15f, PeakSlipDegrees = 6,
        PeakTorque = 420, PeakTorqueRpm = 4500, RedlineRpm = 7500, Gears = new[] { 3.1f, 2.1f, 1.55f, 1.2f, 0.98f, 0.8f }, FinalDrive = 3.7f,
        BrakeForce = 14500, DragArea = 0.72f, SteerLockDegrees = 32, SteerReferenceSpeed = 14,
    }, 1400, 0.45f, 0.2f, true, Downforce: 0.5f);

    public static readonly VehicleHandling Police = new(new VehicleTuning
    {
        PeakTorque = 300, PeakTorqueRpm = 4300, Grip = 1.05f, AntiRollFront = 14000, AntiRollRear = 7000, BrakeForce = 15000, DragArea = 0.7f,
    }, 1500, 0.52f, 0.26f, true);

    /// <summary>
    /// Weigh BrakeForce against mass when changing either: 50000 / 6000 is about 8.3 here, against
    /// 11000 / 950, about 11.6, for the Hatchback.
    /// </summary>
    public static readonly VehicleHandling Truck = new(new VehicleTuning
    {
        SpringHz = 1.3f, DampingRatio = 0.4f, AntiRollFront = 30000, AntiRollRear = 20000, Grip = 0.85f, PeakSlipDegrees = 8, SlideRatio = 0.75f,
        ForceHeight = 0.4f, PeakTorque = 1120, PeakTorqueRpm = 1400, IdleRpm = 600, RedlineRpm = 2600, Gears = new[] { 7f, 4.5f, 2.8f, 1.8f, 1.3f, 1f },
        FinalDrive = 4.5f, BrakeForce = 50000, DragArea = 5.5f, SteerLockDegrees = 35, SteerReferenceSpeed = 8, MaxReverseSpeed = 5,
    }, 6000, 1.1f, 0.3f, true);

    public static readonly VehicleHandling Apc = new(new VehicleTuning
    {
        SpringHz = 1.4f, DampingRatio = 0.45f, AntiRollFront = 80000, AntiRollRear = 80000, Grip = 0.9f, PeakSlipDegrees = 8, SlideRatio = 0.75f,
        ForceHeight = 0.4f, PeakTorque = 1700, PeakTorqueRpm = 1600, IdleRpm = 600, RedlineRpm = 2800, Gears = new[] { 6.5f, 4f, 2.6f, 1.7f, 1.2f, 0.9f },
        FinalDrive = 7f, BrakeForce = 120000, DragArea = 6.5f, SteerLockDegrees = 32, SteerReferenceSpeed = 8, MaxReverseSpeed = 5,
    }, 14000, 1.2f, 0.35f, true, AllDriven: true);

    /// <summary>
    /// The anti-roll values are written out as 0 because omitting them would bring back the
    /// defaults. SkidSteerYawRate is set in this entry alone, and SteerLockDegrees is left at its
    /// default.
    /// </summary>
    public static readonly VehicleHandling Tank = new(new VehicleTuning
    {
        SpringHz = 1.6f, DampingRatio = 0.5f, AntiRollFront = 0, AntiRollRear = 0, Grip = 0.9f, PeakSlipDegrees = 10, SideGripFactor = 0.6f,
        ForceHeight = 0.5f, PeakTorque = 3000, PeakTorqueRpm = 1800, IdleRpm = 600, RedlineRpm = 2800, Gears = new[] { 5f, 3f, 2f, 1.4f, 1.1f },
        FinalDrive = 6f, BrakeForce = 260000, DragArea = 8f, SkidSteerYawRate = 0.8f, MaxReverseSpeed = 4,
    }, 30000, 1.0f, 0.3f, true, AllDriven: true);
}
