using System.Numerics;
using Game.World.Templates;
using Platform.Core;
using Platform.Navigation;

namespace Game.World.Regions.Content;

/// <summary>The walkable grid of a region for its walkers (hostiles, police, pedestrians), measured from its colliders.</summary>
public static class RegionNavigation
{
    /// <summary>Cell edge (metres): streets, yards and gaps between buildings stay open at this size.</summary>
    public const float CellSize = 1f;

    public static NavGridSettings SettingsFor(Region region) => new()
    {
        Min = new Vector2(region.Bounds.MinX, region.Bounds.MinZ),
        Max = new Vector2(region.Bounds.MaxX, region.Bounds.MaxZ),
        CellSize = CellSize,
        Top = region.GroundHeight + 60f,
        Bottom = region.GroundHeight - 10f,
        LayerMask = Layers.MaskOf(PlayerTuning.EnvironmentLayer),
    };

    public static NavGrid Build(Region region) => NavGrid.Build(SettingsFor(region));
}
