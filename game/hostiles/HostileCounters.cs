using Oskaro.Statistics;

namespace Game.Hostiles;

/// <summary>The gameplay counters that hostiles and the wanted level add to, kept by the statistics' collector.</summary>
public static class HostileCounters
{
    public const DataType enemiesKilled = DataType.enemiesKilled;
    public const DataType gotThreeStars = DataType.gotThreeStars;
    public const DataType gotFourStars = DataType.gotFourStars;
    public const DataType gotFiveStars = DataType.gotFiveStars;

    public static void Add(DataType counter) => GameplayDataCollector.instance?.AddGameplayCounter(counter);
}
