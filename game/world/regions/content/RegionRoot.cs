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

    /// <summary>The region's staged load measures the grid over frames and hands it over (see <see cref="UseGrid"/>).</summary>
    public bool GridFromLoad { get; set; }

    protected override void OnStart()
    {
        if (GridFromLoad || Grid != null) return;
        UseGrid(RegionNavigation.Build(RegionRegistry.Get(RegionName)));
    }

    /// <summary>Takes the region's measured grid and hands it to the walkers' navigation.</summary>
    public void UseGrid(NavGrid grid)
    {
        if (IsDestroyed) return;
        Grid = grid;
        Navigation.Grid = grid;
    }

    protected override void OnDestroyed()
    {
        StaticBatching.Release(Object);
        if (Grid != null && Navigation.Grid == Grid) Navigation.Grid = null;
    }
}
