using System.Globalization;
using System.Text;
using Game.Data;
using Game.Events;
using Game.Missions;
using Game.World.Scenes;
using MissionBot;
using Platform.Testing;
using Xunit.Abstractions;

namespace Game.Tests.Missions.Bot;

/// <summary>Runs only when asked for (NIMBAR_ALL_MISSIONS=1): each mission alone, in a fresh game each, takes longer than the normal test run should.</summary>
public sealed class AllMissionsFactAttribute : FactAttribute
{
    public const string Variable = "NIMBAR_ALL_MISSIONS";

    public AllMissionsFactAttribute()
    {
        if (Environment.GetEnvironmentVariable(Variable) != "1") Skip = $"each mission alone runs with {Variable}=1 (dotnet test tests/Game.Tests --filter Category=AllMissions)";
    }
}

/// <summary>The whole story from a fresh save: the bot plays the 40 missions in order, each started from the last one's "Next mission" button.</summary>
[Collection(RunCollection.Name)]
public sealed class AllMissionsTests(ITestOutputHelper output)
{
    /// <summary>Whether the bot may buy god mode in the mission shop once the money pays for it; NIMBAR_BOT_GODMODE=0 makes it play mortal.</summary>
    static bool GodMode => Environment.GetEnvironmentVariable("NIMBAR_BOT_GODMODE") != "0";

    /// <summary>Whether the bot traces this mission: NIMBAR_BOT_TRACE=1 traces all, a list such as "27,34" only those.</summary>
    static bool Traced(int id) => Environment.GetEnvironmentVariable("NIMBAR_BOT_TRACE") is { } v &&
        (v == "1" || v.Split(',').Contains(id.ToString(CultureInfo.InvariantCulture)));

    /// <summary>Tries a player would give a mission before this counts as a failure (the failure panel's "Retry").</summary>
    const int Tries = 3;

    [Fact]
    [Trait("Category", "AllMissions")]
    public void The_bot_plays_all_forty_story_missions_in_order_to_the_finish_panel_paid_once_each()
    {
        using var game = new BotGame();
        var catalogue = new MissionsData();
        var paid = new List<(int Mission, int Amount)>();
        using var rewards = GameEvents.On<CurrencyEarned>(e => { if (e.Source == GameManager.RewardSource) paid.Add((GameManager.MissionID, e.Amount)); });
        var table = new StringBuilder("mission | kind | tries | game time (s)\n");
        float total = 0f;
        int spent = 0;
        var flow = game.StartFromMenu(1);
        for (int id = 1; id < MissionGroups.Count; id++)
        {
            BotOutcome outcome;
            int tries = 0;
            while (true)
            {
                tries++;
                var bot = new MissionBot.MissionBot(game) { Trace = Traced(id) ? output.WriteLine : null, GodMode = GodMode };
                outcome = bot.Play();
                spent += bot.Spent;
                output.WriteLine(outcome.ToString());
                if (outcome.Completed || tries == Tries) break;
                flow = game.PressFirstPanelButton(id);
            }
            Assert.True(outcome.Completed, $"{outcome} (after {tries} tries)");
            total += outcome.GameTime;
            table.Append(CultureInfo.InvariantCulture, $"{id} | {catalogue.Find(id)!.missionType} | {tries} | {outcome.GameTime:0.0}\n");
            if (id < MissionGroups.Count - 1) flow = game.PressFirstPanelButton(id + 1);
        }
        output.WriteLine(table.ToString());
        output.WriteLine($"total game time {total:0} s");

        game.Run.Frames(60);
        Assert.True(flow.finishGamePanel!.ActiveSelf, "the finish panel shows after the last mission");
        var expected = catalogue.missions.Where(m => m.missionId > 0).Select(m => (m.missionId, m.moneyReward)).ToList();
        Assert.Equal(expected, paid);
        // the bot spends some of it on guns in the mission shop; nothing else pays or charges
        Assert.Equal(expected.Sum(e => e.moneyReward) - spent, DataManager.instance!.money);
    }

    /// <summary>
    /// Each story mission on its own, chosen on the menu with the money the story pays before it: shows, mission
    /// by mission, which ones the bot wins and the game time each takes, even past one it cannot win.
    /// </summary>
    [AllMissionsFact]
    [Trait("Category", "AllMissions")]
    public void The_bot_plays_each_story_mission_alone_with_the_money_earned_before_it()
    {
        var catalogue = new MissionsData();
        var table = new StringBuilder("mission | kind | outcome | game time (s)\n");
        var lost = new List<BotOutcome>();
        for (int id = 1; id < MissionGroups.Count; id++)
        {
            using var game = new BotGame();
            DataManager.instance!.money = catalogue.missions.Where(m => m.missionId > 0 && m.missionId < id).Sum(m => m.moneyReward);
            game.StartFromMenu(id);
            var outcome = new MissionBot.MissionBot(game) { GodMode = GodMode }.Play();
            if (!outcome.Completed) lost.Add(outcome);
            table.Append(CultureInfo.InvariantCulture, $"{id} | {catalogue.Find(id)!.missionType} | {(outcome.Completed ? "completed" : outcome.Reason)} | {outcome.GameTime:0.0}\n");
        }
        output.WriteLine(table.ToString());
        Assert.True(lost.Count == 0, "not won:\n" + string.Join("\n", lost));
    }
}
