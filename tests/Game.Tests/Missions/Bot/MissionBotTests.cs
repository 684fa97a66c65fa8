/*
 * Each case starts a BotGame, opens one story mission through the menu, lets the bot play it and
 * requires a completed outcome, whose text doubles as the failure message.
 */
using Game.Data;
using MissionBot;
using Platform.Testing;
using Xunit.Abstractions;

namespace Game.Tests.Missions.Bot;

/// <summary>The mission bot wins one story mission of every kind in the real game, with scripted input only.</summary>
[Collection(RunCollection.Name)]
public sealed class MissionBotTests(ITestOutputHelper output)
{
    [Theory]
    [InlineData(1, MissionType.enemies)]
    [InlineData(6, MissionType.steal)]
    [InlineData(8, MissionType.deliver)]
    [InlineData(11, MissionType.detonate)]
    [InlineData(15, MissionType.boss)]
    public void The_bot_wins_a_mission_of_each_kind(int missionId, MissionType kind)
    {
        using var game = new BotGame();
        game.StartFromMenu(missionId);
        // Ties the id to its kind, so changed mission data fails here and not by silently dropping
        // a kind.
        Assert.Equal(kind, Game.Missions.GameManager.CurrentMission!.missionType);
        var outcome = new MissionBot.MissionBot(game) { Trace = output.WriteLine }.Play();
        output.WriteLine(outcome.ToString());
        Assert.True(outcome.Completed, outcome.ToString());
    }
}
