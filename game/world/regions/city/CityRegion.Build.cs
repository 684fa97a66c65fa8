namespace Game.World.Regions.City;

public sealed partial class CityRegion
{
    public override void Build(int seed) => throw new NotImplementedException("the region's content is not built yet");
}
