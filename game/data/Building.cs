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
    /// Adds <paramref name="steps"/> times <paramref name="perStep"/> to the uncollected earnings, capped.
    /// Counted in double so that a very long absence (or a missing save time) cannot overflow.
    /// </summary>
    public void Earn(double steps, double perStep)
    {
        if (steps <= 0 || perStep <= 0) return;
        double total = currentEarning + steps * perStep;
        currentEarning = total > maxBuildingEarningAmount ? maxBuildingEarningAmount : (int)total;
    }
}
