using Platform.Core;
using Platform.Navigation;
using Platform.Rendering;

namespace Game.World.Regions.Content;

/// <summary>
/// The root object of a loaded region: names the region, measures its walkable grid when the region
/// starts (and hands it to the walkers' navigation), and drops the region's merged scenery batches and
/// its grid when the region goes away, so nothing of it is drawn or walked after an unload.
/// </summary>
public sealed class RegionRoot : Behaviour
{
    public string RegionName { get; set; } = "";

    /// <summary>The region's walkable grid, measured once its colliders are in the physics world.</summary>
    public NavGrid? Grid { get; private set; }

    /// <summary>The loaded region's root, if one is loaded.</summary>
    public static RegionRoot? Loaded => Engine.FindOfType<RegionRoot>();

    protected override void OnStart()
    {
        Grid = RegionNavigation.Build(RegionRegistry.Get(RegionName));
        Navigation.Grid = Grid;
    }

    protected override void OnDestroyed()
    {
        StaticBatching.Release(Object);
        if (Grid != null && Navigation.Grid == Grid) Navigation.Grid = null;
    }
}
