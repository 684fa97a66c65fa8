namespace Game.Missions.Taxi;

/// <summary>The fares done for good, per region, in the order they were done ("TaxiMissionManager.TaxiData.json").</summary>
public sealed class TaxiData
{
    public List<int> completedQuestsCity = new();
    public List<int> completedQuestsDesert = new();
    public List<int> completedQuestsFactory = new();

    /// <summary>The done list of a district (0 city, 1 factory, 2 desert); null for any other value.</summary>
    public List<int>? Done(int district) => district switch
    {
        0 => completedQuestsCity,
        1 => completedQuestsFactory,
        2 => completedQuestsDesert,
        _ => null,
    };
}
