/*
 * Prints the camera, player, objective and minimap vectors of mission 1 after eight simulated
 * seconds, then the computed pointer angle and the angle the live arrow holds, so the two can be
 * compared by eye. It asserts nothing, so it fails only when something throws, for example when a
 * looked-up object is null.
 */
using Game.Missions.Objectives;
using Game.UI.Hud;
using Platform.Core;
using Platform.Testing;
using Xunit.Abstractions;

namespace Game.Tests.Missions.Objectives;

[Collection(RunCollection.Name)]
public sealed class ScratchTests(ITestOutputHelper o)
{
    [Fact]
    public void Scratch()
    {
        using var f = new Game.Tests.Missions.FlowRun();
        f.StartInPlace(1);
        f.Run.Seconds(8f);
        var cam = Platform.Rendering.Camera.Main!;
        var t = CurrentObjective.Find();
        var p = CurrentObjective.PlayerPosition()!.Value;
        var pl = Game.Player.PlayerController.instance!;
        o.WriteLine($"cam {cam.Object.Name} fwd {cam.Transform.Forward} right {cam.Transform.Right} pos {cam.Transform.Position}");
        o.WriteLine($"player {p} fwd {pl.Transform.Forward} target {t}");
        var mm = Engine.FindOfType<Game.Player.Camera.MinimapCamera>()!;
        o.WriteLine($"minimap right {mm.Transform.Right} up {mm.Transform.Up} fwd {mm.Transform.Forward}");
        o.WriteLine($"angle {ObjectivePointer.ScreenAngle(t.Position - p, cam.Transform.Forward, cam.Transform.Right)}");
        o.WriteLine($"arrow {Engine.FindOfType<ObjectivePointer>()!.arrow!.AngleDegrees}");
    }
}
