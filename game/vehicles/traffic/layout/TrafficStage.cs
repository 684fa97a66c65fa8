using System.Numerics;
using Game.World.Regions;
using Platform.Core;
using Platform.Physics;

namespace Game.Vehicles.Traffic.Layout;

/// <summary>
/// A region's street life on flat ground without the region's buildings: the ground collider, the street
/// life and a stand-in for the player that the traffic keeps alive around. For scenario runs, benchmarks
/// and the traffic preview scene.
/// </summary>
public static class TrafficStage
{
    public static (RegionTraffic Life, SceneObject Focus) Build(Region region, Vector3 focusAt, int? people = null)
    {
        var b = region.Bounds;
        var ground = new SceneObject("Ground");
        ground.Transform.Position = new Vector3(b.Centre.X, region.GroundHeight - 0.5f, b.Centre.Y);
        ground.AddComponent<BoxCollider>().Size = new Vector3(b.Width + 200f, 1f, b.Depth + 200f);
        var focus = new SceneObject("Player stand-in");
        focus.Transform.Position = focusAt;
        return (RegionTraffic.Build(region, focus.Transform, people), focus);
    }
}
