using System.Numerics;
using Platform.Core;
using Platform.Core.Collision;

namespace Game.Hostiles.Projectiles;

/// <summary>Removes a loose object some seconds after a collision finds it knocked out of its rest orientation.</summary>
public sealed class DestroyOnCollision : Behaviour
{
    public float destroyTime = 2f;

    protected override void OnCollisionEnter(CollisionContact collision)
    {
        if (MathF.Abs(Quaternion.Dot(Transform.LocalRotation, Quaternion.Identity)) > 0.999999f) return;
        Engine.Destroy(Object, destroyTime);
    }
}
