/*
 * Takes its name, bounds and ground height from static values, so reading them builds no plan.
 */
namespace Game.World.Regions.Factory;

/// <summary>"Game_Factory": the factory district north of the city.</summary>
public sealed partial class FactoryRegion : Region
{
    FactoryPlan? layout;

    public override string Name => RegionNames.Factory;
    public override RegionBounds Bounds => FactoryPlan.Bounds;
    public override float GroundHeight => FactoryPlan.Ground;

    /// <summary>
    /// Built on first use and kept, so CreatePlan draws everything from one instance.
    /// </summary>
    public FactoryPlan Layout => layout ??= new FactoryPlan();

    protected override RegionPlan CreatePlan() =>
        new(Layout.Gates, FactoryPlan.EntryPoints, Layout.Grid.Graph, Layout.Book.Spots, Layout.Book.Missions);
}
