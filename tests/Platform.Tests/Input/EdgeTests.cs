/*
 * Checks the held, down and up readings of the static input class against the scripted device that
 * a GameRun puts in place. A test creates its run first, changes the device, steps a frame with
 * run.Frames and then compares the readings, so one frame is the unit in which presses and
 * releases are counted. Case supplies the press, release and read actions for the theory over
 * control kinds, while InputReader samples from inside a behaviour's own frame hook.
 */
using Platform.Core;
using Platform.Input;
using Platform.Testing;
using GameInput = Platform.Input.Input;

namespace Platform.Tests.Input;

/// <summary>
/// GameInput is static and shared by the tests. xUnit does not run classes of one collection in
/// parallel with each other, so these tests cannot change its state under one another.
/// </summary>
[Collection(RunCollection.Name)]
public class EdgeTests
{
    /// <summary>A control held, then released, with the down / held / up readings of one query per frame.</summary>
    public static TheoryData<string> Controls => new() { "key", "mouse", "pad", "named-key", "named-pad" };

    /// <summary>
    /// Builds closures without pressing or reading anything yet. It captures the current scripted
    /// device, so call it after the GameRun has been created.
    /// </summary>
    static (Action press, Action release, Func<(bool held, bool down, bool up)> read) Case(string control)
    {
        var d = GameInput.Scripted;
        // A new entry in Controls needs its own arm here: a string that matches none falls to the
        // last one, which drives pad button A and reads "Jump".
        return control switch
        {
            "key" => (() => d.Press(Key.W), () => d.Release(Key.W),
                () => (GameInput.GetKey(Key.W), GameInput.GetKeyDown(Key.W), GameInput.GetKeyUp(Key.W))),
            "mouse" => (() => d.PressMouse(MouseButton.Right), () => d.ReleaseMouse(MouseButton.Right),
                () => (GameInput.GetMouseButton(MouseButton.Right), GameInput.GetMouseButtonDown(MouseButton.Right), GameInput.GetMouseButtonUp(MouseButton.Right))),
            "pad" => (() => d.SetPadButton(PadButton.Start, true), () => d.SetPadButton(PadButton.Start, false),
                () => (GameInput.GetPadButton(PadButton.Start), GameInput.GetPadButtonDown(PadButton.Start), GameInput.GetPadButtonUp(PadButton.Start))),
            "named-key" => (() => d.Press(Key.Space), () => d.Release(Key.Space), () => Named("Jump")),
            _ => (() => d.SetPadButton(PadButton.A, true), () => d.SetPadButton(PadButton.A, false), () => Named("Jump")),
        };
    }

    static (bool, bool, bool) Named(string name) =>
        (GameInput.GetButton(name), GameInput.GetButtonDown(name), GameInput.GetButtonUp(name));

    [Theory, MemberData(nameof(Controls))]
    public void DownAndUpAreTrueForExactlyOneFrame(string control)
    {
        using var run = new GameRun();
        var (press, release, read) = Case(control);
        var seen = new List<(bool, bool, bool)>();
        run.Frames(1);
        // A reading before the press gives the baseline row, in which held, down and up are all
        // false.
        seen.Add(read());
        press();
        for (int i = 0; i < 3; i++) { run.Frames(1); seen.Add(read()); }
        release();
        for (int i = 0; i < 2; i++) { run.Frames(1); seen.Add(read()); }
        // Tuples are held, down, up. One idle frame, three held frames and two after the release
        // give six rows; down is true only in the second and up only in the fifth.
        Assert.Equal(new[]
        {
            (false, false, false),
            (true, true, false), (true, false, false), (true, false, false),
            (false, false, true), (false, false, false),
        }, seen);
    }

