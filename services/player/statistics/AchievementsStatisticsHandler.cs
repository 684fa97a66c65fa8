using Oskaro.Events;
using Oskaro.Sessions;
using Oskaro.Startup;
using Platform.Core;

namespace Oskaro.Statistics;

/// <summary>
/// Registers the game's stats with the store once, when its object (kept across scene loads) is created.
/// The framework creates that object, with the session counter, at the end of start-up.
/// </summary>
public sealed class AchievementsStatisticsHandler : Behaviour
{
    public const string ObjectName = "AchievementsStatisticsHandler";

    /// <summary>Created after the store has loaded and the sessions have started, so registration sees both.</summary>
    [Initialize(InitializationOrder.Late)]
    static void CreateAtStart()
    {
        if (Engine.Find(ObjectName).Exists()) return;
        var o = new SceneObject(ObjectName);
        o.AddComponent<AchievementsStatisticsHandler>();
        o.AddComponent<SessionCounter>();
    }

    protected override void OnCreate()
    {
        Engine.KeepAcrossLoads(Object);
        RegisterGameStats();
    }

    internal static void RegisterGameStats()
    {
        StatisticsManager.AddBoolStat(GameStatistics.OpenedSettings, AchievementEvent.OpenedSettings);
        StatisticsManager.AddIntStat(GameStatistics.KilledEnemies, AchievementEvent.KilledEnemy);
        StatisticsManager.AddIntStat(GameStatistics.MoneyEarned, AchievementEvent.MoneyEarned,
            payload => payload switch { EventArgs<int> i => i.value, EventArgs<long> l => (int)Math.Clamp(l.value, int.MinValue, int.MaxValue), _ => 0 });
        StatisticsManager.AddIntStat(GameStatistics.FinishedMainMissions, AchievementEvent.FinishedMainMissions);
        StatisticsManager.AddIntStat(GameStatistics.PlayingDaysInARow);
        AlignDaysInARow(SessionManager.StartingDaysInRow);
        StatisticsManager.AddIntStat(GameStatistics.PlayedGames, AchievementEvent.PlayedGames);
        StatisticsManager.AddBoolStat(GameStatistics.InitialLaunch, AchievementEvent.InitialLaunch);
    }

    /// <summary>Brings the stat in line with this launch's days in a row: up to it, or back to 1 after a break.</summary>
    internal static void AlignDaysInARow(int sessionDays)
    {
        StatisticsManager.GetIntStatValue(GameStatistics.PlayingDaysInARow, out int stored);
        if (stored < sessionDays) StatisticsManager.UpdateIntStatCount(GameStatistics.PlayingDaysInARow, sessionDays - stored);
        else if (stored > sessionDays) StatisticsManager.UpdateIntStatCount(GameStatistics.PlayingDaysInARow, 1 - stored);
    }
}
