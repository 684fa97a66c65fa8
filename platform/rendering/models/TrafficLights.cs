using System.Numerics;
using Platform.Core;
using static Platform.Rendering.Models.ModelKit;

namespace Platform.Rendering.Models;

/// <summary>
/// Traffic light heads: a housing with lamp children "Red", "Yellow", "Green" (and "Arrow" when asked;
/// pedestrian heads have no yellow). Each lamp's renderer has its visor on slot 0 and its face on
/// material slot 1 ("Unlit/Texture"), showing <see cref="Unlit"/>; lighting a lamp puts <see cref="Lit"/>
/// on slot 1 under "_MainTex".
/// </summary>
public static class TrafficLights
{
    public static readonly Rgba RedColor = Rgba.Bytes(255, 40, 30), YellowColor = Rgba.Bytes(255, 190, 20), GreenColor = Rgba.Bytes(40, 230, 90);

    static readonly Dictionary<string, Texture> textures = new();

    /// <summary>The lit texture of a lamp ("Red", "Yellow", "Green", "Arrow").</summary>
    public static Texture Lit(string lamp) => TextureOf(lamp, true);
    /// <summary>The unlit (dark) texture of a lamp.</summary>
    public static Texture Unlit(string lamp) => TextureOf(lamp, false);

    static Texture TextureOf(string lamp, bool lit)
    {
        lock (textures)
        {
            string key = lamp + (lit ? "+" : "-");
            if (textures.TryGetValue(key, out var t)) return t;
            t = lamp switch
            {
                "Red" => EffectTextures.Lamp(key, RedColor, lit),
                "Yellow" => EffectTextures.Lamp(key, YellowColor, lit),
                "Green" => EffectTextures.Lamp(key, GreenColor, lit),
                "Arrow" => EffectTextures.ArrowLamp(key, GreenColor, lit),
                _ => throw new ArgumentException($"no lamp '{lamp}'"),
            };
            return textures[key] = t;
        }
    }

    public static SceneObject Head(Transform? parent = null, bool arrow = false, bool pedestrian = false)
    {
        var lamps = pedestrian ? new[] { "Red", "Green" } : new[] { "Red", "Yellow", "Green" };
        float h = lamps.Length * 0.34f + 0.1f;
        var root = new SceneObject(pedestrian ? "PedestrianLight" : arrow ? "TrafficLightArrow" : "TrafficLight", parent);
        Draw(root, Cached($"tl-housing{lamps.Length}{arrow}", b =>
        {
            b.WithColor(Rgba.Bytes(35, 38, 35)).Box(V(0, -h / 2, 0), V(0.38f, h, 0.3f));
            if (arrow) b.Box(V(-0.36f, -h + 0.24f, 0), V(0.34f, 0.4f, 0.3f));
            b.WithColor(Rgba.Bytes(220, 200, 40)).Box(V(0, -h / 2, -0.16f), V(0.46f, h + 0.08f, 0.02f));
        }));
        var lampMesh = Cached("tl-lamp", b =>
        {
            b.SubMesh(0).WithColor(Rgba.Bytes(25, 25, 25)).Box(V(0, 0.13f, 0.08f), V(0.3f, 0.03f, 0.16f));
            b.SubMesh(1).WithColor(Rgba.White).Quad(V(-0.13f, -0.13f, 0.001f), V(0.13f, -0.13f, 0.001f), V(0.13f, 0.13f, 0.001f), V(-0.13f, 0.13f, 0.001f), Vector3.UnitZ);
        });
        for (int i = 0; i < lamps.Length; i++)
            Lamp(root, lamps[i], V(0, -0.22f - i * 0.34f, 0.151f), lampMesh);
        if (arrow) Lamp(root, "Arrow", V(-0.36f, -h + 0.24f, 0.151f), lampMesh);
        return root;
    }

    static void Lamp(SceneObject head, string name, Vector3 at, Mesh mesh)
    {
        var face = new Material("Unlit/Texture", Rgba.White, name + " lamp") { MainTexture = Unlit(name) };
        Part(name, head, at, mesh, Plain, face);
    }
}
