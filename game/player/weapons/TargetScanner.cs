using System.Numerics;
using Game.Player.Physics;
using Platform.Core;

namespace Game.Player.Weapons;

/// <summary>
/// The line-of-sight target finder of hostiles and guns: it sees the player on foot, or the vehicle the
/// player drives, within a radius, an angle and a height band, unless walls hide it; never the player
/// while respawning.
/// </summary>
public sealed class TargetScanner
{
    public float heightOffset;
    public float detectionRadius = 10f;
    public float detectionAngle = 270f;
    public float maxHeightDifference = 1f;
    public int viewBlockerLayerMask;

    public SceneObject? Detect(Transform detector, bool useHeightDifference = true)
    {
        var player = PlayerController.instance;
        if (player == null || player.respawning) return null;
        var vehicle = player.drivenVehicle;
        bool onFoot = player.Object.ActiveInHierarchy;
        if (!onFoot && vehicle == null) return null;

        var target = onFoot ? player.Object : vehicle!;
        float aimHeight = onFoot ? 1.5f : 0.5f;
        var eye = detector.Position + MathX.Up * heightOffset;
        var toTarget = target.Transform.Position - eye;

        if (useHeightDifference && MathF.Abs(toTarget.Y + heightOffset) > maxHeightDifference) return null;
        if (toTarget.Flat().Length() > detectionRadius) return null;
        if (Vector3.Dot(toTarget.Flat().Normalized(), detector.Forward) <= MathF.Cos(detectionAngle * 0.5f * MathX.Deg2Rad)) return null;

        var toAim = target.Transform.Position + MathX.Up * aimHeight - eye;
        bool blockedStraight = PhysicsQueries.Raycast(eye, toTarget.Normalized(), detectionRadius, viewBlockerLayerMask, out _);
        bool blockedAim = PhysicsQueries.Raycast(eye, toAim.Normalized(), toAim.Length(), viewBlockerLayerMask, out _);
        return blockedStraight && blockedAim ? null : target;
    }
}
