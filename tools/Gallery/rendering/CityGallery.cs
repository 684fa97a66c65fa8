/*
 * Generates a whole test city in BuildCity, which both galleries call with a flag for the view.
 * Streets, blocks and ground go under one root and are merged by StaticBatching; cars, people and
 * smoke come after the merge and stay separate objects. BuildBlock fills one block at a time
 * through the Put function passed to it, which places, marks and counts each object. Layout comes
 * from loop indices and hashes of a block seed, and the camera, fog and cull distances are set
 * last.
 */
using Gallery;
using Platform.Rendering;
using Platform.Rendering.Models;
using System.Numerics;
using Platform.Core;
using Platform.Hosting;

namespace Gallery.Rendering;

/// <summary>
/// A 500 × 500 m test city of blocks and streets (over 5,000 static objects merged by area and
/// material, 100 cars, 60 people) seen from a street-level camera; "city-top" looks down from above.
/// </summary>
[Gallery("city")]
public static class CityGallery
{
    public const float Size = 500f;
    /// <summary>
    /// The loops lay five street tiles along each block side, which fits only while Block equals
    /// five times Street.Tile; change one and the loops must follow.
    /// </summary>
    const float Block = 60f, StreetWidth = Street.Tile, GroundTile = 50f, BatchCell = 25f;

    /// <summary>Layers of the city's content and how far the street camera sees each (the far plane for buildings and roads).</summary>
    public const int SmallPropLayer = 9, StreetFurnitureLayer = 8, TrafficLayer = 18;
    public const float SmallPropDistance = 75, StreetFurnitureDistance = 150, TrafficDistance = 125;

    public static void Build(Scene scene) => BuildCity(topView: false);

