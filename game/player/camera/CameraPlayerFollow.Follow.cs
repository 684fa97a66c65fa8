/*
 * Moves the camera rig once per physics step. UpdateFollow places the pivot, hangs the look-at and
 * camera points on their parents, turns the rig by look input and only then reads the two points,
 * so this step's turn counts. A ray between them decides viewPosition and nearClipPlane, which
 * ApplyToView listeners receive at the end.
 */
using System.Numerics;
using Game.Player.Physics;
using Platform.Core;

namespace Game.Player.Camera;

public sealed partial class CameraPlayerFollow
{
    /// <summary>
    /// World units kept between the view and an obstacle, and also the upper limit of the near clip
    /// plane while one is hit.
    /// </summary>
    public const float ObstacleMargin = 0.25f;

    /// <summary>Where the view stands after the last step (also applied to <see cref="cameraObject"/>).</summary>
    public Vector3 viewPosition;

    public void UpdateFollow()
    {
        if (cameraTarget == null || cameraLookAt == null || cameraPosition == null) return;
        var pivot = cameraTarget.Transform;
        PlacePivot(pivot);

        if (lookAt != null) Attach(cameraLookAt, lookAt, lookAtOffset);
        if (position != null) Attach(cameraPosition, position, positionOffset);

        if (target == null || target.Tag != "F22") ApplyLookInput(pivot);

        var from = cameraLookAt.Transform.Position;
        var to = cameraPosition.Transform.Position;
        var d = to - from;
        float length = d.Length();
        // Points that nearly coincide give a zero direction instead of a division by zero, which
        // would spread NaN into the positions.
        d = length > 0.00001f ? d / length : Vector3.Zero;
        if (rayCasting)
        {
            if (length > 0f && PhysicsQueries.Raycast(from, d, length, rayCastLayers, out var hit))
            {
                // The look-at point backs away by the blocked length. With length 4 and a hit at 3
                // it moves back 1 and the view lands 2.75 from the old point, so they stay 3.75
                // apart. When lookAt is set, Attach undoes the shift next step.
                cameraLookAt.Transform.Position -= d * (length - hit.Distance);
                nearClipPlane = MathF.Min(hit.Distance / length, ObstacleMargin);
                viewPosition = hit.Point - d * ObstacleMargin;
            }
            else
            {
                nearClipPlane = 0.5f;
                viewPosition = to;
            }
        }
        else viewPosition = to;

        var up = useTargetUp ? pivot.Up : MathX.Up;
        ClampTargetYaw();
        if (cameraObject != null)
        {
            var view = cameraObject.Transform;
            view.Position = viewPosition;
            view.LookAt(cameraLookAt.Transform.Position, up);
        }
        ApplyToView?.Invoke(this);
    }

    void PlacePivot(Transform pivot)
    {
        if (target == null) return;
        if (parentToTarget)
        {
            // Offset and rotation are reset only on a change of parent; doing it every step would
            // wipe the pitch gathered by look input.
            if (pivot.Parent != target.Transform)
            {
                pivot.SetParent(target.Transform, worldPositionStays: false);
                pivot.LocalPosition = targetOffset;
                pivot.LocalRotation = Quaternion.Identity;
            }
            return;
        }
        if (pivot.Parent != null) pivot.SetParent(null, worldPositionStays: true);
        // The offset runs along the pivot's own axes, so a sideways offset swings round with the
        // look direction.
        pivot.Position = target.Transform.Position + pivot.Right * targetOffset.X + pivot.Up * targetOffset.Y + pivot.Forward * targetOffset.Z;
    }

    static void Attach(SceneObject point, SceneObject parent, Vector3 offset)
    {
        if (point.Transform.Parent != parent.Transform) point.Transform.SetParent(parent.Transform, worldPositionStays: false);
        point.Transform.LocalPosition = offset;
    }

    /// <summary>
    /// When parented, yaw turns the target itself and the pivot only pitches. Otherwise the pivot
    /// takes both, and yaw is dropped while autoAimAngle is not zero.
    /// </summary>
    void ApplyLookInput(Transform pivot)
    {
        float x = GetInputAxis(TouchXInputMapTo), y = GetInputAxis(TouchYInputMapTo);
        if (parentToTarget)
        {
            target?.Transform.Rotate(MathX.Up, x);
            pivot.Rotate(MathX.Right, -y);
        }
        else
        {
            if ((playerController?.autoAimAngle ?? 0f) == 0f) pivot.Rotate(MathX.Up, x, worldSpace: true);
            pivot.Rotate(MathX.Right, -y);
        }
        var e = pivot.LocalEulerAngles;
        // Wrapping comes before the limits: 350 becomes -10 and passes, where the raw value would
        // be cut to maxCameraX.
        float pitch = Wrap180(e.X);
        if (pitch > maxCameraX) pitch = maxCameraX;
        else if (pitch < minCameraX) pitch = minCameraX;
        pivot.LocalEulerAngles = new Vector3(pitch, e.Y, 0f);
    }

    void ClampTargetYaw()
    {
        // A limit of exactly 0 on either side switches the yaw clamp off, as the defaults do.
        // Otherwise minCameraY must not exceed maxCameraY, or Math.Clamp throws.
        if (minCameraY == 0f || maxCameraY == 0f || target == null) return;
        var e = target.Transform.LocalEulerAngles;
        float yaw = Math.Clamp(Wrap180(e.Y), minCameraY, maxCameraY);
        target.Transform.LocalEulerAngles = new Vector3(e.X, yaw, e.Z);
    }

    /// <summary>An angle mapped into (−180, 180].</summary>
    public static float Wrap180(float a)
    {
        // The remainder keeps its sign, leaving a value between -360 and 360 that one turn
        // corrects: -190 gives 170, and -180 gives 180.
        a %= 360f;
        if (a > 180f) a -= 360f;
        else if (a <= -180f) a += 360f;
        return a;
    }
}
