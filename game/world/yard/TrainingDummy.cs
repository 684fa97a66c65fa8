using Game.Player.Damage;
using Platform.Kits.SampleKit;
using Platform.Core;
using Platform.Physics;
using Platform.Animation;

namespace Game.World.Yard;

/// <summary>
/// A practice target: it takes hits on the layer "Enemy", flinches at each, collapses when its hit points run
/// out (its machine folds the knees and lays it on its back) and gets up again, healed, a few seconds later
/// so the yard never runs out of targets. It carries a hostile
/// movement controller (standing still) so the player's auto-aim treats it as a hostile while it stands.
/// </summary>
public sealed class TrainingDummy : Behaviour
{
    public float standUpAfter = 4f;
    public int deaths;

    Damageable? health;
    Animator? animator;

    public bool IsDown => health?.IsDead ?? false;

    protected override void OnStart()
    {
        health = GetComponent<Damageable>();
        animator = GetComponent<Animator>();
        if (health == null) return;
        health.OnDeath += Topple;
        health.OnReceiveDamage += Flinch;
    }

    void Flinch() => animator?.SetTrigger(DummyAnimation.HitTrigger);

    void Topple()
    {
        deaths++;
        animator?.ResetTrigger(DummyAnimation.HitTrigger);
        animator?.SetTrigger(DummyAnimation.FallTrigger);
        GetComponent<Collider>()?.SetEnabledSafe(false);
        if (GetComponent<HostileMovementController>() is { } walker) walker.Enabled = false;
        Invoke(StandUp, standUpAfter);
    }

    void StandUp()
    {
        animator?.SetTrigger(DummyAnimation.RiseTrigger);
        GetComponent<Collider>()?.SetEnabledSafe(true);
        if (GetComponent<HostileMovementController>() is { } walker) walker.Enabled = true;
        health?.ResetDamage();
    }
}

static class ColliderSwitch
{
    public static void SetEnabledSafe(this Collider c, bool on) => c.Enabled = on;
}
