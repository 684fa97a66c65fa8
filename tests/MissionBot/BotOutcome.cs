using System.Numerics;

namespace MissionBot;

/// <summary>How one mission went for the bot: won or not, why not, the game time it took and where the bot stood at the end.</summary>
public sealed record BotOutcome(int MissionId, bool Completed, string Reason, float GameTime, Vector3 Position)
{
    public override string ToString() =>
        $"mission {MissionId}: {(Completed ? "completed" : "not completed: " + Reason)} after {GameTime:0.0} s of game time at ({Position.X:0.0}, {Position.Y:0.0}, {Position.Z:0.0})";
}

/// <summary>Thrown inside a bot's play to stop it: the mission ended (won or lost) or the bot gave up.</summary>
sealed class BotStop(bool completed, string reason) : Exception(reason)
{
    public bool Completed { get; } = completed;
}
