/*
 * Checks the HUD's objective display against missions started in place by a FlowRun. The display
 * is looked up with inactive objects included, and its label, icon and count are read from the
 * components directly. One test compares the count before and after a kill, the other switches
 * from free play to a mission within the same scene.
 */
using Game.Tests.Missions;
using Game.UI.Hud;
using Platform.Core;
using Platform.Testing;

namespace Game.Tests.UI;

[Collection(RunCollection.Name)]
public sealed class ObjectiveDisplayTests
{
    /// <summary>
    /// Mission 2 counts its targets down from five; missions 6 and 8 have no count, and a kill must
    /// leave it empty.
    /// </summary>
    [Theory]
    [InlineData(2, "Target:", "x5", "x4")]
    [InlineData(6, "Steal:", "", "")]
    [InlineData(8, "Deliver:", "", "")]
    public void A_loaded_mission_shows_what_to_do_and_how_many_are_left(int missionId, string label, string count, string afterAKill)
    {
        using var f = new FlowRun();
        var flow = f.StartInPlace(missionId);
        f.Run.Frames(2);
        var display = Engine.FindOfType<MissionTarget>(includeInactive: true)!;
        Assert.Equal(label, display.targetText!.Text);
        Assert.True(display.targetText.Enabled);
        Assert.NotNull(display.targetImage!.Sprite);
        Assert.Equal(count, display.targetAmount!.Text);
        f.Run.Seconds(5.2f); // past the start panel, the HUD is back
        f.Kill(1);
        f.Run.Frames(1);
        Assert.Equal(afterAKill, display.targetAmount.Text);
    }

    [Fact]
    public void Free_play_hides_the_display_and_a_mission_started_in_place_brings_it_back()
    {
        using var f = new FlowRun();
        var flow = f.StartInPlace(0);
        f.Run.Frames(2);
        var display = Engine.FindOfType<MissionTarget>(includeInactive: true)!;
        Assert.False(display.targetText!.Enabled);
        Assert.False(display.targetImage!.Enabled);
        // Loads into the running scene, so the display found earlier is still the one to check.
        flow.LoadMission(3);
        f.Run.Frames(1);
        Assert.True(display.targetText.Enabled);
        Assert.Equal("x3", display.targetAmount!.Text);
    }
}