    [Fact]
    public void ATapIsHeldForOneFrameAndSeenByBehavioursInThatFrame()
    {
        using var run = new GameRun();
        var seenInFrame = new List<string>();
        var reader = new SceneObject("reader").AddComponent<InputReader>();
        // Reads during OnFrame, so the list shows what game code sees within the frame rather than
        // what remains after it. One frame plus three gives four entries.
        reader.Read = () => seenInFrame.Add($"{GameInput.GetKey(Key.G)}/{GameInput.GetKeyDown(Key.G)}/{GameInput.GetKeyUp(Key.G)}");
        run.Frames(1);
        // No release is called: the tap holds the key for a single frame, and the next frame
        // reports up.
        GameInput.Scripted.Tap(Key.G);
        run.Frames(3);
        Assert.Equal(new[] { "False/False/False", "True/True/False", "False/False/True", "False/False/False" }, seenInFrame);
    }

    [Fact]
    public void EveryWheelFrameIsOnePressOfTheWeaponButtons()
    {
        using var run = new GameRun();
        var d = GameInput.Scripted;
        int next = 0, previous = 0;
        d.Wheel(-1); run.Frames(1); next += GameInput.GetButtonDown("NextWeapon") ? 1 : 0;
        // The wheel turns again with no idle frame between, yet this must count as a fresh press.
        // The two wheel frames make up the expected 2, and the third, without wheel input, adds
        // nothing.
        d.Wheel(-1); run.Frames(1); next += GameInput.GetButtonDown("ChangeWeapon") ? 1 : 0;
        run.Frames(1); next += GameInput.GetButtonDown("NextWeapon") ? 1 : 0;
        // A turn of 2 in the other direction is still a single press in that frame.
        d.Wheel(2); run.Frames(1); previous += GameInput.GetButtonDown("PreviousWeapon") ? 1 : 0;
        Assert.Equal(2, next);
        Assert.Equal(1, previous);
        Assert.False(GameInput.GetButtonDown("NextWeapon"));
    }

    [Theory]
    [InlineData(Key.Escape, null, true)]
    [InlineData(Key.None, PadButton.Back, true)]
    [InlineData(Key.None, PadButton.B, false)] // B enters vehicles; a double press of back quits
    [InlineData(Key.P, null, false)]
    public void BackIsEscapeOrThePadsBackButtonForOneFrame(Key key, PadButton? pad, bool back)
    {
        using var run = new GameRun();
        var d = GameInput.Scripted;
        // Key.None and a null pad mean that the row leaves that control alone.
        if (key != Key.None) d.Tap(key);
        if (pad is { } p) d.TapPadButton(p);
        run.Frames(1);
        Assert.Equal(back, GameInput.BackPressed);
        run.Frames(1);
        Assert.False(GameInput.BackPressed);
    }

    [Fact]
    public void AnUnknownNameIsReportedOnceAndReadsAsReleased()
    {
        using var run = new GameRun();
        run.ExpectError("no input button is named \"Fier\"");
        // The test counts the errors itself, since it has to show that two lookups of the same
        // unknown name log one line between them.
        var errors = new List<LogLine>();
        Log.AddSink(Sink);
        try
        {
            // Space drives "Jump", so a real button is down while the unknown name still reads as
            // released.
            GameInput.Scripted.Press(Key.Space);
            run.Frames(1);
            Assert.False(GameInput.GetButton("Fier"));
            Assert.False(GameInput.GetButtonDown("Fier"));
            Assert.Equal(0f, GameInput.GetAxis("Horizontal"));
        }
        finally { Log.RemoveSink(Sink); }
        Assert.Single(errors, e => e.Message.Contains("Fier"));

        // Lines below Error level are ignored, so other log output cannot upset the count.
        void Sink(LogLine line) { if (line.Level >= LogLevel.Error) errors.Add(line); }
    }

    [Fact]
    public void HeadlessRunsUseTheScriptedDevice()
    {
        using var run = new GameRun();
        // IsType accepts this exact type only; a derived or wrapping device would fail.
        Assert.IsType<ScriptedDevice>(GameInput.Device);
        Assert.NotNull(run.Runtime.InputPoll);
    }
}

/// <summary>Calls a reader in every frame hook.</summary>
internal sealed class InputReader : Behaviour
{
    public Action? Read;
    protected internal override void OnFrame() => Read?.Invoke();
}
