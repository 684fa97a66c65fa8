using System.Numerics;
using Game.Player.Weapons;
using Platform.Core;

namespace Game.Hostiles.Projectiles;

/// <summary>
/// What every projectile shares: how a weapon launches it (at a point or along a direction) and how it
/// ends, exactly once, back to its weapon's pool or destroyed.
/// </summary>
public abstract class Projectile : Behaviour
{
    public bool useObjectPooling;
    public int poolID;
    public ProjectilePool? pool;

    /// <summary>True from launch until the projectile ends.</summary>
    public bool InFlight { get; protected set; }

    /// <summary>Launches at a world point.</summary>
    public abstract void Shot(Vector3 target, RangeWeapon shooter);

    /// <summary>Launches straight along a direction.</summary>
    public abstract void ShotForward(RangeWeapon shooter, Vector3 direction);

    /// <summary>Ends the projectile: back to its pool when pooled, else destroyed.</summary>
    protected void End()
    {
        InFlight = false;
        if (useObjectPooling && pool != null) pool.Free(this);
        else Engine.Destroy(Object);
    }
}
