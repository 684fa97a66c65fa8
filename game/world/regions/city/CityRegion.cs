namespace Game.World.Regions.City;

/// <summary>"City_most": the city in the south-west of the map.</summary>
public sealed partial class CityRegion : Region
{
    CityPlan? layout;

    public override string Name => RegionNames.City;
    public override RegionBounds Bounds => CityPlan.Bounds;
    public override float GroundHeight => CityPlan.Ground;

    /// <summary>The street grid and places the city's content is built on.</summary>
    public CityPlan Layout => layout ??= new CityPlan();

    protected override RegionPlan CreatePlan() =>
        new(Layout.Gates, CityPlan.EntryPoints, Layout.Grid.Graph, Layout.Book.Spots, Layout.Book.Missions);
}
