using System.Numerics;
using Platform.Core;
using Platform.Rendering;

namespace Game.World.Regions.Views;

/// <summary>
/// Developer scenes for looking at a region in the window (open one with --scene): the region alone,
/// seen from a street corner ("Dev_City") or from 200 m up ("Dev_City_Top"), and the same for the desert
/// and the factory district.
/// </summary>
public static class RegionViews
{
    public static readonly IReadOnlyDictionary<string, (string region, Vector3 eye, Vector3 target)> Views = new Dictionary<string, (string, Vector3, Vector3)>
    {
        ["Dev_City"] = (RegionNames.City, new Vector3(150f, 9.2f, -44f), new Vector3(175f, 16f, 20f)),
        ["Dev_City_Top"] = (RegionNames.City, new Vector3(150f, 340f, -330f), new Vector3(150f, 0f, -40f)),
        ["Dev_Desert"] = (RegionNames.Desert, new Vector3(376f, 10f, 0f), new Vector3(420f, 12f, 120f)),
        ["Dev_Desert_Top"] = (RegionNames.Desert, new Vector3(400f, 330f, -200f), new Vector3(400f, 0f, 100f)),
        ["Dev_Factory"] = (RegionNames.Factory, new Vector3(50f, 9f, 200f), new Vector3(140f, 14f, 300f)),
        ["Dev_Factory_Top"] = (RegionNames.Factory, new Vector3(190f, 330f, 40f), new Vector3(190f, 0f, 310f)),
    };

    public static void Register()
    {
        RegionRegistry.RegisterScenes();
        foreach (var (name, view) in Views)
        {
            var v = view;
            SceneRegistry.Register(name, -1, _ =>
            {
                RegionRegistry.Get(v.region).Build(Region.DefaultSeed);
                var cam = new SceneObject("Camera") { Tag = Camera.MainCameraTag };
                var c = cam.AddComponent<Camera>();
                c.FarClip = 900f;
                cam.Transform.Position = v.eye;
                cam.Transform.LookAt(v.target);
                if (v.eye.Y > 100f) Lighting.FogDensity = Lighting.DensityForVisibility(2000f);
            });
        }
    }
}
