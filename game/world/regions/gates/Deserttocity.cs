namespace Game.World.Regions.Gates;

/// <summary>The simple vehicle gate from the desert region to the city region.</summary>
public sealed class Deserttocity : SimpleGate
{
    public override bool Walking => false;
    public override string Unloads => RegionNames.Desert;
    public override string Loads => RegionNames.City;
    protected override (bool? city, bool? factory, bool? desert) Traffic => (true, false, false);
}
