namespace Game.Player.Damage;

/// <summary>A component that hears the damage its object's health component accepts.</summary>
public interface IMessageReceiver
{
    void OnReceiveMessage(MessageType type, object sender, object msg);
}
