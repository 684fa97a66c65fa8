using Game.Player.Links;
using System.Numerics;
using Game.Hostiles.Projectiles;
using Game.Player.Damage;
using Game.Player.Physics;
using Platform.Core;

namespace Game.Player.Weapons;

/// <summary>
/// The player's bat: while a swing runs it hurts each health component it touches once per swing
/// (a sphere at the blade's tip), with a throwing blow when the swing throws.
/// </summary>
public sealed class MeleeWeapon : Behaviour, IMeleeWeapon
{
    public int damage = 1;
    public float radius = 0.6f;
    public Vector3 tipOffset = new(0f, 0f, 0.9f);
    public int targetLayers;

    SceneObject? m_Owner;
    bool attacking, throwing;
    readonly HashSet<Damageable> hitThisSwing = new();
    readonly SceneObject[] touched = new SceneObject[16];

    public SceneObject? owner { get => m_Owner; set => m_Owner = value; }
    public bool IsAttacking => attacking;

    public void BeginAttack(bool throwingAttack)
    {
        attacking = true;
        throwing = throwingAttack;
        hitThisSwing.Clear();
    }

    public void EndAttack() => attacking = false;

    protected override void OnPhysicsStep()
    {
        if (!attacking) return;
        var from = m_Owner ?? Object;
        var tip = from.Transform.TransformPoint(tipOffset + MathX.Up * 1.1f);
        int n = PhysicsQueries.OverlapSphere(tip, radius, targetLayers, touched);
        for (int i = 0; i < n; i++)
        {
            var d = HitDelivery.ReceiverOf(touched[i]);
            if (d == null || d.Object == from || !hitThisSwing.Add(d)) continue;
            d.ApplyDamage(new DamageMessage(this, damage, from.Transform.Forward, from.Transform.Position, throwing, false));
        }
    }
}
