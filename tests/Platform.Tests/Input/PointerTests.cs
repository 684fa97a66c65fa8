/*
 * Checks how GameInput.Pointers presents the left mouse button and touch points as one list of
 * fingers, each with an id, phase, position and delta. The mouse is finger 0, but only while no
 * touch is down. The tests change the scripted device, step a frame and compare the list.
 */
using System.Numerics;
using Platform.Input;
using Platform.Testing;
using GameInput = Platform.Input.Input;

namespace Platform.Tests.Input;

[Collection(RunCollection.Name)]
public class PointerTests
{
    [Fact]
    public void TheLeftMouseButtonIsFingerZeroThroughItsPhases()
    {
        using var run = new GameRun();
        var d = GameInput.Scripted;
        var seen = new List<string>();
        // Writes each finger as id:phase@x,y+dx,dy; a frame without fingers gives an empty string.
        void Look() => seen.Add(string.Join(";", GameInput.Pointers.Select(p => $"{p.Id}:{p.Phase}@{p.Position.X},{p.Position.Y}+{p.Delta.X},{p.Delta.Y}")));

        d.MoveMouse(new Vector2(50, 60));
        run.Frames(1); Look();                                  // hovering is no finger
        // The cursor jumps here from 50,60, yet a finger that has just begun reports a delta of
        // 0,0.
        d.PressMouse(MouseButton.Left, new Vector2(100, 200));
        run.Frames(1); Look();
        d.MoveMouse(new Vector2(110, 195));
        run.Frames(1); Look();
        // Nothing changed since the last frame, so the phase becomes Stationary and the delta
        // returns to zero.
        run.Frames(1); Look();
        d.ReleaseMouse(MouseButton.Left);
        run.Frames(1); Look();
        run.Frames(1); Look();

        Assert.Equal(new[]
        {
            "",
            "0:Began@100,200+0,0",
            "0:Moved@110,195+10,-5",
            "0:Stationary@110,195+0,0",
            "0:Ended@110,195+0,0",
            "",
        }, seen);
    }

    [Fact]
    public void TouchPointsKeepTheirIdsAndReplaceTheMouse()
    {
        using var run = new GameRun();
        var d = GameInput.Scripted;
        // The button stays held throughout, but is not listed while touches are down.
        d.PressMouse(MouseButton.Left, new Vector2(5, 5));
        d.Touch(3, new Vector2(10, 10));
        d.Touch(7, new Vector2(300, 40));
        run.Frames(1);
        Assert.Equal(new[] { (3, PointerPhase.Began), (7, PointerPhase.Began) }, GameInput.Pointers.Select(p => (p.Id, p.Phase)));

        // From 300 to 320 gives the delta of 20 expected below.
        d.Touch(7, new Vector2(320, 40));
        d.Lift(3);
        run.Frames(1);
        Assert.Equal(PointerPhase.Moved, GameInput.GetPointer(7)!.Value.Phase);
        Assert.Equal(new Vector2(20, 0), GameInput.GetPointer(7)!.Value.Delta);
        Assert.Equal(PointerPhase.Ended, GameInput.GetPointer(3)!.Value.Phase);
        Assert.Equal(new Vector2(10, 10), GameInput.GetPointer(3)!.Value.Position);

        d.Lift(7); // with no touches left, the held left button is finger 0 again
        run.Frames(1);
        Assert.Equal(new[] { (0, PointerPhase.Began), (7, PointerPhase.Ended) }, GameInput.Pointers.Select(p => (p.Id, p.Phase)));
    }
}
