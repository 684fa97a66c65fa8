using Game.Player.Damage;
using Game.Player.Weapons;
using Platform.Core;
using Platform.Physics;

namespace Game.World.Yard;

/// <summary>
/// A practice target: it takes hits on the layer "Enemy", topples when its hit points run out and stands
/// up again, healed, a few seconds later so the yard never runs out of targets.
/// </summary>
public sealed class TrainingDummy : Behaviour, IAutoAimTarget
{
    public float standUpAfter = 4f;
    public int deaths;

    Damageable? health;

    public bool IsDown => health?.IsDead ?? false;

    protected override void OnStart()
    {
        health = GetComponent<Damageable>();
        if (health != null) health.OnDeath += Topple;
    }

    void Topple()
    {
        deaths++;
        Transform.LocalRotation = MathX.Euler(0f, Transform.EulerAngles.Y, 85f);
        GetComponent<Collider>()?.SetEnabledSafe(false);
        Invoke(StandUp, standUpAfter);
    }

    void StandUp()
    {
        Transform.LocalRotation = MathX.Euler(0f, Transform.EulerAngles.Y, 0f);
        GetComponent<Collider>()?.SetEnabledSafe(true);
        health?.ResetDamage();
    }
}

static class ColliderSwitch
{
    public static void SetEnabledSafe(this Collider c, bool on) => c.Enabled = on;
}
