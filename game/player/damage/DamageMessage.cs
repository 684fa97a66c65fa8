using System.Numerics;
using Platform.Core;

namespace Game.Player.Damage;

/// <summary>One blow handed to <see cref="Damageable.ApplyDamage"/>; attackers never touch hit points themselves.</summary>
/// <param name="damager">The component that caused the damage, if any.</param>
/// <param name="amount">Hit points to remove.</param>
/// <param name="direction">Direction of the blow.</param>
/// <param name="damageSource">World position of the attacker or projectile (the hit arc is measured towards it).</param>
/// <param name="throwing">The blow throws the victim.</param>
/// <param name="stopCamera">The blow stops the camera.</param>
public readonly record struct DamageMessage(
    Component? damager,
    int amount,
    Vector3 direction,
    Vector3 damageSource,
    bool throwing,
    bool stopCamera);
