using System.Numerics;
using Game.Hostiles.Projectiles;
using Platform.Core;

namespace Game.World.Templates;

/// <summary>
/// Stretches a bullet's tracer streak to the distance the bullet has flown, up to its full length: hidden
/// while loaded, growing out of the muzzle, then a fixed streak behind the head.
/// </summary>
public sealed class TracerTrail : Behaviour
{
    EnemyBullet? bullet;

    protected override void OnStart() => bullet = GetComponentInParent<EnemyBullet>();

    protected override void OnLateFrame()
    {
        if (bullet == null) return;
        var parent = Transform.Parent;
        float fullLength = ProjectileVisuals.TracerLength * (parent?.LossyScale.Z ?? 1f);
        float fraction = fullLength > 0f ? Math.Clamp(bullet.DistanceFlown / fullLength, 0f, 1f) : 0f;
        Transform.LocalScale = new Vector3(1f, 1f, MathF.Max(fraction, 0.0001f));
    }
}
