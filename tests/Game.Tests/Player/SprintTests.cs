using System.Numerics;
using Game.Player;
using Game.Player.Locomotion;
using Platform.Core;
using Platform.Testing;
using In = Platform.Input.Input;
using Key = Platform.Input.Key;

namespace Game.Tests.Player;

/// <summary>Left Shift sprints while the stamina lasts; run dry, the player runs until the reserve has refilled enough.</summary>
[Collection(RunCollection.Name)]
public sealed class SprintTests
{
    static float GroundSpeedOver(GameRun run, PlayerController p, float seconds)
    {
        var from = p.Transform.Position.Flat();
        run.Seconds(seconds);
        return Vector3.Distance(from, p.Transform.Position.Flat()) / seconds;
    }

    static PlayerController StartOpen(GameRun run)
    {
        run.Start(TestScenes.Open);
        run.Frames(20);
        return PlayerController.instance!;
    }

    [Fact]
    public void Shift_sprints_at_one_and_a_half_times_the_run_until_the_stamina_runs_dry()
    {
        using var run = new GameRun();
        var p = StartOpen(run);

        In.Scripted.Press(Key.W);
        run.Seconds(1f);
        Assert.Equal(8f, GroundSpeedOver(run, p, 0.5f), 0);
        Assert.Equal(Stamina.Max, p.stamina.value);

        In.Scripted.Press(Key.LeftShift);
        run.Seconds(0.5f);
        Assert.Equal(8f * Stamina.SprintFactor, GroundSpeedOver(run, p, 1f), 0);
        Assert.InRange(p.stamina.value, 60f, 80f);

        // five seconds of sprint from full: then back to the run, though Shift is still held
        run.Seconds(4f);
        Assert.True(p.stamina.exhausted);
        Assert.Equal(8f, GroundSpeedOver(run, p, 0.5f), 0);

        // a rest refills it; past the restart mark Shift sprints again
        run.Seconds(Stamina.RestartAt / Stamina.RefillPerSecond - 0.2f); // the refill delay has passed in the run above
        Assert.True(p.stamina.exhausted);
        Assert.Equal(8f, p.ForwardSpeed, 1);
        run.Seconds(0.2f + 0.3f);
        Assert.False(p.stamina.exhausted);
        Assert.Equal(8f * Stamina.SprintFactor, GroundSpeedOver(run, p, 0.5f), 0);
        In.Scripted.Release(Key.LeftShift);
        In.Scripted.Release(Key.W);
    }

    [Fact]
    public void Shift_does_nothing_standing_still_backing_up_or_firing()
    {
        using var run = new GameRun();
        var p = StartOpen(run);
        In.Scripted.Press(Key.LeftShift);
        run.Seconds(1f);
        Assert.Equal(Stamina.Max, p.stamina.value);

        In.Scripted.Press(Key.S);
        run.Seconds(1f);
        Assert.Equal(Stamina.Max, p.stamina.value);
        In.Scripted.Release(Key.S);

        In.Scripted.Press(Key.W);
        In.Scripted.PressMouse(Platform.Input.MouseButton.Left);
        run.Seconds(1f);
        Assert.Equal(Stamina.Max, p.stamina.value);
        Assert.True(p.ForwardSpeed <= 8f + 0.01f);
        In.Scripted.ReleaseMouse(Platform.Input.MouseButton.Left);
        In.Scripted.Release(Key.W);
        In.Scripted.Release(Key.LeftShift);
    }
}
