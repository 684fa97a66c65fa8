using Game.Player.Damage;
using Platform.Animation;
using Platform.Core;
using Platform.Kits.Traffic;

namespace Game.Hostiles.Pedestrians;

/// <summary>A hurt pedestrian flinches and runs; everyone near a hurt or killed pedestrian flees too.</summary>
public sealed class PedestrianReactions : Component, IMessageReceiver
{
    public float alarmRadius = 25f;

    public void OnReceiveMessage(MessageType type, object sender, object msg)
    {
        if (type == MessageType.DAMAGED) GetComponent<Animator>()?.Play(CrowdAnimation.Hurt);
        var from = msg is DamageMessage m ? m.damageSource : Transform.Position;
        CrowdAlarm.Raise(Transform.Position, alarmRadius);
        if (type == MessageType.DAMAGED) GetComponent<Walker>()?.Flee(from);
    }
}
