using Game.Missions.Objectives;
using Game.Tests.Missions;
using Game.UI.Hud;
using Platform.Core;
using Platform.Testing;

namespace Game.Tests.UI;

/// <summary>The count of the objective display at its ends: a boss's count stays, kills past the target show none left.</summary>
[Collection(RunCollection.Name)]
public sealed class ObjectiveCountTests
{
    [Theory]
    [InlineData(2, 7, "x0")]   // five to kill, seven dead (guards and passers-by count too): never "x-2"
    [InlineData(15, 1, "x1")]  // a boss mission's count is not counted down
    public void The_count_left_never_goes_below_zero_and_a_boss_count_stays(int missionId, int kills, string shown)
    {
        using var f = new FlowRun();
        var flow = f.StartInPlace(missionId);
        Engine.Destroy(flow.GetComponent<KillCount>()); // the mission stays on, so the display keeps counting
        f.Run.Seconds(5.2f);
        var display = Engine.FindOfType<MissionTarget>(includeInactive: true)!;
        f.Kill(kills);
        f.Run.Frames(1);
        Assert.Equal(shown, display.targetAmount!.Text);
    }
}
