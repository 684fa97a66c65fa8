/*
 * Pins down the mission catalogue that a new MissionsData builds, and the two lookups that work on
 * it. The first tests compare the rows with literal values, so a deliberate change to a mission
 * has to be repeated here. The later ones alter missionStatus, enabled or the list itself before
 * they call LastCompletedId or NextEnabledId. Each case, including each row of a theory, creates
 * its own MissionsData and so starts from a newly built list.
 */
using Game.Data;

namespace Game.Tests.Data;

public class CatalogueTests
{
    [Fact]
    public void TheBuiltListHoldsFreePlayAndFortyStoryMissionsIndexedById()
    {
        var list = new MissionsData().missions;
        Assert.Equal(41, list.Count);
        for (int i = 0; i < list.Count; i++)
        {
            // Position and id must agree, because the other tests use missions[id] to reach the
            // mission with that id.
            Assert.Equal(i, list[i].missionId);
            Assert.Equal(MissionStatus.avaible, list[i].missionStatus);
            Assert.True(list[i].enabled);
            Assert.True(list[i].policeEnabled);
            Assert.Equal(i == 0 ? 0f : 2000f, list[i].targetTime);
            Assert.Equal(i == 0 ? 0f : 2000f, list[i].targetScore);
        }
        Assert.Equal("", list[0].target);
        Assert.Equal(MissionType.freegame, list[0].missionType);
    }

    [Theory]
    [InlineData(0, MissionType.freegame, "", 0, 0, "Free Game", "Neverending fun!")]
    [InlineData(5, MissionType.enemies, "EnemyMafia", 10, 1000, "Situation slipping out of control", "First real test for you, show you're worthy")]
    [InlineData(6, MissionType.steal, "Sedan", 0, 1000, "Ah shit, here we go again.", "Steal the car")]
    [InlineData(11, MissionType.detonate, "Detonate", 0, 5000, "Detonation", "Blow up this shit!")]
    [InlineData(14, MissionType.deliver, "Package", 0, 15000, "Gring guns for gangmates", "Our guys need guns for fight, bring them now!")]
    [InlineData(15, MissionType.boss, "Boss", 1, 30000, "Big Cheese", "We need to get rid of this guy.")]
    [InlineData(27, MissionType.steal, "Subaru", 0, 15000, "Mafia Boss Car", "It would be a shame, if someone stole mafia's boss car...")]
    [InlineData(28, MissionType.enemies, "EnemySoldier", 25, 20000, "Army parade", "Make a scene for our guys to steal a tank")]
    [InlineData(33, MissionType.steal, "Diabolo", 0, 35000, "Collectioners Car", "Steal that damn car")]
    [InlineData(40, MissionType.boss, "Boss", 1, 100000, "Army Captain", "He came personally to take what's ours. It's either us, or them today")]
    public void RowsCarryTheirTypesTargetsRewardsAndTexts(int id, MissionType type, string target, int amount, int reward, string title, string description)
    {
        var m = new MissionsData().missions[id];
        Assert.Equal((type, target, amount, reward, title, description), (m.missionType, m.target, m.targetAmount, m.moneyReward, m.title, m.description));
    }

    [Theory]
    [InlineData(36, 1)]
    [InlineData(37, 29)]
    [InlineData(38, 31)]
    [InlineData(39, 32)]
    [InlineData(40, 35)]
    public void TheLastFiveRepeatEarlierMissionsUnderTheirOwnIds(int id, int original)
    {
        // Each row pairs a late id with the earlier mission it repeats: 40 must match 35 in
        // everything compared here, though its missionId differs. A new text or reward for 35
        // therefore has to be given to 40 as well.
        var list = new MissionsData().missions;
        var (a, b) = (list[id], list[original]);
        Assert.Equal((b.missionType, b.target, b.targetAmount, b.moneyReward, b.title, b.description), (a.missionType, a.target, a.targetAmount, a.moneyReward, a.title, a.description));
    }

    [Fact]
    public void TheRewardsOfTheWholeCatalogueAddUp()
    {
        // A typo in any one row changes the sum.
        Assert.Equal(1_005_500, new MissionsData().missions.Sum(m => (long)m.moneyReward));
    }

    [Fact]
    public void TheMostRecentCompletedMissionInListOrderIsTheProgressMark()
    {
        var data = new MissionsData();
        Assert.Equal(0, data.LastCompletedId());
        // Missions 3 and 4 stay uncompleted, so the expected 5 shows that a gap doesn't stop the
        // search. A count of completed missions would give 3.
        foreach (var id in new[] { 1, 2, 5 }) data.missions[id].missionStatus = MissionStatus.completed;
        Assert.Equal(5, data.LastCompletedId());
    }

    [Theory]
    [InlineData(5, new int[0], 6)]
    [InlineData(5, new[] { 6 }, 7)]
    [InlineData(5, new[] { 6, 7, 8 }, 9)]
    [InlineData(39, new int[0], 40)]
    [InlineData(40, new int[0], 41)]
    [InlineData(38, new[] { 39, 40 }, 41)]
    [InlineData(0, new int[0], 1)]
    public void TheNextMissionSkipsDisabledOnesAndEndsAtTheListLength(int current, int[] disabled, int expected)
    {
        // With current 5 and 6, 7 and 8 disabled, the search passes three missions and returns 9.
        // From 38 with 39 and 40 disabled nothing is left, and the result is 41, the list length,
        // which is no valid index. Callers have to check for that before they use it.
        var data = new MissionsData();
        foreach (var id in disabled) data.missions[id].enabled = false;
        Assert.Equal(expected, data.NextEnabledId(current));
    }

    [Fact]
    public void AMissingIdCountsAsDisabled()
    {
        var data = new MissionsData();
        data.missions.RemoveAll(m => m.missionId == 6);
        // The extra mission brings the count back to 41 after the removal. The entry at index 6
        // now has id 7, so a search that returned positions would answer 6 instead of 7.
        data.missions.Add(new Mission { missionId = 41 });
        Assert.Equal(7, data.NextEnabledId(5));
    }
}
