namespace Game.World.Regions.Gates;

/// <summary>Carries a driven vehicle into the factory region, placing it at the entry point for the region left.</summary>
public sealed class ChangeToFactoryVehicle : VehiclePlacingGate
{
    public override string Destination => RegionNames.Factory;
}
