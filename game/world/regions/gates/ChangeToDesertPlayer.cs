namespace Game.World.Regions.Gates;

/// <summary>Carries a walking player into the desert region, placing it at the entry point for the region left.</summary>
public sealed class ChangeToDesertPlayer : WalkingPlacingGate
{
    public override string Destination => RegionNames.Desert;
}
