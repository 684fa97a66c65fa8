/*
 * Checks how scripted keys, mouse and pad turn into named axes and buttons. A test sets device
 * state on GameInput.Scripted, steps the run so that the input is taken in, and then reads the
 * result. Keys and sticks hold their state until it is changed, while a mouse delta is used up by
 * one frame. GetAxis ramps for keys, whereas GetAxisRaw jumps to its full value at once.
 */
using System.Numerics;
using Platform.Input;
using Platform.Testing;
using GameInput = Platform.Input.Input;

namespace Platform.Tests.Input;

[Collection(RunCollection.Name)]
public class AxisTests
{
    [Theory]
    [InlineData(new[] { Key.D }, 1f, 0f)]
    [InlineData(new[] { Key.A, Key.W }, -1f, 1f)]
    [InlineData(new[] { Key.RightArrow, Key.DownArrow }, 1f, -1f)]
    [InlineData(new[] { Key.A, Key.D }, 0f, 0f)] // opposite keys cancel
    [InlineData(new[] { Key.D, Key.RightArrow }, 1f, 0f)] // two keys for one end are not twice as fast
    public void KeysGiveRawAxesOfMinusOneZeroOrOne(Key[] keys, float horizontal, float vertical)
    {
        using var run = new GameRun();
        foreach (var k in keys) GameInput.Scripted.Press(k);
        run.Frames(1);
        // Raw key values have no ramp, so one frame is enough and the comparison can be exact.
        Assert.Equal(horizontal, GameInput.GetAxisRaw("Horizontal"));
        Assert.Equal(vertical, GameInput.GetAxisRaw("Vertical"));
    }

    [Fact]
    public void ADiagonalIsNoFasterThanStraightOn()
    {
        using var run = new GameRun();
        GameInput.Scripted.Press(Key.W);
        GameInput.Scripted.Press(Key.D);
        // Gives both key ramps time to fill. Two full axes would make (1, 1) with a length of
        // 1.414; GetAxisVector brings that back to 1, about 0.7071 on each axis.
        run.Frames(30);
        var move = GameInput.GetAxisVector("Horizontal", "Vertical");
        Assert.Equal(1f, move.Length(), 4);
        Assert.Equal(move.X, move.Y, 4);
    }

    [Fact]
    public void KeyAxesRampLikeAStickAndSnapThroughZeroOnReversal()
    {
        using var run = new GameRun(frameTime: 0.05f); // sensitivity and gravity 3: 0.15 a frame
        var d = GameInput.Scripted;
        d.Press(Key.D);
        var ramp = new List<float>();
        for (int i = 0; i < 8; i++) { run.Frames(1); ramp.Add(GameInput.GetAxis("Horizontal")); }
        // Six steps of 0.15 make 0.9; the seventh would make 1.05 and is held at 1.
        Assert.Equal(new[] { 0.15f, 0.3f, 0.45f, 0.6f, 0.75f, 0.9f, 1f, 1f }, ramp.Select(v => MathF.Round(v, 3)));
        Assert.Equal(1f, GameInput.GetAxisRaw("Horizontal"));

        d.Release(Key.D);
        // Two frames of gravity take off 0.3 from the full 1.
        run.Frames(2);
        Assert.Equal(0.7f, GameInput.GetAxis("Horizontal"), 3); // gravity brings it back
        Assert.Equal(0f, GameInput.GetAxisRaw("Horizontal"));

        // The axis still stands at 0.7 when the opposite key goes down. Ramping on from there
        // would give 0.55; the snap to zero comes first, so one frame leads to -0.15.
        d.Press(Key.A);
        run.Frames(1);
        Assert.Equal(-0.15f, GameInput.GetAxis("Horizontal"), 3);
    }

