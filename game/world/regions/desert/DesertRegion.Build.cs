namespace Game.World.Regions.Desert;

public sealed partial class DesertRegion
{
    public override void Build(int seed) => throw new NotImplementedException("the region's content is not built yet");
}
