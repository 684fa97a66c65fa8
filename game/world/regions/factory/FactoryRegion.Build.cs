namespace Game.World.Regions.Factory;

public sealed partial class FactoryRegion
{
    public override void Build(int seed) => throw new NotImplementedException("the region's content is not built yet");
}
