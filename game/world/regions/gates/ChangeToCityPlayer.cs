namespace Game.World.Regions.Gates;

/// <summary>Carries a walking player into the city region, placing it at the entry point for the region left.</summary>
public sealed class ChangeToCityPlayer : WalkingPlacingGate
{
    public override string Destination => RegionNames.City;
}
