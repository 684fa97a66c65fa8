using System.Numerics;
using Platform.Core;
using Platform.Physics;
using Platform.Rendering;
using Platform.Rendering.Models;

namespace Game.World.Regions.Gates;

/// <summary>
/// Puts a region's gates into its scene: each walking gate an invisible trigger volume across the road and
/// sidewalks, each vehicle gate a light striped barrier standing on the carriageway, free to be knocked over.
/// </summary>
public static class GateBuilder
{
    /// <summary>Mass of a vehicle gate's barrier (kilograms): light enough that a car knocks it over.</summary>
    public const float BarrierMass = 40f;

    static readonly Dictionary<string, Type> Kinds = new[]
    {
        typeof(ChangeToCityPlayer), typeof(ChangeToDesertPlayer), typeof(ChangeToFactoryPlayer),
        typeof(ChangeToCityVehicle), typeof(ChangeToDesertVehicle), typeof(ChangeToFactoryVehicle),
        typeof(Changescene), typeof(Changescenepla), typeof(Changescene2), typeof(changescenepla2),
        typeof(Deserttocity), typeof(deserttocity2), typeof(Deserttofactory), typeof(Deserttofactory2),
    }.ToDictionary(t => t.Name, StringComparer.Ordinal);

    public static void Build(Region region, Transform parent)
    {
        foreach (var g in region.Gates)
        {
            var o = new SceneObject(g.Component, parent);
            o.Transform.Position = g.Centre + new Vector3(0f, g.Size.Y / 2f, 0f);
            o.Transform.Rotation = MathX.Euler(0f, g.Yaw, 0f);
            var box = o.AddComponent<BoxCollider>();
            box.Size = g.Size;
            if (g.Kind == GateKind.Walking) box.IsTrigger = true;
            else
            {
                var body = o.AddComponent<RigidBody>();
                body.Mass = BarrierMass;
                ModelKit.Draw(o, Barrier(g.Size));
            }
            var gate = (Behaviour)o.AddComponent(Kinds[g.Component]);
            if (gate is PlacingGate placing) placing.scene_name_to_unload = region.Name;
        }
    }

    static Mesh Barrier(Vector3 size) => ModelKit.Cached($"region barrier {size.X:0.##}x{size.Y:0.##}x{size.Z:0.##}", b =>
    {
        bool alongX = size.X >= size.Z;
        float length = alongX ? size.X : size.Z, stripe = 1.2f;
        int n = Math.Max(1, (int)(length / stripe));
        for (int i = 0; i < n; i++)
        {
            float t = -length / 2f + (i + 0.5f) * length / n;
            b.WithColor(i % 2 == 0 ? Rgba.Bytes(214, 40, 36) : Rgba.Bytes(240, 240, 236));
            var c = alongX ? new Vector3(t, 0f, 0f) : new Vector3(0f, 0f, t);
            b.Box(c, alongX ? new Vector3(length / n, size.Y, size.Z) : new Vector3(size.X, size.Y, length / n));
        }
    });
}
