namespace Game.Data;

/// <summary>
/// One building of the world that the player can buy. Member order is the order of the saved file; only
/// <see cref="isPurchased"/>, <see cref="carsIn"/> and <see cref="currentEarning"/> are taken from it.
/// </summary>
public sealed class Building
{
    public bool isPurchased;
    public BuildingType buldingType;
    public int buildingId;
    public int buildingCostAmount;
    /// <summary>Money earned per minute.</summary>
    public float buildingEarningAmount;
    /// <summary>Cap of the uncollected earnings.</summary>
    public int maxBuildingEarningAmount = 100;
    public int currentEarning;
    /// <summary>Stored cars, each an index into the manager's car list.</summary>
    public List<int> carsIn = new();
    /// <summary>Garage capacity.</summary>
    public int buildingCarAmmount;
    public string title = "";
    public string description = "";

    public Building() { }

    public Building(int id) { buildingId = id; }

    public bool GarageFull => carsIn.Count >= buildingCarAmmount;

    /// <summary>
    /// Adds the earnings of some minutes at this building's rate, capped. Done in double so that a very long
    /// absence (or a missing save time) cannot overflow the count.
    /// </summary>
    public void Earn(double minutes)
    {
        if (minutes <= 0) return;
        double total = currentEarning + Math.Floor(minutes * buildingEarningAmount);
        currentEarning = total > maxBuildingEarningAmount ? maxBuildingEarningAmount : (int)total;
    }
}
