/*
 * Lays out the desert as data: the constructor makes the streets and their grid, fills the book
 * with places and spots, then sets the gates, which read the finished grid. DesertRegion turns the
 * result into its RegionPlan, while DesertBuilder and DesertTerrain read the same streets, places
 * and ground height, so a change here moves both the scenery and the play spots.
 */
using System.Numerics;
using Game.World.Regions.Layout;

namespace Game.World.Regions.Desert;

/// <summary>
/// The desert's fixed layout: a four-lane highway running north-south along x = 382 between the city
/// gate (south) and the factory gate (north), two dirt tracks leaving west towards the city and the
/// factory district, a side road east to the army outpost, and a petrol station by the highway.
/// </summary>
public sealed class DesertPlan
{
    public const float Ground = 7.4f;
    public const float HighwayX = 382f;
    public static readonly RegionBounds Bounds = new(326f, -92f, 474f, 296f);

    static readonly RoadSide Highway = new(2, 3.75f), Track = new(1, 3.5f);

    public DesertPlan()
    {
        // The order matters: LayGates takes the highway, City Track and Factory Track as streets
        // 0, 1 and 2, and DesertBuilder closes the ends of street 0.
        var streets = new List<StreetLine>
        {
            new("Desert Highway", true, HighwayX, -88f, 292f, Highway, Sidewalk: 2.5f, Lit: false),
            new("City Track", false, -33f, 338f, HighwayX, Track, Sidewalk: 0f, Lit: false),
            new("Factory Track", false, 230f, 338f, HighwayX, Track, Sidewalk: 0f, Lit: false),
            new("Outpost Road", false, 150f, HighwayX, 432f, Track, Sidewalk: 0f, Lit: false),
        };
        Grid = new StreetGrid(streets, Ground);
        Book = new PlanBook();
        float y = Ground;
        // DesertTerrain keeps the ground level out to a place's radius plus 18, then blends into
        // dunes over the next 22: a radius of 10 is flat to 28 and full dune from 50.
        Book.AddPlace("PetrolStation", new Vector3(404f, y, 40f), 10f, new Vector3(HighwayX + 10f, y, 28f));
        Book.AddPlace("ArmyOutpost", new Vector3(444f, y, 150f), 14f, new Vector3(428f, y, 146f));
        Book.AddPlace("Helipad", new Vector3(446f, y, 182f), 8f, new Vector3(432f, y, 170f));
        Book.AddPlace("Garage.0", new Vector3(404f, y, 62f), 5f, new Vector3(HighwayX + 10f, y, 62f));
        Book.AddPlace("Office.0", new Vector3(360f, y, 100f), 5f, new Vector3(HighwayX - 10f, y, 100f));
        Book.AddPlace("Lookout", new Vector3(352f, y, 190f), 8f, new Vector3(HighwayX - 10f, y, 190f));
        Book.Add(new Spot("FreePlaySpawn", new Vector3(HighwayX + 10f, y, 24f), 0f, 1.5f));
        float[] taxi = { -40f, 20f, 90f, 160f, 220f, 262f };
        // Sides alternate by index, not by z: even stops lie east of the highway at yaw 0, odd
        // ones west at 180, so a value inserted midway switches the side of those after it.
        for (int i = 0; i < taxi.Length; i++)
            Book.Add(new Spot($"Taxi.{i}", new Vector3(HighwayX + (i % 2 == 0 ? 10f : -10f), y, taxi[i]), i % 2 == 0 ? 0f : 180f, 2f));
        // ToList runs the iterator at once, so Grid must already be set.
        Gates = LayGates().ToList();
    }

    public StreetGrid Grid { get; }
    public PlanBook Book { get; }
    public IReadOnlyList<GatePlacement> Gates { get; }

    /// <summary>
    /// Turns here are in radians (-3.1415927 is a half turn), unlike the degrees used for the
    /// spots.
    /// </summary>
    public static readonly EntryPoint[] EntryPoints =
    {
        new(RegionNames.City, new Vector3(382.3736f, 7.404151f, -63.71964f), new Vector3(0f, 0.08028515f, 0f),
            new Vector3(381.9452f, 7.538216f, -71.39465f), Vector3.Zero),
        new(RegionNames.Factory, new Vector3(382.0055f, 7.436167f, 275.9487f), new Vector3(0f, -3.1067035f, 0f),
            new Vector3(382.1f, 7.570724f, 275.95f), new Vector3(0f, -3.1415927f, 0f)),
    };

    IEnumerable<GatePlacement> LayGates()
    {
        var highway = Grid.Streets[0];
        float total = highway.Width + 2f * highway.Sidewalk;
        foreach (var g in GateSet.Across("ChangeToCityVehicle", "ChangeToCityPlayer", RegionNames.City,
                     new Vector3(HighwayX, Ground, -76.5f), -Vector3.UnitZ, highway.Width, total))
            yield return g;
        foreach (var g in GateSet.Across("ChangeToFactoryVehicle", "ChangeToFactoryPlayer", RegionNames.Factory,
                     new Vector3(HighwayX, Ground, 280.5f), Vector3.UnitZ, highway.Width, total))
            yield return g;
        // The tracks have no shoulder, so their gates add 3 to the width instead; they stand at x
        // = 348, 10 in from the track's west end.
        var city = Grid.Streets[1];
        foreach (var g in GateSet.Across("Deserttocity", "deserttocity2", RegionNames.City,
                     new Vector3(348f, Ground, city.At), -Vector3.UnitX, city.Width, city.Width + 3f))
            yield return g;
        var factory = Grid.Streets[2];
        foreach (var g in GateSet.Across("Deserttofactory", "Deserttofactory2", RegionNames.Factory,
                     new Vector3(348f, Ground, factory.At), -Vector3.UnitX, factory.Width, factory.Width + 3f))
            yield return g;
    }
}
