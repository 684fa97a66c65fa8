using Oskaro.Storage;
using Platform.Core;

namespace Game.Missions.Taxi;

/// <summary>The position of the next reward on the ladder, per kind of side job ("MissionRevardManager.RevardsProgress.json").</summary>
public sealed class RevardsData
{
    public int taxiMission;
    public int butcherMission;
}

/// <summary>
/// The reward ladder of side jobs: each fare pays the next step of a 100-step ladder that climbs from 10
/// to 50000. Past the last step every fare pays the top reward again, so the ladder never runs dry.
/// </summary>
public static class MissonRevardsManager
{
    public enum MissionType { Taxi = 0, Bucher = 1 }

    public const string rewardProgressFileName = "MissionRevardManager.RevardsProgress.json";
    public static readonly IReadOnlyList<int> RewardList = BuildLadder();
    public static RevardsData rewardsData = new();

    static MissonRevardsManager() => ProcessState.Register("Game.MissonRevardsManager", () => rewardsData = new RevardsData());

    static int[] BuildLadder()
    {
        var l = new List<int> { 10, 15, 20, 25, 50, 80, 100, 150, 200, 250, 300, 350, 400, 450, 500, 750, 1000, 1350, 1500, 1800, 2000, 2250, 2500, 2850 };
        for (int i = 24; i <= 92; i++) l.Add(i == 27 ? 3850 : 3000 + 250 * (i - 24));
        l.AddRange(new[] { 20500, 21000, 21500, 22000, 22500, 30000, 50000 });
        return l.ToArray();
    }

    /// <summary>A fresh record overwritten from the file where it exists, then saved at once.</summary>
    public static void LoadData()
    {
        rewardsData = new RevardsData();
        if (JsonStorage.JsonExists(rewardProgressFileName)) JsonStorage.FromJsonOverwrite(rewardProgressFileName, ref rewardsData);
        Save();
    }

    public static void Save() => JsonStorage.ToJson(rewardsData, rewardProgressFileName);

    /// <summary>The next reward of that kind; the ladder moves on one step and is saved.</summary>
    public static int GetRewardForMission(MissionType type)
    {
        int reward;
        switch (type)
        {
            case MissionType.Taxi: reward = Step(ref rewardsData.taxiMission); break;
            case MissionType.Bucher: reward = Step(ref rewardsData.butcherMission); break;
            default: Save(); return 0;
        }
        Save();
        return reward;
    }

    static int Step(ref int index)
    {
        int at = Math.Clamp(index, 0, RewardList.Count - 1);
        if (index < int.MaxValue) index++;
        return RewardList[at];
    }
}
