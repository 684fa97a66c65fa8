using System.Numerics;
using Platform.Core;
using Platform.Kits.CameraRig;

namespace Platform.Kits.Vehicles;

/// <summary>The two ways a vehicle camera looks: following behind, or from the driver's seat.</summary>
public enum VehicleCameraView { Chase, Driver }

/// <summary>
/// Moves its object (the camera) with a vehicle: in the chase view behind and above it, lagging a little and
/// swinging towards where the car steers; in the "Driver" view from the driver's seat. The look input
/// (mouse or right stick) turns the view around, and it eases back behind the car once the input stops.
/// </summary>
public sealed class VehicleCamera : Behaviour
{
    public const string DriverViewName = "Driver";

    public VehicleController? Vehicle { get; set; }
    public VehicleCameraView View { get; set; } = VehicleCameraView.Chase;
    /// <summary>Distance behind and height above the vehicle's origin in the chase view.</summary>
    public float Distance { get; set; } = 5.8f;
    public float Height { get; set; } = 2.1f;
    /// <summary>Where the chase camera looks, above the vehicle's origin.</summary>
    public float LookHeight { get; set; } = 1.1f;
    /// <summary>The driver's eye in the vehicle's frame.</summary>
    public Vector3 DriverSeat { get; set; } = new(-0.35f, 1.15f, 0.1f);
    /// <summary>Seconds the chase view takes to catch up with the vehicle.</summary>
    public float Lag { get; set; } = 0.12f;
    /// <summary>Degrees the chase view swings per degree of steering, so it looks into the bend.</summary>
    public float SteerLook { get; set; } = 0.6f;
    /// <summary>Look deltas in degrees this frame (x right, y up); without it the camera reads <see cref="RigLookInput"/>.</summary>
    public Func<Vector2>? LookInput { get; set; }
    /// <summary>Seconds after the last look input before the view eases back behind the vehicle.</summary>
    public float LookReturnDelay { get; set; } = 1.5f;

    float yaw, lookYaw, lookPitch, sinceLook = float.MaxValue;
    Vector3 position, velocity;
    bool placed;

    public string ViewName => View == VehicleCameraView.Driver ? DriverViewName : "Chase";

    public void ToggleView() => View = View == VehicleCameraView.Chase ? VehicleCameraView.Driver : VehicleCameraView.Chase;

    /// <summary>Jumps to the vehicle at once (after entering it, so the camera does not fly in from afar).</summary>
    public void Snap() => placed = false;

    protected internal override void OnLateFrame()
    {
        var v = Vehicle;
        if (!v.Exists()) return;
        float dt = GameClock.FrameDeltaTime;
        var t = v!.Transform;
        ReadLook(dt);
        float heading = t.EulerAngles.Y;
        if (View == VehicleCameraView.Driver)
        {
            Transform.SetPositionAndRotation(t.TransformPoint(DriverSeat), t.Rotation * MathX.Euler(-lookPitch, lookYaw, 0));
            placed = false;
            return;
        }
        // Reversing, the chase view stays behind the car's heading; driving, it swings into the steer.
        float target = heading + (v.ForwardSpeed > 1f ? v.SteerAngle * SteerLook : 0f);
        if (!placed) yaw = target;
        yaw += MathX.DeltaAngle(yaw, target) * (1f - MathF.Exp(-dt / MathF.Max(0.01f, Lag * 3f)));
        var pivot = t.Position + MathX.Up * LookHeight;
        var wanted = pivot + Vector3.Transform(new Vector3(0, Height - LookHeight, -Distance), MathX.Euler(-lookPitch, yaw + lookYaw, 0));
        if (!placed) { position = wanted; velocity = default; placed = true; }
        else position = MathX.SmoothDamp(position, wanted, ref velocity, Lag, dt);
        Transform.SetPositionAndRotation(position, MathX.LookRotation(pivot - position, MathX.Up));
    }

    void ReadLook(float dt)
    {
        var input = LookInput != null ? LookInput() : RigLookInput.Read() ?? Vector2.Zero;
        if (input.LengthSquared() > 1e-6f)
        {
            lookYaw = Math.Clamp(lookYaw + input.X, -170f, 170f);
            lookPitch = Math.Clamp(lookPitch + input.Y, -20f, 35f);
            sinceLook = 0;
        }
        else if ((sinceLook += dt) > LookReturnDelay)
        {
            float k = 1f - MathF.Exp(-dt / 0.4f);
            lookYaw -= lookYaw * k; lookPitch -= lookPitch * k;
        }
    }
}
