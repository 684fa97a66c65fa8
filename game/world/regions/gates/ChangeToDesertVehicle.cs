namespace Game.World.Regions.Gates;

/// <summary>Carries a driven vehicle into the desert region, placing it at the entry point for the region left.</summary>
public sealed class ChangeToDesertVehicle : VehiclePlacingGate
{
    public override string Destination => RegionNames.Desert;
}
