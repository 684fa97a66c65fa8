using Game.Events;
using Game.Missions;
using Platform.Core;

namespace Game.Player.Damage.Reactions;

/// <summary>
/// A person's death: tells the game a person was killed and pays the reward in a floating cash pop-up
/// through the mission flow's cash spawner. Put on people (pedestrians).
/// </summary>
public sealed class PersonKillReward : Behaviour, IMessageReceiver
{
    public const int Reward = 100;

    Damageable? health;

    protected override void OnCreate() => health = GetComponent<Damageable>();

    protected override void OnEnabled()
    {
        if (health != null && !health.onDamageMessageReceivers.Contains(this)) health.onDamageMessageReceivers.Add(this);
    }

    protected override void OnDisabled() => health?.onDamageMessageReceivers.Remove(this);

    public void OnReceiveMessage(MessageType type, object sender, object msg)
    {
        if (type != MessageType.DEAD) return;
        GameEvents.Raise(new PersonKilled(Object, Transform.Position));
        GameManager.Instance?.addCashSpawner?.SpawnAddCash(Reward);
    }
}
