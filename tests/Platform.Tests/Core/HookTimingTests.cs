/*
 * Checks that HookTiming counts behaviour hooks only while it is switched on, by running frames
 * before, during and after the enabled span with one Probe in the scene.
 */
using Platform.Core;
using Platform.Testing;

namespace Platform.Tests.Core;

[Collection(RunCollection.Name)]
public class HookTimingTests
{
    [Fact]
    public void WhileEnabledEachHookCallIsCountedUnderItsTypeAndHookAndNothingWhenOff()
    {
        using var run = new GameRun(frameTime: 0.02f);
        var journal = new List<string>();
        Probe.Next = (journal, "a");
        new SceneObject("a").AddComponent<Probe>();
        try
        {
            run.Frames(2); // off: nothing counted
            Assert.Empty(HookTiming.Entries);
            HookTiming.Enabled = true;
            run.Frames(3);
            HookTiming.Enabled = false;
            run.Frames(2);
            foreach (var hook in new[] { "OnFrame", "OnPhysicsStep", "OnAfterAnimation", "OnLateFrame" })
            {
                Assert.True(HookTiming.Entries.TryGetValue((typeof(Probe), hook), out var e), hook);
                // Only the three enabled frames count. OnPhysicsStep matches them because a frame
                // of 0.02 s yields one fixed step.
                Assert.Equal(3, e!.Calls);
            }
        }
        finally
        {
            // The switch and counts are static, so they are cleared even when an assertion fails,
            // or later tests would inherit them.
            HookTiming.Enabled = false;
            HookTiming.Reset();
        }
    }
}
