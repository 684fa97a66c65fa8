/*
 * Holds bus event names as constants whose text equals the member name; EventSystem matches names
 * by exact, case-sensitive text, so raisers and listeners should both use the constant.
 */
namespace Oskaro.Events;

/// <summary>The events that feed statistics.</summary>
public static class AchievementEvent
{
    public const string KilledEnemy = "KilledEnemy";
    public const string MoneyEarned = "MoneyEarned";
    public const string OpenedSettings = "OpenedSettings";
    public const string FinishedMainMissions = "FinishedMainMissions";
    public const string PlayingDaysInARow = "PlayingDaysInARow";
    public const string PlayedGames = "PlayedGames";
    public const string InitialLaunch = "InitialLaunch";
    public const string FirstMission = "FirstMission";
    public const string FirstPlay = "FirstPlay";
}
