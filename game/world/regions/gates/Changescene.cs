namespace Game.World.Regions.Gates;

/// <summary>The simple vehicle gate from the city region to the factory region.</summary>
public sealed class Changescene : SimpleGate
{
    public override bool Walking => false;
    public override string Unloads => RegionNames.City;
    public override string Loads => RegionNames.Factory;
    protected override (bool? city, bool? factory, bool? desert) Traffic => (false, true, null);
}
