using Platform.Core;
using Platform.UI;

namespace Game.UI.Atlases;

/// <summary>
/// The nine sprite sheets every interface picture comes from, loaded once per process (when the data
/// store is created) and kept; a later <see cref="Initialize"/> keeps the atlases it already has.
/// </summary>
public static class AtlasManager
{
    /// <summary>The sheets' resource paths in the order they are loaded.</summary>
    public static readonly string[] ResourcePaths =
    {
        SpriteSheets.Icons, SpriteSheets.Interface, SpriteSheets.Options, SpriteSheets.Targets,
        SpriteSheets.Crosshairs, SpriteSheets.Achievements, SpriteSheets.ShopItems,
        SpriteSheets.MinimapIcons, SpriteSheets.RewardedItems,
    };

    public static Atlas? nimbar2IconsAtlas, nimbar2InterfaceAtlas, nimbar2OptionsAtlas, nimbar2TargetsAtlas,
        nimbar2CrosshairsAtlas, nimbar2AchievementsAtlas, nimbar2ShopItemsAtlas, nimbar2MinimapIconsAtlas,
        nimbar2RewardedItemsAtlas;

    static readonly object Gate = new();

    /// <summary>The atlases in load order (null before <see cref="Initialize"/>).</summary>
    public static IReadOnlyList<Atlas?> All => new[]
    {
        nimbar2IconsAtlas, nimbar2InterfaceAtlas, nimbar2OptionsAtlas, nimbar2TargetsAtlas, nimbar2CrosshairsAtlas,
        nimbar2AchievementsAtlas, nimbar2ShopItemsAtlas, nimbar2MinimapIconsAtlas, nimbar2RewardedItemsAtlas,
    };

    public static bool Initialized => nimbar2RewardedItemsAtlas != null;

    /// <summary>Loads the nine atlases in their order, once per process.</summary>
    public static void Initialize()
    {
        lock (Gate)
        {
            if (Initialized) return;
            nimbar2IconsAtlas = new Atlas(ResourcePaths[0]);
            nimbar2InterfaceAtlas = new Atlas(ResourcePaths[1]);
            nimbar2OptionsAtlas = new Atlas(ResourcePaths[2]);
            nimbar2TargetsAtlas = new Atlas(ResourcePaths[3]);
            nimbar2CrosshairsAtlas = new Atlas(ResourcePaths[4]);
            nimbar2AchievementsAtlas = new Atlas(ResourcePaths[5]);
            nimbar2ShopItemsAtlas = new Atlas(ResourcePaths[6]);
            nimbar2MinimapIconsAtlas = new Atlas(ResourcePaths[7]);
            nimbar2RewardedItemsAtlas = new Atlas(ResourcePaths[8]);
        }
    }

    // The atlases a scene reads, loading them first when no data store has yet (a scene built on its own).
    public static Atlas Icons => Loaded(() => nimbar2IconsAtlas);
    public static Atlas Interface => Loaded(() => nimbar2InterfaceAtlas);
    public static Atlas Targets => Loaded(() => nimbar2TargetsAtlas);

    static Atlas Loaded(Func<Atlas?> atlas)
    {
        Initialize();
        return atlas()!;
    }
}
