namespace Game.World.Regions.Gates;

/// <summary>Carries a driven vehicle into the city region, placing it at the entry point for the region left.</summary>
public sealed class ChangeToCityVehicle : VehiclePlacingGate
{
    public override string Destination => RegionNames.City;
    protected override bool ShowsScreenFirst => true;
}
