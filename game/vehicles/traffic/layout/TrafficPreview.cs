using System.Numerics;
using Game.World.Regions;
using Platform.Core;
using Platform.Rendering;
using Platform.Rendering.Models;

namespace Game.Vehicles.Traffic.Layout;

/// <summary>
/// Developer scenes that show a region's street life on its bare streets (no buildings): "TrafficCity" and
/// "TrafficFactory", opened with --scene ("TrafficCityPolice": the city's with a police car on patrol), and with the whole region round them ("TrafficCityRegion",
/// "TrafficFactoryRegion"). The camera cycles through a few views every six seconds: a busy crossroad from
/// above, a street at eye height, and a view down a long road.
/// </summary>
public static class TrafficPreview
{
    public static void Register()
    {
        SceneRegistry.Register("TrafficCity", -1, _ => Build(RegionRegistry.City));
        SceneRegistry.Register("TrafficFactory", -1, _ => Build(RegionRegistry.Factory));
        SceneRegistry.Register("TrafficCityPolice", -1, _ => Build(RegionRegistry.City, police: true));
        SceneRegistry.Register("TrafficCityRegion", -1, _ => BuildInRegion(RegionRegistry.City));
        SceneRegistry.Register("TrafficFactoryRegion", -1, _ => BuildInRegion(RegionRegistry.Factory));
    }

    /// <summary>The same views with the whole region built round the street life (its buildings, lamps and props).</summary>
    static void BuildInRegion(Region region)
    {
        region.Build(Region.DefaultSeed);
        var start = region.Spots.TryGetValue("FreePlaySpawn", out var spot) ? spot.Position : region.Roads.Roads[0].CentreLine[0];
        var views = Views(region.Roads, start);
        var focus = new SceneObject("Player stand-in");
        focus.Transform.Position = views[0].Eye;
        RegionTraffic.Build(region, focus.Transform);
        Camera(views, focus.Transform);
    }

    static void Camera(List<(Vector3 Eye, Vector3 Look)> views, Transform focus)
    {
        var cam = new SceneObject("Camera") { Tag = Platform.Rendering.Camera.MainCameraTag };
        var camera = cam.AddComponent<Platform.Rendering.Camera>();
        camera.FieldOfView = 55f;
        camera.FarClip = 600f;
        camera.BackgroundColor = Rgba.Bytes(150, 185, 215);
        var cycle = cam.AddComponent<PreviewViews>();
        cycle.views = views;
        cycle.focus = focus;
    }

    static void Build(Region region, bool police = false)
    {
        Lighting.Reset();
        Lighting.SetSun(50f, 30f);
        var graph = region.Roads;
        DrawStreets(graph, region.GroundHeight);
        var start = region.Spots.TryGetValue("FreePlaySpawn", out var spot) ? spot.Position : graph.Roads[0].CentreLine[0];
        var views = Views(graph, start);
        var (_, focus) = TrafficStage.Build(region, views[0].Eye);
        Camera(views, focus.Transform);
        if (police) new SceneObject("Police patrol").AddComponent<PolicePatrolPreview>().crossroad = views[0].Look - new Vector3(0f, 0f, 2f);
    }

    /// <summary>A lit crossroad near the start seen from above its south arm, the street beside it at eye height, and along it.</summary>
    static List<(Vector3 Eye, Vector3 Look)> Views(RoadGraph graph, Vector3 near)
    {
        var c = graph.Crossroads.Where(x => x.HasLights).OrderBy(x => Vector3.Distance(x.Centre, near)).FirstOrDefault()
            ?? graph.Crossroads.OrderBy(x => Vector3.Distance(x.Centre, near)).FirstOrDefault();
        var centre = c?.Centre ?? near;
        var up = new Vector3(0f, 1f, 0f);
        return new List<(Vector3, Vector3)>
        {
            // Above the middle of the crossroad's south arm, so no building stands in the way.
            (centre + new Vector3(-3f, 17f, -36f), centre + new Vector3(0f, 0f, 2f)),
            (centre + new Vector3(-(c?.HalfSize.X ?? 8f) - 2f, 1.7f, -30f), centre + new Vector3(1f, 1.2f, 10f)),
            (centre + new Vector3(-(c?.HalfSize.X ?? 8f) - 1.5f, 1.7f, 20f) , centre + new Vector3(0f, 1f, 90f)),
        }.Select(v => (v.Item1, v.Item2 + up * 0f)).ToList();
    }

    /// <summary>Grass, then each road as asphalt with its sidewalks, and the crossings' white bars.</summary>
    static void DrawStreets(RoadGraph graph, float ground)
    {
        var root = new SceneObject("Streets");
        var all = graph.Roads.SelectMany(r => r.CentreLine).ToList();
        float minX = all.Min(p => p.X) - 60f, maxX = all.Max(p => p.X) + 60f, minZ = all.Min(p => p.Z) - 60f, maxZ = all.Max(p => p.Z) + 60f;
        var mesh = ModelKit.Cached("traffic-preview-streets " + graph.GetHashCode(), b =>
        {
            b.WithColor(Rgba.Bytes(110, 140, 95)).Box(new Vector3((minX + maxX) / 2f, ground - 0.06f, (minZ + maxZ) / 2f), new Vector3(maxX - minX, 0.1f, maxZ - minZ));
            foreach (var r in graph.Roads)
                for (int i = 0; i + 1 < r.CentreLine.Count; i++)
                {
                    var a = r.CentreLine[i]; var e = r.CentreLine[i + 1];
                    var mid = (a + e) / 2f; var d = e - a; float len = d.Length();
                    bool ns = MathF.Abs(d.Z) > MathF.Abs(d.X);
                    float w = r.Width, s = r.SidewalkWidth;
                    b.WithColor(Rgba.Bytes(170, 170, 165)).Box(mid with { Y = ground + 0.04f }, ns ? new Vector3(w + 2f * s, 0.08f, len) : new Vector3(len, 0.08f, w + 2f * s));
                    b.WithColor(Rgba.Bytes(55, 57, 60)).Box(mid with { Y = ground + 0.06f }, ns ? new Vector3(w, 0.08f, len + 0.02f) : new Vector3(len + 0.02f, 0.08f, w));
                }
            foreach (var z in graph.Crossings)
            {
                var along = new Vector3(z.Across.Z, 0f, -z.Across.X);
                for (float t = -z.Length / 2f + 0.5f; t < z.Length / 2f; t += 1f)
                {
                    var at = z.Centre + z.Across * t; at.Y = ground + 0.11f;
                    var size = MathF.Abs(z.Across.X) > 0.5f ? new Vector3(0.5f, 0.02f, z.Width) : new Vector3(z.Width, 0.02f, 0.5f);
                    b.WithColor(Rgba.Bytes(235, 235, 230)).Box(at, size);
                    _ = along;
                }
            }
        });
        ModelKit.Draw(root, mesh);
    }
}

/// <summary>Moves the preview camera through its views, one every few seconds, and puts the traffic's focus there.</summary>
public sealed class PreviewViews : Behaviour
{
    public List<(Vector3 Eye, Vector3 Look)> views = new();
    public Transform? focus;
    public float seconds = 6f;

    protected override void OnLateFrame()
    {
        if (views.Count == 0) return;
        int i = (int)(GameClock.Time / seconds) % views.Count;
        Transform.Position = views[i].Eye;
        Transform.LookAt(views[i].Look);
        if (focus != null) { focus.Position = views[i].Eye; focus.Rotation = Transform.Rotation; }
    }
}
