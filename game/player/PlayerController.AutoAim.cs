/*
 * Turns the player and camera towards a nearby hostile when the aim-assist option is on. AutoAim
 * runs once per physics step, asks AutoAimEnemy for a target, then applies one yaw correction.
 * AutoAimEnemy first filters by heading, height and line of sight, then picks the nearest of what
 * is left.
 */
using System.Numerics;
using Game.Player.Physics;
using Platform.Kits.SampleKit;
using Platform.Core;

namespace Game.Player;

public sealed partial class PlayerController
{
    public const float AutoAimRange = 50f;
    public const float AutoAimMaxAngle = 3.5f;
    const float EyeHeight = 1.7f;

    /// <summary>Last auto-aim correction in degrees; 0 while there is no target (the camera then turns freely).</summary>
    public float autoAimAngle;
    public SceneObject? enemy;
    public int viewBlockerLayerMask;

    readonly List<HostileMovementController> aimCandidates = new();
    readonly List<SceneObject> aimKept = new();

    public void AutoAim()
    {
        var view = playerCamera;
        if (!Game.Data.GameOptions.AimAssist) { enemy = null; autoAimAngle = 0f; return; }
        enemy = view != null ? AutoAimEnemy(view, AutoAimRange, AutoAimMaxAngle) : null;
        if (enemy == null || view == null) { autoAimAngle = 0f; return; }

        var cam = view.Transform;
        var et = enemy.Transform;
        var aim = et.Position + et.Forward * 0.3f;
        // Puts the aim point almost level with the camera, so the measured angle is nearly pure
        // yaw and height differences do not add to it.
        aim.Y = cam.Position.Y + et.Forward.Y * 0.3f;
        var flatForward = cam.Forward.Flat().Normalized();
        autoAimAngle = MathX.Angle(flatForward, aim - cam.Position);
        if (autoAimAngle == 0f) return;

        // The angle carries no sign, so the target's side in camera space supplies it: 2 degrees
        // to the left becomes a turn of -2.
        float side = cam.InverseTransformPoint(aim).X < 0f ? -1f : 1f;
        float turn = side * autoAimAngle;
        cameraController?.cameraTarget?.Transform.Rotate(MathX.Up, turn);
        var pivot = cameraController?.cameraTarget?.Transform;
        // A camera parented under the pivot has already turned with it; rotating it again would
        // double the correction.
        if (pivot == null || !cam.IsChildOf(pivot)) cam.Rotate(MathX.Up, turn);
        Transform.Rotate(MathX.Up, turn);
    }

    /// <summary>
    /// The nearest visible hostile within the angle of the object's heading and below its eye line. The
    /// candidates are the hostile movement controllers under the character holder (a dying hostile has lost
    /// its controller, a disabled one is not walking anything).
    /// </summary>
    public SceneObject? AutoAimEnemy(SceneObject anObject, float aMaxSqrMagnitude, float aMaxAngle)
    {
        aimKept.Clear();
        if (characterHolder == null) return null;
        aimCandidates.Clear();
        characterHolder.GetComponentsInChildren(false, aimCandidates);

        var t = anObject.Transform;
        var origin = t.Position;
        var forward = t.Forward.Flat().Normalized();
        var eye = Transform.Position + MathX.Up * EyeHeight;
        foreach (var c in aimCandidates)
        {
            if (!c.Enabled) continue;
            var p = c.Object.Transform.Position;
            if (MathX.Angle(forward, (p - origin).Flat().Normalized()) > aMaxAngle) continue;
            float localY = t.InverseTransformPoint(p).Y;
            if (localY < -5f || localY >= 0f) continue;
            var to = p + MathX.Up * EyeHeight - eye;
            // Both ray ends are lifted by EyeHeight, so the distance between the positions equals
            // the eye-to-eye distance. Stopping 0.2 m short means 10 m apart casts 9.8 m; at 0.2 m
            // or less no ray is cast and the hostile counts as visible.
            float length = Vector3.Distance(Transform.Position, p) - 0.2f;
            if (length > 0f && PhysicsQueries.Raycast(eye, to.Normalized(), length, viewBlockerLayerMask, out _, ignore: Object)) continue;
            aimKept.Add(c.Object);
        }

        SceneObject? best = null;
        // The parameter is a plain distance despite its name: 50 becomes 2500 here, compared with
        // squared horizontal distances from the camera.
        float bestSqr = aMaxSqrMagnitude * aMaxSqrMagnitude;
        foreach (var o in aimKept)
        {
            float sqr = (o.Transform.Position - origin).Flat().LengthSquared();
            if (sqr <= bestSqr) { best = o; bestSqr = sqr; }
        }
        return best;
    }
}
