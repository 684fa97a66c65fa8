using Platform.Core;

namespace Game.Player.Damage.Reactions;

/// <summary>
/// A vehicle's damage smoke: once its health falls below a third, one smoke effect starts in front of
/// it (1.5 ahead, 0.5 up) and rides along; never a second. Put on objects that should smoke.
/// </summary>
public sealed class SmokeWhenWrecked : Behaviour, IMessageReceiver
{
    public const string SmokeTemplatePath = "Prefabs/Effects/VehicleSmoke";
    public const float Threshold = 0.33f;

    public Template? smokeTemplate;
    public bool smokeSpawned;
    Damageable? health;

    protected override void OnCreate()
    {
        health = GetComponent<Damageable>();
        smokeTemplate ??= TemplateLibrary.Find(SmokeTemplatePath);
    }

    protected override void OnEnabled()
    {
        if (health != null && !health.onDamageMessageReceivers.Contains(this)) health.onDamageMessageReceivers.Add(this);
    }

    protected override void OnDisabled() => health?.onDamageMessageReceivers.Remove(this);

    public void OnReceiveMessage(MessageType type, object sender, object msg)
    {
        if (smokeSpawned || sender is not Damageable d || type == MessageType.RESPAWN) return;
        if (d.currentHitPoints >= Threshold * d.maxHitPoints || smokeTemplate == null) return;
        var t = Transform;
        Engine.Instantiate(smokeTemplate, t.Position + t.Forward * 1.5f + t.Up * 0.5f, t.Rotation, t);
        smokeSpawned = true;
    }
}
