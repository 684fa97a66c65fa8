using System.Numerics;
using Game.Player.Damage;
using Platform.Core;

namespace Game.Hostiles.Projectiles;

/// <summary>How a projectile hands its damage to what it hit, and shows short-lived effects.</summary>
public static class HitDelivery
{
    public const float EffectLifetime = 2f;

    /// <summary>The health component of a hit object: its own, else the first among its children, else among its parents.</summary>
    public static Damageable? ReceiverOf(SceneObject o)
    {
        var d = o.GetComponent<Damageable>() ?? o.GetComponentInChildren<Damageable>();
        if (d == null && o.Transform.Parent != null) d = o.Transform.Parent.Object.GetComponentInParent<Damageable>();
        return d;
    }

    /// <summary>The message of a projectile's hit: no direction, the projectile's position as the source, a throwing blow.</summary>
    public static DamageMessage MessageFrom(Component projectile, int amount) =>
        new(projectile, amount, Vector3.Zero, projectile.Transform.Position, throwing: true, stopCamera: false);

    public static bool Deliver(SceneObject hit, Component projectile, int amount)
    {
        var receiver = ReceiverOf(hit);
        if (receiver == null) return false;
        receiver.ApplyDamage(MessageFrom(projectile, amount));
        return true;
    }

    /// <summary>Spawns an effect without parent, active, removed after 2 s.</summary>
    public static SceneObject? SpawnEffect(Template? effect, Vector3 position, Quaternion rotation)
    {
        if (effect == null) return null;
        var o = Engine.Instantiate(effect, position, rotation);
        o.SetActive(true);
        Engine.Destroy(o, EffectLifetime);
        return o;
    }
}
