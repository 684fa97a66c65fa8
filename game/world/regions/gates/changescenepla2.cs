namespace Game.World.Regions.Gates;

/// <summary>The simple walking gate from the factory region to the city region.</summary>
#pragma warning disable IDE1006 // the system's own name
public sealed class changescenepla2 : SimpleGate
#pragma warning restore IDE1006
{
    public override bool Walking => true;
    public override string Unloads => RegionNames.Factory;
    public override string Loads => RegionNames.City;
    protected override (bool? city, bool? factory, bool? desert) Traffic => (true, false, null);
}
