/*
 * Checks which readings are withheld while the interface claims the pointer, how capturing the
 * cursor affects mouse movement, and that a new GameRun starts from a released state. The claim
 * hides the mouse from named buttons and axes, whereas raw mouse buttons and the pointer list
 * still report it. Each test sets static GameInput properties or scripted device state, steps
 * frames and reads the result.
 */
using System.Numerics;
using Platform.Input;
using Platform.Testing;
using GameInput = Platform.Input.Input;

namespace Platform.Tests.Input;

/// <summary>The interface's claim on the pointer, the captured cursor, and what one run leaves for the next.</summary>
[Collection(RunCollection.Name)]
public class RunStateTests
{
    [Fact]
    public void ThePointerOverTheInterfaceNeitherFiresNorLooks()
    {
        using var run = new GameRun();
        var d = GameInput.Scripted;
        // Set before the press, so that the press begins under the claim.
        GameInput.PointerOverInterface = true;
        d.PressMouse(MouseButton.Left, new Vector2(40, 40));
        d.SetMouseDelta(new Vector2(30, 0));
        run.Frames(1);
        Assert.True(GameInput.GetMouseButtonDown(MouseButton.Left)); // the interface still sees the click
        Assert.Single(GameInput.Pointers);
        Assert.False(GameInput.GetButton("Fire"));
        Assert.False(GameInput.GetButtonDown("Fire"));
        Assert.Equal(0f, GameInput.GetAxis("Mouse X"));

        // A press that began over a widget stays the interface's when the pointer leaves it.
        GameInput.PointerOverInterface = false;
        run.Frames(1);
        Assert.False(GameInput.GetButton("Fire"));
        d.ReleaseMouse(MouseButton.Left);
        run.Frames(1);
        // "Fire" was never down for this press, so its release must not produce an up reading
        // either.
        Assert.False(GameInput.GetButtonUp("Fire"));

        // A new press that begins outside the interface fires again, which shows that the claim
        // ended with the old press.
        d.PressMouse(MouseButton.Left);
        run.Frames(1);
        Assert.True(GameInput.GetButtonDown("Fire"));
    }

    [Fact]
    public void ThePadStillWorksWhileThePointerIsOverTheInterface()
    {
        using var run = new GameRun();
        GameInput.PointerOverInterface = true;
        // The trigger feeds "Fire" and the right stick feeds "Mouse X", the same names the mouse
        // uses; the claim must stop only the mouse's share.
        GameInput.Scripted.SetPadAxis(PadAxis.RightTrigger, 1f);
        GameInput.Scripted.SetPadAxis(PadAxis.RightX, 1f);
        run.Frames(1);
        Assert.True(GameInput.GetButton("Fire"));
        Assert.Equal(1f, GameInput.GetAxis("Mouse X"));
    }

    [Fact]
    public void CapturingTheCursorReachesTheDeviceAndItsJumpIsNoLook()
    {
        using var run = new GameRun();
        var d = GameInput.Scripted;
        run.Frames(1);
        GameInput.CursorCaptured = true;
        // The device is told at once, with no frame in between.
        Assert.True(d.CursorCaptured);
        d.SetMouseDelta(new Vector2(400, 300)); // the cursor jumped to the centre
        run.Frames(1);
        // Movement in the first frame after capture is dropped whole; in the next frame a delta of
        // 4 passes unchanged.
        Assert.Equal(Vector2.Zero, GameInput.MouseDelta);
        d.SetMouseDelta(new Vector2(4, 0));
        run.Frames(1);
        Assert.Equal(new Vector2(4, 0), GameInput.MouseDelta);
        GameInput.CursorCaptured = false;
        Assert.False(d.CursorCaptured);
    }

    [Fact]
    public void EveryRunStartsReleased()
    {
        using (var first = new GameRun())
        {
            // Everything is left set or pressed when this run is disposed, so the second run has
            // something to inherit if the reset fails.
            GameInput.CursorCaptured = true;
            GameInput.PointerOverInterface = true;
            GameInput.Scripted.Press(Key.W);
            GameInput.Scripted.SetPadButton(PadButton.A, true);
            first.Frames(3);
            Assert.True(GameInput.GetKey(Key.W));
        }
        using var second = new GameRun();
        // These are read before any frame, so the reset has to happen by the time the run is
        // created.
        Assert.False(GameInput.CursorCaptured);
        Assert.False(GameInput.Scripted.CursorCaptured);
        Assert.False(GameInput.PointerOverInterface);
        Assert.False(GameInput.GetKey(Key.W));
        second.Frames(1);
        Assert.False(GameInput.GetKey(Key.W));
        // A key held at the end of the first run must not appear as a release in the first frame
        // of the next.
        Assert.False(GameInput.GetKeyUp(Key.W));
        Assert.False(GameInput.GetButton("Jump"));
        Assert.False(GameInput.PadConnected);
    }
}
