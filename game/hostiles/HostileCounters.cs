using Game.Player.Links;

namespace Game.Hostiles;

/// <summary>The gameplay counters that hostiles and the wanted level add to (the statistics keep them).</summary>
public static class HostileCounters
{
    public const string enemiesKilled = "enemiesKilled";
    public const string gotThreeStars = "gotThreeStars";
    public const string gotFourStars = "gotFourStars";
    public const string gotFiveStars = "gotFiveStars";

    public static void Add(string counter) => PlayerLinks.AddGameplayCounter(counter);
}
