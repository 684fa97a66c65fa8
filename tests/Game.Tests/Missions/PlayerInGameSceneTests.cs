/*
 * Takes the game from the menu into a playable scene and checks the player there: where it stands,
 * that its death fails a story mission, and that holding W walks it away. Each test owns a FlowRun
 * and lets simulated time pass before it looks, since the scene and its start panel need frames to
 * get ready.
 */
using System.Numerics;
using Game.Data;
using Game.Missions;
using Game.Player;
using Game.Player.Damage;
using Platform.Core;
using Platform.Testing;

namespace Game.Tests.Missions;

[Collection(RunCollection.Name)]
public class PlayerInGameSceneTests
{
    [Fact]
    public void TheGameScenesPlayerStandsAtTheChosenMissionsSpawnPoint()
    {
        using var f = new FlowRun();
        var flow = f.StartFromMenu(8);
        f.Run.Frames(3);
        var player = GamePlayer.Current;
        Assert.NotNull(player);
        Assert.Same(PlayerController.instance!.Object, player!.Object);
        var group = flow.missionHolder!.GetComponent<MissionsReferenceHolder>()!.FindGroup(8)!;
        var point = group.GetComponentInChildren<PlayerSpawnPoint>(true)!;
        // Compares flattened positions, so a difference in height between the spawn point and the
        // player does not count against the half metre.
        Assert.True(Vector3.Distance(point.Transform.Position.Flat(), player.Object.Transform.Position.Flat()) < 0.5f,
            $"player at {player.Object.Transform.Position}, spawn point at {point.Transform.Position}");
    }

    [Fact]
    public void ThePlayersDeathInAStoryMissionFailsIt()
    {
        using var f = new FlowRun();
        var flow = f.StartFromMenu(8);
        f.Run.Seconds(6f); // past the start panel
        var health = PlayerController.instance!.GetComponent<Damageable>()!;
        // Cleared before the hit, because the test needs this one message to kill.
        health.isGod = false;
        var at = health.Transform.Position;
        health.ApplyDamage(new DamageMessage(null, 10_000, Vector3.UnitZ, at + Vector3.UnitZ, false, false));
        f.Run.Until(() => flow.missionFailedPanel!.ActiveSelf, 600, "the failed panel shows after the player's death");
    }

    // The game scene stands its player exactly on the plaza's floor; holding W must still walk it away.
    [Theory]
    [InlineData(0)]
    [InlineData(8)]
    public void HoldingForwardWalksThePlayerFromItsSpawnPoint(int missionId)
    {
        using var f = new FlowRun();
        // Id 0 stands for free play here and goes through the menu's OperWorld; another id starts
        // that story mission.
        if (missionId != 0) f.StartFromMenu(missionId);
        else
        {
            Game.UI.Menu.Menu.Instance!.OperWorld();
            f.Run.Until(() => GameManager.Instance.Exists(), 30, "free play loaded");
        }
        f.Run.Seconds(6f); // past a story mission's start panel
        var player = PlayerController.instance!;
        var from = player.Transform.Position;
        Platform.Input.Input.Scripted.Press(Platform.Input.Key.W);
        f.Run.Seconds(1.5f);
        Platform.Input.Input.Scripted.Release(Platform.Input.Key.W);
        float walked = Vector3.Distance(from.Flat(), player.Transform.Position.Flat());
        // More than 3 m in the 1.5 s that W is held means an average above 2 m/s, so a player that
        // only jitters in place fails.
        Assert.True(walked > 3f, $"walked {walked} m from {from} to {player.Transform.Position}");
    }
}
