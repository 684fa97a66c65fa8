using Game.Player.Damage;
using Platform.Kits.SampleKit;
using Platform.Core;
using Platform.Physics;

namespace Game.World.Yard;

/// <summary>
/// A practice target: it takes hits on the layer "Enemy", topples when its hit points run out and stands
/// up again, healed, a few seconds later so the yard never runs out of targets. It carries a hostile
/// movement controller (standing still) so the player's auto-aim treats it as a hostile while it stands.
/// </summary>
public sealed class TrainingDummy : Behaviour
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
        if (GetComponent<HostileMovementController>() is { } walker) walker.Enabled = false;
        Invoke(StandUp, standUpAfter);
    }

    void StandUp()
    {
        Transform.LocalRotation = MathX.Euler(0f, Transform.EulerAngles.Y, 0f);
        GetComponent<Collider>()?.SetEnabledSafe(true);
        if (GetComponent<HostileMovementController>() is { } walker) walker.Enabled = true;
        health?.ResetDamage();
    }
}

static class ColliderSwitch
{
    public static void SetEnabledSafe(this Collider c, bool on) => c.Enabled = on;
}
