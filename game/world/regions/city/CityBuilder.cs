using System.Collections;
using System.Numerics;
using Game.World.Regions.Content;
using Game.World.Regions.Decorations;
using Game.World.Regions.Layout;
using Platform.Rendering;
using Platform.Rendering.Models;

namespace Game.World.Regions.City;

/// <summary>
/// Builds the city's content on its plan, one block per step: asphalt streets with their markings, raised
/// blocks of paving and grass, a downtown of towers round the bank, shops and houses, the harbour quay,
/// the army base and the prison in the east strip, parks, street lamps and traffic-light poles.
/// </summary>
internal sealed partial class CityBuilder
{
    readonly CityPlan plan;
    readonly RegionBuilder b;
    readonly int seed;

    public CityBuilder(CityRegion region, int seed)
    {
        plan = region.Layout;
        b = new RegionBuilder(region, seed);
        this.seed = seed;
    }

    public IEnumerable Steps()
    {
        var bounds = CityPlan.Bounds;
        // streets everywhere west of the east wall, and the corridor of the desert road beyond it
        b.Asphalt(CityPlan.QuayEdge, bounds.MinZ, CityPlan.EastWall, bounds.MaxZ, seed);
        var desertRoad = plan.Street("Desert Road");
        b.Asphalt(CityPlan.EastWall, desertRoad.At - desertRoad.HalfWithSidewalks, bounds.MaxX, desertRoad.At + desertRoad.HalfWithSidewalks, seed + 1);
        yield return null;
        foreach (var block in plan.Grid.Blocks)
        {
            BuildBlock(block);
            yield return null;
        }
        BuildHarbour();
        yield return null;
        BuildEastStrip();
        yield return null;
        BuildEdges();
        yield return null;
        b.Markings(plan.Grid.Graph);
        b.LightPoles(plan.Grid.Graph);
        var lamps = new List<Platform.Core.SceneObject>();
        foreach (var s in plan.Grid.Streets) lamps.AddRange(b.StreetLamps(s, 32f));
        Lamps(lamps);
        yield return null;
        Vehicles.Templates.ParkedCars.ParkOn(b.Region, b.Moving.Transform); // cars to steal on the parking spots
        Content.BuildingSites.Place(b.Region, b.Root.Transform); // the doors of the offices and garages to buy
        yield return null;
        Gates.GateBuilder.Build(b.Region, b.Root.Transform);
        yield return null;
        foreach (var step in b.BatchInSteps()) yield return step;
    }

    /// <summary>Lamp heads light up at dusk: each lamp keeps its own switchable bulb out of the merged scenery.</summary>
    void Lamps(List<Platform.Core.SceneObject> lamps)
    {
        var bulb = ModelKit.Cached("region lamp bulb", m => m.WithColor(Rgba.Bytes(255, 236, 180)).Box(Vector3.Zero, new Vector3(0.3f, 0.05f, 0.52f)));
        var bulbs = new Platform.Core.SceneObject("LampBulbs", b.Root.Transform);
        foreach (var lamp in lamps)
        {
            var o = new Platform.Core.SceneObject("LampBulb", bulbs.Transform);
            o.Transform.Position = lamp.Transform.TransformPoint(new Vector3(0, 5.78f, 1.4f));
            o.Transform.Rotation = lamp.Transform.Rotation;
            ModelKit.Draw(o, bulb, ModelKit.Plain).Static = true;
            o.AddComponent<LightToggle>();
        }
        b.Root.AddComponent<DuskLights>();
        // the bulbs are merged apart from the scenery: switching them rebuilds only their own few batches
        StaticBatching.Combine(bulbs, 80f);
    }

    public RegionBuilder Builder => b;

    static float Sidewalk => 3.5f;

    /// <summary>The raised slab of a block: its interior plus the sidewalks round it.</summary>
    void Slab(Block block, Rgba inner) =>
        b.Plinth($"Block {block.Column},{block.Row}", block.MinX - Sidewalk, block.MinZ - Sidewalk, block.MaxX + Sidewalk, block.MaxZ + Sidewalk, Sidewalk, inner, seed + block.Column * 17 + block.Row);

    float Top => plan.Grid.Graph.Roads[0].CentreLine[0].Y + Heights.Kerb;
}
