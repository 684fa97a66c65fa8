namespace Game.World.Regions.Gates;

/// <summary>The simple vehicle gate from the factory region to the city region.</summary>
public sealed class Changescene2 : SimpleGate
{
    public override bool Walking => false;
    public override string Unloads => RegionNames.Factory;
    public override string Loads => RegionNames.City;
    protected override (bool? city, bool? factory, bool? desert) Traffic => (true, false, null);
}
