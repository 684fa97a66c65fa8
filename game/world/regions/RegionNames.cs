namespace Game.World.Regions;

/// <summary>The scene names of the three regions, as the gates and loaders use them.</summary>
public static class RegionNames
{
    public const string City = "City_most";
    public const string Desert = "Desert_map";
    public const string Factory = "Game_Factory";

    public static readonly IReadOnlyList<string> All = new[] { City, Desert, Factory };

    public static bool IsRegion(string? sceneName) => sceneName is City or Desert or Factory;
}
