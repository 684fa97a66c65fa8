namespace Game.Data;

/// <summary>
/// Checks of the shop and mission records just read from their files. A record that would lose the
/// player's progress if used (a list named null, an empty mission list) is unusable; smaller faults are
/// repaired with one line per kind of fault, and a repair that drops something the player may have
/// earned says so, so the file as it was is kept aside.
/// </summary>
internal static class SavedDataCheck
{
    public sealed record Outcome(string? Unusable, IReadOnlyList<string> Repairs, bool DropsProgress);

    static Outcome Unusable(string why) => new(why, Array.Empty<string>(), false);

    public static Outcome Shop(ShopData d)
    {
        if (d.boughtItems == null) return Unusable("\"boughtItems\" is null, so what the player owns is unknown");
        if (d.missionItems == null) return Unusable("\"missionItems\" is null");
        if (d.avaibleItems == null) return Unusable("\"avaibleItems\" is null");
        // the player starts owning the pistol and nothing takes it away: an empty list is damage, not a choice
        if (d.boughtItems.Count == 0) return Unusable("\"boughtItems\" is empty, so what the player owns is lost");
        var repairs = new List<string>();
        bool drops = false;
        int unknown = d.boughtItems.RemoveAll(i => !Enum.IsDefined(i));
        if (unknown > 0)
        {
            repairs.Add($"{unknown} owned item(s) of no known kind were left out");
            drops = true;
        }
        CheckCatalogue(d.missionItems, "missionItems", repairs);
        CheckCatalogue(d.avaibleItems, "avaibleItems", repairs);
        return new Outcome(null, repairs, drops);
    }

    static void CheckCatalogue(List<ShopItemData> list, string name, List<string> repairs)
    {
        int empty = list.RemoveAll(i => i == null);
        if (empty > 0) repairs.Add($"\"{name}\": {empty} empty entr{(empty == 1 ? "y" : "ies")} left out");
        int unknown = list.RemoveAll(i => !Enum.IsDefined(i.type));
        if (unknown > 0) repairs.Add($"\"{name}\": {unknown} entr{(unknown == 1 ? "y" : "ies")} of no known item kind left out");
        if (list.Count == 0) repairs.Add($"\"{name}\" is empty: that shop offers nothing");
    }

    public static Outcome Missions(MissionsData d)
    {
        if (d.missions == null) return Unusable("\"missions\" is null, so every mission's progress is unknown");
        var repairs = new List<string>();
        bool drops = false;
        int empty = d.missions.RemoveAll(m => m == null);
        if (empty > 0)
        {
            repairs.Add($"{empty} empty mission entr{(empty == 1 ? "y" : "ies")} left out");
            drops = true;
        }
        if (d.missions.Count == 0) return Unusable("the mission list is empty, so every mission's progress would be lost");

        var badStatus = d.missions.Where(m => !Enum.IsDefined(m.missionStatus)).ToList();
        foreach (var m in badStatus) m.missionStatus = MissionStatus.avaible;
        if (badStatus.Count > 0)
        {
            repairs.Add($"missions {Ids(badStatus)} have a status that is none of 0, 1, 2; read as available");
            drops = true;
        }
        var badType = d.missions.Where(m => !Enum.IsDefined(m.missionType)).ToList();
        foreach (var m in badType) m.enabled = false;
        if (badType.Count > 0)
        {
            repairs.Add($"missions {Ids(badType)} have a type that is none of 0 to 5; they are switched off");
            drops = true;
        }
        return new Outcome(null, repairs, drops);
    }

    static string Ids(List<Mission> missions) =>
        string.Join(", ", missions.Take(10).Select(m => m.missionId)) + (missions.Count > 10 ? $" and {missions.Count - 10} more" : "");
}
