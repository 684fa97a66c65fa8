namespace Game.World.Regions.Desert;

/// <summary>"Desert_map": the highway strip east of the city and the factory district.</summary>
public sealed partial class DesertRegion : Region
{
    DesertPlan? layout;

    public override string Name => RegionNames.Desert;
    public override RegionBounds Bounds => DesertPlan.Bounds;
    public override float GroundHeight => DesertPlan.Ground;

    public DesertPlan Layout => layout ??= new DesertPlan();

    protected override RegionPlan CreatePlan() =>
        new(Layout.Gates, DesertPlan.EntryPoints, Layout.Grid.Graph, Layout.Book.Spots, Layout.Book.Missions);
}