    /// <summary>
    /// The expected values fit a dead zone of 0.2 on the length of the stick vector, with the rest
    /// stretched to 0..1. A push of 0.6 gives (0.6 - 0.2) / 0.8 = 0.5, and (0.12, 0.12) has a
    /// length of about 0.17 and gives nothing.
    /// </summary>
    [Theory]
    [InlineData(0.15f, 0f, 0f, 0f)]          // inside the dead zone
    [InlineData(0.12f, 0.12f, 0f, 0f)]        // radial: a small diagonal is still dead
    [InlineData(0.6f, 0f, 0.5f, 0f)]          // rescaled so the edge of the zone is 0
    [InlineData(1f, 0f, 1f, 0f)]
    [InlineData(0f, -1f, 0f, -1f)]            // y up is forward
    [InlineData(0.7071f, 0.7071f, 0.7071f, 0.7071f)]
    public void SticksFeedTheMoveAxesThroughARadialDeadZone(float x, float y, float horizontal, float vertical)
    {
        using var run = new GameRun();
        GameInput.Scripted.SetPadAxis(PadAxis.LeftX, x);
        GameInput.Scripted.SetPadAxis(PadAxis.LeftY, y);
        run.Frames(1);
        Assert.Equal(horizontal, GameInput.GetAxis("Horizontal"), 3);
        Assert.Equal(vertical, GameInput.GetAxis("Vertical"), 3);
        Assert.Equal(horizontal, GameInput.GetAxisRaw("Horizontal"), 3); // sticks are not smoothed
        Assert.Equal(x, GameInput.GetPadAxis(PadAxis.LeftX)); // the raw pad axis has no dead zone
    }

    [Fact]
    public void TheStrongerOfKeysAndStickWins()
    {
        using var run = new GameRun();
        // Comes out of the dead zone as -0.5. The larger magnitude wins, separately for each
        // reading: the raw key value of 1 beats it at once, the smoothed one not yet.
        GameInput.Scripted.SetPadAxis(PadAxis.LeftX, -0.6f);
        GameInput.Scripted.Press(Key.D);
        run.Frames(1);
        Assert.Equal(-0.5f, GameInput.GetAxis("Horizontal"), 3); // the key has only just begun to ramp
        Assert.Equal(1f, GameInput.GetAxisRaw("Horizontal"));
    }

    [Fact]
    public void LookAxesComeFromTheMouseDeltaWithUpPositiveOrTheRightStick()
    {
        using var run = new GameRun();
        var d = GameInput.Scripted;
        // The axes are a tenth of the delta, with y turned round: 10 gives 1 and -20 gives 2.
        d.SetMouseDelta(new Vector2(10, -20)); // right and up on screen
        run.Frames(1);
        Assert.Equal(new Vector2(10, -20), GameInput.MouseDelta);
        Assert.Equal(1f, GameInput.GetAxis("Mouse X"), 4);
        Assert.Equal(2f, GameInput.GetAxis("Mouse Y"), 4);

        run.Frames(1); // the delta lasts one frame
        Assert.Equal(0f, GameInput.GetAxis("Mouse X"));

        d.SetPadAxis(PadAxis.RightX, 1f);
        // Both axes at full make a vector of length 1.414, which is cut to 1, so each gives
        // 0.7071. Unlike the mouse, the stick keeps its sign for y.
        d.SetPadAxis(PadAxis.RightY, -1f);
        run.Frames(1);
        Assert.Equal(new Vector2(0.7071f, -0.7071f).X, GameInput.GetAxis("Mouse X"), 3);
        Assert.Equal(-0.7071f, GameInput.GetAxis("Mouse Y"), 3);
    }

    [Fact]
    public void TriggersAndPadButtonsFeedNamedButtons()
    {
        using var run = new GameRun();
        var d = GameInput.Scripted;
        // A trigger is an axis feeding a button: 0.4 is too little to count as pressed, 0.9 is
        // enough.
        d.SetPadAxis(PadAxis.RightTrigger, 0.4f);
        run.Frames(1);
        Assert.False(GameInput.GetButton("Fire"));
        d.SetPadAxis(PadAxis.RightTrigger, 0.9f);
        run.Frames(1);
        Assert.True(GameInput.GetButtonDown("Fire"));
        Assert.True(GameInput.GetButtonDown("Fire1"));

        d.SetPadConnected(false); // a pad that goes away releases everything it held
        run.Frames(1);
        // The trigger was not set back to 0, so this release comes from the disconnect alone.
        Assert.True(GameInput.GetButtonUp("Fire"));
        Assert.False(GameInput.PadConnected);
    }
}
