using Platform.Core;

namespace Game.Player.Input;

/// <summary>The commands a scene interaction can answer.</summary>
public enum GameCommandType
{
    None = 0,
    Activate = 1,
    Deactivate = 2,
    Open = 3,
    Close = 4,
    Spawn = 5,
    Destroy = 6,
    Start = 7,
    Stop = 8,
}

/// <summary>A scene component that performs an interaction when its command arrives.</summary>
public interface IGameCommandHandler
{
    void PerformInteraction();
}

/// <summary>
/// The command registry of an object: handlers register for a command type, and <see cref="Receive"/> runs
/// every handler of the type in the order they registered.
/// </summary>
public sealed class GameCommandReceiver : Behaviour
{
    public readonly Dictionary<GameCommandType, List<Action>> handlers = new();

    public void Register(GameCommandType type, IGameCommandHandler handler)
    {
        if (!handlers.TryGetValue(type, out var list)) handlers[type] = list = new List<Action>();
        list.Add(handler.PerformInteraction);
    }

    public void Remove(GameCommandType type, IGameCommandHandler handler)
    {
        if (handlers.TryGetValue(type, out var list)) list.Remove(handler.PerformInteraction);
    }

    public void Receive(GameCommandType type)
    {
        if (!handlers.TryGetValue(type, out var list)) return;
        // A handler may register or remove handlers while the command runs: run the ones registered now.
        foreach (var action in list.ToArray()) action();
    }
}
