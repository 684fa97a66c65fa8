namespace Oskaro.Statistics;

/// <summary>The names of the game's stats.</summary>
public static class GameStatistics
{
    public const string OpenedSettings = "OpenedSettings";
    public const string KilledEnemies = "KilledEnemies";
    public const string MoneyEarned = "MoneyEarned";
    public const string FinishedMainMissions = "FinishedMainMissions";
    public const string PlayingDaysInARow = "PlayingDaysInARow";
    public const string PlayedGames = "PlayedGames";
    public const string InitialLaunch = "InitialLaunch";
    public const string FirstMission = "FirstMission";
    public const string FirstPlay = "FirstPlay";
}
