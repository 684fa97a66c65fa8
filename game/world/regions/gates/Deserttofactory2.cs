namespace Game.World.Regions.Gates;

/// <summary>The simple walking gate from the desert region to the factory region.</summary>
public sealed class Deserttofactory2 : SimpleGate
{
    public override bool Walking => true;
    public override string Unloads => RegionNames.Desert;
    public override string Loads => RegionNames.Factory;
    protected override (bool? city, bool? factory, bool? desert) Traffic => (false, true, false);
}
