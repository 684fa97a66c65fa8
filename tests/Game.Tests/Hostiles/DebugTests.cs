/*
 * Writes the animator state, pursuit flags, target and position of one gang member near the player
 * to the test output for 60 frames. It asserts nothing and serves for reading how a sighting
 * unfolds.
 */
using System.Numerics;
using Game.Hostiles.Ai;
using Game.Hostiles.Templates;
using Platform.Testing;
using Xunit.Abstractions;

namespace Game.Tests.Hostiles;

[Collection(RunCollection.Name)]
public sealed class DebugTests(ITestOutputHelper o)
{
    [Fact]
    public void Trace()
    {
        using var h = new HostileRun();
        var gang = h.Spawn(HostileTuning.GangMember, new Vector3(2f, 0f, 5f));
        for (int i = 0; i < 60; i++)
        {
            // Stepping one frame per line makes each change show up in the frame it happens.
            h.Run.Frames(1);
            var a = gang.Animator!;
            o.WriteLine($"{i} {a.GetCurrentAnimatorStateInfo(0)} next={a.GetNextAnimatorStateInfo(0)} pursuit={a.GetBool("InPursuit")} spotted={a.IsTriggerSet("Spotted")} speed={a.Speed} en={a.IsActiveAndEnabled} target={gang.target?.Name} pos={gang.Transform.Position}");
        }
    }
}
