using System.Numerics;
using Platform.Core;

namespace Platform.Kits.Vehicles;

/// <summary>
/// One wheel of a <see cref="VehicleController"/>, on the object drawn as the wheel (a child of the vehicle).
/// The object's position when the vehicle starts is the wheel's centre at ride height; the vehicle moves it
/// along its suspension and turns it as it steers and rolls. Contact state is written every physics step.
/// </summary>
public sealed class WheelController : Behaviour
{
    public float TireRadius { get; set; } = 0.31f;
    public float TireWidth { get; set; } = 0.2f;
    /// <summary>Mass of the wheel, kilograms (spin inertia of the drawn wheel; the body carries the car's mass).</summary>
    public float Mass { get; set; } = 20f;
    /// <summary>Suspension travel, metres from full bump to full droop.</summary>
    public float SuspensionTravel { get; set; } = 0.26f;
    public bool Steered { get; set; }
    public bool Driven { get; set; }
    /// <summary>Locked by the handbrake.</summary>
    public bool Handbraked { get; set; }
    /// <summary>The drawn wheel when it is another object than this one (a tyre that grips smaller than it looks); it rides and turns with this wheel.</summary>
    public Transform? Visual { get; set; }

    // ---- contact state, written by the vehicle each step ----
    public bool Grounded { get; internal set; }
    /// <summary>How far the spring is compressed, metres (0: fully extended).</summary>
    public float Compression { get; internal set; }
    /// <summary>Load the ground carries at this wheel, newtons.</summary>
    public float Load { get; internal set; }
    public Vector3 ContactPoint { get; internal set; }
    public Vector3 ContactNormal { get; internal set; }
    /// <summary>Slip angle of the tyre, radians (positive: the contact slides to the right).</summary>
    public float SlipAngle { get; internal set; }
    /// <summary>Speed at which the tyre slides over the ground, m/s (0 while it grips).</summary>
    public float SlideSpeed { get; internal set; }
    /// <summary>Rolling speed along the wheel, m/s.</summary>
    public float RollSpeed { get; internal set; }
    /// <summary>The steering angle, degrees.</summary>
    public float SteerAngle { get; internal set; }
    /// <summary>The drawn wheel's roll angle, degrees.</summary>
    public float SpinAngle { get; internal set; }

    /// <summary>Where the wheel's centre sits at ride height, in the vehicle's frame.</summary>
    public Vector3 RestPosition { get; internal set; }
    internal bool RestKnown;
    Vector3 visualRest;
    internal float Stiffness, Damper, StaticLoad, Sag;
    internal bool Left;
    internal int Axle;

    internal void CaptureRest(Transform vehicle)
    {
        if (RestKnown) return;
        RestPosition = vehicle.InverseTransformPoint(Transform.Position);
        if (Visual != null) visualRest = vehicle.InverseTransformPoint(Visual.Position);
        RestKnown = true;
    }

    /// <summary>Places and turns the drawn wheel from the contact state.</summary>
    internal void Pose(Transform vehicle)
    {
        var drawn = Visual ?? Transform;
        var local = (Visual != null ? visualRest : RestPosition) + MathX.Up * (Compression - Sag);
        var world = vehicle.TransformPoint(local);
        var parent = drawn.Parent;
        drawn.LocalPosition = parent == null ? world : parent.InverseTransformPoint(world);
        drawn.LocalRotation = MathX.Euler(SpinAngle, SteerAngle, 0f);
    }
}
