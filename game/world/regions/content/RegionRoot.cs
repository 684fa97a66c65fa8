using Platform.Core;
using Platform.Rendering;

namespace Game.World.Regions.Content;

/// <summary>
/// The root object of a loaded region: names the region, and drops the region's merged scenery
/// batches when the region goes away so nothing of it is drawn after an unload.
/// </summary>
public sealed class RegionRoot : Behaviour
{
    public string RegionName { get; set; } = "";

    /// <summary>The loaded region's root, if one is loaded.</summary>
    public static RegionRoot? Loaded => Engine.FindOfType<RegionRoot>();

    protected override void OnDestroyed() => StaticBatching.Release(Object);
}