    /// <summary>
    /// Returns how many objects it placed of each sort; the static count covers what goes through
    /// Put plus the traffic light heads.
    /// </summary>
    public static (int Static, int Cars, int People) BuildCity(bool topView)
    {
        // Lighting is shared static state, so it is reset before the fog density is set further
        // down; a later reset could undo that.
        Lighting.Reset();
        var root = new SceneObject("City");
        int statics = 0;
        // Captures the root and the counter, so each call adds one static object however many
        // child parts it has. The layer is applied to those parts as well.
        SceneObject Put(SceneObject o, Vector3 at, float yaw = 0, int layer = Layers.Default)
        {
            o.Transform.SetParent(root.Transform);
            o.SetLayerRecursively(layer);
            o.Transform.Position = at;
            o.Transform.Rotation = MathX.Euler(0, yaw, 0);
            ModelKit.MarkStatic(o);
            statics++;
            return o;
        }
        float pitch = Block + StreetWidth;
        // Whole blocks only, as the cast cuts the fraction: with a 12 m street the pitch is 72 and
        // 500 / 72 gives 6.
        int n = (int)(Size / pitch);
        float origin = -Size / 2;
        // Runs to n inclusive because n blocks need n + 1 crossing lines; the checks inside stop
        // roads and blocks at the last one.
        for (int gx = 0; gx <= n; gx++)
            for (int gz = 0; gz <= n; gz++)
            {
                float sx = origin + gx * pitch, sz = origin + gz * pitch;
                Put(Street.Crossing(), new Vector3(sx, 0, sz));
                // Tile centres start half a tile beyond the crossing's edge. Roads along x are
                // turned 90 degrees, those along z are not.
                if (gx < n) for (int t = 0; t < 5; t++) Put(Street.Road(), new Vector3(sx + StreetWidth / 2 + Street.Tile * (t + 0.5f), 0, sz), 90);
                if (gz < n) for (int t = 0; t < 5; t++) Put(Street.Road(), new Vector3(sx, 0, sz + StreetWidth / 2 + Street.Tile * (t + 0.5f)));
                // a traffic light at each crossing corner
                Put(Street.TrafficLightPole(), new Vector3(sx + 7, 0, sz + 7), 0, StreetFurnitureLayer);
                // Heads are placed by hand instead of through Put, so they are counted here and
                // not passed to MarkStatic; neighbouring crossings alternate between arrow and
                // plain.
                var head = TrafficLights.Head(null, arrow: (gx + gz) % 2 == 0);
                head.Transform.SetParent(root.Transform);
                head.Transform.Position = new Vector3(sx + 4.5f, 5.2f, sz + 7);
                head.Transform.Rotation = MathX.Euler(0, 180, 0);
                head.SetLayerRecursively(StreetFurnitureLayer);
                statics++;
                if (gx == n || gz == n) continue;
                // The seed differs for each block as long as gz stays below 31: gx = 2, gz = 3
                // gives 65.
                BuildBlock(root, Put, new Vector3(sx + StreetWidth / 2, 0, sz + StreetWidth / 2), gx * 31 + gz);
            }
        // ground under the blocks, in tiles so batching cuts it into cells that culling can drop; added last, so
        // each cell draws it after the roads and paving above it and the depth test skips the hidden part
        var groundTile = ModelKit.Cached("city-ground", b => { b.WithColor(Rgba.Bytes(110, 140, 90)); Street.Slab(b, Vector3.Zero, GroundTile, GroundTile, -0.02f, 4); });
        // The ground reaches 50 m past the city on each side: tile centres run from -275 to 275,
        // 12 by 12 tiles.
        for (float gx = -(Size + 100) / 2 + GroundTile / 2; gx < (Size + 100) / 2; gx += GroundTile)
            for (float gz = -(Size + 100) / 2 + GroundTile / 2; gz < (Size + 100) / 2; gz += GroundTile)
            {
                var ground = new SceneObject("Ground", root.Transform);
                ground.Transform.Position = new Vector3(gx, 0, gz);
                ModelKit.Draw(ground, groundTile).Static = true;
            }
        // 25 m cells: the street view's frustum and its 75 m prop distance drop a quarter more than 50 m cells would
        StaticBatching.Combine(root, BatchCell);

        int cars = 0, people = 0;
        var kinds = Cars.Styles.Keys.Where(k => k != "ArmyTruck" && k != "APC").ToArray();
        // Counts cars placed, not tries, since positions too near the far edge are skipped. The
        // position along the street only grows with i, so the streets must have room for the full
        // number or the loop would not end.
        for (int i = 0; cars < 100; i++)
        {
            int line = i % (n + 1), slot = i / (n + 1);
            float along = origin + StreetWidth + slot * 9.5f + (line % 3) * 2;
            if (along > Size / 2 - 10) continue;
            bool alongX = i % 2 == 0;
            // The same i % 4 test picks the side of the street here and the heading below, so cars
            // on opposite sides face opposite ways. Change both together.
            float across = origin + line * pitch + (i % 4 < 2 ? 2.2f : -2.2f);
            var car = Cars.Build(kinds[i % kinds.Length]);
            car.Transform.Position = alongX ? new Vector3(along, 0, across) : new Vector3(across, 0, along);
            car.Transform.Rotation = MathX.Euler(0, alongX ? (i % 4 < 2 ? 90 : 270) : (i % 4 < 2 ? 0 : 180), 0);
            car.SetLayerRecursively(TrafficLayer);
            cars++;
        }
        for (int i = 0; people < 60; i++)
        {
            var p = People.Build(People.Pedestrian(i));
            // Goes through the blocks row by row: with n = 6, i = 8 is column 2, row 1, and 8 % 3
            // = 2 moves that person 24 m further along z.
            float sx = origin + (i % n) * pitch + StreetWidth / 2 + 2, sz = origin + (i / n % n) * pitch + StreetWidth / 2 + 3 + (i % 3) * 12;
            p.Transform.Position = new Vector3(sx, 0.15f, sz);
            // Spreads the headings without random numbers: i = 8 gives 376 % 360 = 16 degrees.
            p.Transform.Rotation = MathX.Euler(0, i * 47 % 360, 0);
            p.SetLayerRecursively(TrafficLayer);
            people++;
        }
        var smoke = ParticlePresets.Spawn(ParticlePresets.Smoke, new Vector3(origin + pitch + 30, 0.5f, origin + pitch * 2 + 20), null, "Chimney smoke");
        smoke.Settings = ParticlePresets.Smoke;

        var cam = new SceneObject("Camera") { Tag = Camera.MainCameraTag };
        var c = cam.AddComponent<Camera>();
        // the street view sees as far as the game's longest layer distance; fog hides the edge
        c.FarClip = 400;
        // Visibility lies just past the 400 m far plane, so the cut-off happens where the fog is
        // already dense.
        Lighting.FogDensity = Lighting.DensityForVisibility(420);
        // One entry per layer; those left at zero have no distance of their own and are seen up to
        // the far plane.
        var distances = new float[Layers.Count];
        distances[SmallPropLayer] = SmallPropDistance;
        distances[StreetFurnitureLayer] = StreetFurnitureDistance;
        distances[TrafficLayer] = TrafficDistance;
        c.LayerCullDistances = distances;
        c.LayerCullSpherical = true;
        if (topView)
        {
            // an aerial view sees the whole grid, props and traffic too: thin the fog as the minimap would
            Lighting.FogDensity = Lighting.DensityForVisibility(2500);
            // A fresh array of zeros lifts the limits set above, which the camera's height of 420
            // m would exceed for props, furniture and traffic. The farthest ground corner is about
            // 762 m away, inside the 900 m far plane.
            c.LayerCullDistances = new float[Layers.Count];
            cam.Transform.Position = new Vector3(0, 420, -260);
            cam.Transform.LookAt(new Vector3(0, 0, 10));
            c.FarClip = 900;
        }
        else
        {
            // Eye height on the street two lines in from the city's corner, 2.5 m off its centre
            // line and 8 m past the crossing, looking up the street at a slight angle.
            cam.Transform.Position = new Vector3(origin + pitch * 2 + 2.5f, 1.7f, origin + pitch * 2 + StreetWidth / 2 + 8);
            cam.Transform.Rotation = MathX.Euler(4, 20, 0);
        }
        return (statics, cars, people);
    }

