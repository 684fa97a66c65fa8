namespace Game.World.Regions.Gates;

/// <summary>Carries a walking player into the factory region, placing it at the entry point for the region left.</summary>
public sealed class ChangeToFactoryPlayer : WalkingPlacingGate
{
    public override string Destination => RegionNames.Factory;
}
