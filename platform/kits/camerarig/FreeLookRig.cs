using System.Numerics;
using Platform.Core;

namespace Platform.Kits.CameraRig;

/// <summary>
/// A third-person free-look rig: a pivot above the target that the look input turns (yaw about the world up,
/// pitch clamped, positive pitch looking down), the camera behind the pivot at a distance with a shoulder
/// offset, pulled in front of obstacles, with optional smoothing of the follow and of the look.
/// </summary>
public sealed class FreeLookRig : RigCamera
{
    float pitchVelocity;
    Vector3 followVelocity;
    Vector3? smoothedPivot;
    float smoothedYaw, smoothedPitch;
    bool started;

    public Transform? Target { get; set; }
    /// <summary>The pivot's offset from the target in world axes (height of the eyes).</summary>
    public Vector3 PivotOffset { get; set; } = new(0f, 1.6f, 0f);
    /// <summary>The camera's offset from the pivot in the pivot's frame: behind and over the shoulder.</summary>
    public Vector3 CameraOffset { get; set; } = new(0.4f, 0.3f, -3.5f);
    /// <summary>Look deltas in degrees for this frame (x turns right, y looks up); without it the rig reads <see cref="RigLookInput"/>.</summary>
    public Func<Vector2>? LookInput { get; set; }
    public float MinPitch { get; set; } = -50f;
    public float MaxPitch { get; set; } = 45f;
    /// <summary>Seconds for the pivot to catch up with the target; 0 follows exactly.</summary>
    public float FollowSmoothing { get; set; }
    /// <summary>Seconds for the view to catch up with the look input; 0 turns at once.</summary>
    public float LookSmoothing { get; set; }
    /// <summary>Finds the first obstacle between two points: the distance from the first, or null. When unset, a ray against <see cref="ObstacleLayers"/>.</summary>
    public Func<Vector3, Vector3, float?>? Obstruction { get; set; }
    /// <summary>Layers that pull the camera in when no <see cref="Obstruction"/> is given; none by default.</summary>
    public int ObstacleLayers { get; set; }
    /// <summary>How far in front of an obstacle the camera stays.</summary>
    public float ObstacleMargin { get; set; } = 0.25f;
    public float? FieldOfView { get; set; }

    /// <summary>Heading of the pivot in degrees (0 looks along +z, positive turns right).</summary>
    public float Yaw { get; set; }
    /// <summary>Pitch of the pivot in degrees, positive looking down, kept within the limits.</summary>
    public float Pitch { get; set; }

    /// <summary>The rotation of the pivot as the camera uses it this frame.</summary>
    public Quaternion PivotRotation => MathX.Euler(smoothedPitch, smoothedYaw, 0f);

    protected override void UpdateBody(RigCameraState state, float dt)
    {
        if ((LookInput != null ? LookInput() : RigLookInput.Read()) is { } look)
        {
            Yaw = MathX.Repeat(Yaw + look.X + 180f, 360f) - 180f;
            Pitch -= look.Y;
        }
        Pitch = Math.Clamp(Pitch, MinPitch, MaxPitch);
        if (!started || LookSmoothing <= 0f) { smoothedYaw = Yaw; smoothedPitch = Pitch; }
        else
        {
            // Yaw wraps, so it eases along the shorter way round.
            smoothedYaw += MathX.DeltaAngle(smoothedYaw, Yaw) * (1f - MathF.Exp(-dt / LookSmoothing));
            smoothedPitch = MathX.SmoothDamp(smoothedPitch, Pitch, ref pitchVelocity, LookSmoothing, dt);
        }
        var pivotGoal = (Target.Exists() ? Target!.Position : Transform.Position) + PivotOffset;
        smoothedPivot = !started || FollowSmoothing <= 0f || smoothedPivot == null
            ? pivotGoal
            : MathX.SmoothDamp(smoothedPivot.Value, pivotGoal, ref followVelocity, FollowSmoothing, dt);
        started = true;
        var pivot = smoothedPivot.Value;
        var wanted = pivot + Vector3.Transform(CameraOffset, PivotRotation);
        if ((Obstruction ?? RayObstruction)?.Invoke(pivot, wanted) is { } hit)
        {
            var d = wanted - pivot;
            float length = d.Length();
            if (length > 1e-5f) wanted = pivot + d / length * MathF.Max(0f, hit - ObstacleMargin);
        }
        state.RawPosition = wanted;
        state.FieldOfView = FieldOfView;
    }

    Func<Vector3, Vector3, float?>? RayObstruction => ObstacleLayers == 0 ? null : (from, to) =>
    {
        var d = to - from;
        float length = d.Length();
        if (length < 1e-5f) return null;
        return Platform.Physics.Physics.Raycast(from, d / length, length, ObstacleLayers, Platform.Physics.QueryTriggers.Ignore, out var hit) ? hit.Distance : null;
    };

    protected override void UpdateAim(RigCameraState state, float dt)
    {
        // Looks along the pivot's heading and pitch, so the shoulder offset keeps the target off centre.
        state.RawOrientation = PivotRotation;
    }
}