    /// <summary>
    /// A named delegate type lets calls in BuildBlock leave out the layer, since Func cannot carry
    /// a default value. The yaw has no default here, so each call gives one.
    /// </summary>
    delegate SceneObject Placer(SceneObject o, Vector3 at, float yaw, int layer = Layers.Default);

    /// <summary>
    /// The corner is the block's lowest x and z, just inside the street, so offsets from 0 to Block
    /// stay within the block.
    /// </summary>
    static void BuildBlock(SceneObject root, Placer put, Vector3 corner, int seed)
    {
        // sidewalks around the block
        for (int i = 0; i < 5; i++)
        {
            float t = Street.Tile * (i + 0.5f);
            // Four strips, each centred 2 m in from its edge and turned to suit that side; the
            // corner tiles of adjoining strips overlap. Lamps stand on the two z edges only.
            put(Street.Sidewalk(), corner + new Vector3(2, 0, t), 180);
            put(Street.Sidewalk(), corner + new Vector3(Block - 2, 0, t), 0);
            put(Street.Sidewalk(), corner + new Vector3(t, 0, 2), 270);
            put(Street.Sidewalk(), corner + new Vector3(t, 0, Block - 2), 90);
            put(Street.StreetLamp(), corner + new Vector3(t, 0, 0.6f), 180, StreetFurnitureLayer);
            put(Street.StreetLamp(), corner + new Vector3(t, 0, Block - 0.6f), 0, StreetFurnitureLayer);
        }
        // One hash draw chooses between a tower block, a row of shops and houses, and a warehouse
        // yard. Other draws use a different second number, so building heights do not simply
        // follow the choice of kind.
        float kind = ModelKit.Hash(seed, 1);
        var inner = corner + new Vector3(Block / 2, 0, Block / 2);
        if (kind < 0.3f)
        {
            // The cast drops the fraction: a draw of 0.5 gives 10 + 6 = 16 for the tower.
            put(Buildings.Tower(null, 10 + (int)(ModelKit.Hash(seed, 2) * 12)), inner + new Vector3(-12, 0, -12), 0);
            put(Buildings.Office(null, 5 + (int)(ModelKit.Hash(seed, 3) * 5)), inner + new Vector3(10, 0, 12), 180);
            put(Buildings.Bank(), inner + new Vector3(12, 0, -14), 270);
        }
        else if (kind < 0.7f)
        {
            for (int i = 0; i < 4; i++)
            {
                put(Buildings.Shop(null, seed + i), corner + new Vector3(8 + i * 11.5f, 0, 10), 180);
                put(Buildings.House(null, seed + i), corner + new Vector3(8 + i * 11.5f, 0, Block - 11), 0);
            }
            put(Buildings.Garage(), inner + new Vector3(0, 0, 0), 90);
        }
        else
        {
            put(Buildings.Warehouse(), inner + new Vector3(0, 0, -8), 0);
            for (int i = 0; i < 6; i++) put(Props.Container(null, seed + i), inner + new Vector3(-18 + i * 3, 0, 14), 0, StreetFurnitureLayer);
        }
        // fences, trees, crates and barrels fill the block and the sidewalks
        for (int i = 0; i < 12; i++) put(Street.Fence(), corner + new Vector3(5 + i * 4.2f, 0, Block / 2), 0, SmallPropLayer);
        for (int i = 0; i < 8; i++) put(Street.Fence(), corner + new Vector3(Block / 2, 0, 6 + i * 4.2f), 90, SmallPropLayer);
        for (int i = 0; i < 64; i++)
        {
            // One draw sets both the x position and a crate's turn, a second sets z. The 4 m
            // margin keeps objects off the block's edge: 0.5 lands at 4 + 26 = 30, the middle.
            // Taking i in threes gives 22 palms, 21 crates and 21 barrels.
            float h = ModelKit.Hash(seed, 10 + i);
            var at = corner + new Vector3(4 + h * (Block - 8), 0, 4 + ModelKit.Hash(seed, 40 + i) * (Block - 8));
            if (i % 3 == 0) put(Props.Palm(null, i), at, 0, StreetFurnitureLayer);
            else if (i % 3 == 1) put(Props.Crate(), at, h * 90, SmallPropLayer);
            else put(Props.Barrel(null, i % 2 == 0), at, 0, SmallPropLayer);
        }
        // A row of rocks 2 m beyond the fence that runs along x, spaced 9 m from 3 to 48.
        for (int i = 0; i < 6; i++) put(Props.Rock(null, i), corner + new Vector3(3 + i * 9, 0, Block / 2 + 2), i * 40, SmallPropLayer);
    }
}

/// <summary>
/// Shares all content with the street gallery; only the fog, cull distances, far plane and camera
/// placement differ.
/// </summary>
[Gallery("city-top")]
public static class CityTopGallery
{
    public static void Build(Scene scene) => CityGallery.BuildCity(topView: true);
}
