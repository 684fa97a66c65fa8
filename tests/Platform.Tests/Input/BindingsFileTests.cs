/*
 * Checks the file in which players rebind their controls: what it overrides, which entries are
 * reported and skipped, and what happens when it cannot be read at all. A test writes the JSON to
 * the place where a GameRun looks for it, starts the run, then feeds the scripted device and reads
 * buttons and axes. The file must be written before the run is created. Warnings from the input
 * channels are gathered through a log sink for the life of the test object. The last two theories
 * check the written names of single controls, without a run.
 */
using Platform.Storage;
using Platform.Core;
using Platform.Input;
using Platform.Testing;
using GameInput = Platform.Input.Input;

namespace Platform.Tests.Input;

[Collection(RunCollection.Name)]
public sealed class BindingsFileTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so a fresh folder and an empty warning list
    /// come with it.
    /// </summary>
    readonly string dataDir = Path.Combine(Path.GetTempPath(), "nimbar-bindings-" + Guid.NewGuid().ToString("N"));
    readonly List<LogLine> warnings = new();

    public BindingsFileTests() => Log.AddSink(Collect);

    /// <summary>
    /// Locked because a sink may be called from whichever thread writes the log line.
    /// </summary>
    void Collect(LogLine line) { if (line.Level == LogLevel.Warning && line.Channel.StartsWith("Platform.Input")) lock (warnings) warnings.Add(line); }

    string BindingsPath => Path.Combine(dataDir, "persistent", InputLayer.BindingsFileName);

    void WriteBindings(string json)
    {
        // The folder does not exist yet, as no run has used it.
        Directory.CreateDirectory(Path.GetDirectoryName(BindingsPath)!);
        File.WriteAllText(BindingsPath, json);
    }

    [Fact]
    public void TheFileOverridesButtonsAndAxesAndAliasesFollow()
    {
        // J is bound both to Jump and to the negative side of Horizontal, so a single press tests
        // a button and an axis together.
        WriteBindings("""
        {
          // comments and trailing commas are fine in a file people edit
          "buttons": { "Jump": ["J", "Pad:A"], "Fire1": ["Mouse:Middle"], "Pause": [], },
          "axes": { "Horizontal": { "negative": ["J"], "positive": ["L"] }, "Mouse Y": { "pad": ["-RightY"], "mouseScale": 0.5 } }
        }
        """);
        using var run = new GameRun(dataDir: dataDir);
        var d = GameInput.Scripted;
        d.Press(Key.J);
        d.Press(Key.Space);
        d.Press(Key.P);
        d.PressMouse(MouseButton.Middle);
        d.SetMouseDelta(new System.Numerics.Vector2(0, -2));
        run.Frames(1);
        Assert.True(GameInput.GetButton("Jump"));
        Assert.Equal(-1f, GameInput.GetAxisRaw("Horizontal"));
        Assert.True(GameInput.GetButton("Fire")); // Fire1 is another name for Fire
        Assert.False(GameInput.GetButton("Pause")); // an empty list unbinds
        // A vertical delta of -2 at a mouseScale of 0.5 reads as +1: the axis turns the sign
        // round.
        Assert.Equal(1f, GameInput.GetAxis("Mouse Y"), 4);

        // Space stays held from the first frame, so Jump going false shows that the file's list
        // replaces the default one instead of adding to it.
        d.Release(Key.J);
        d.SetPadAxis(PadAxis.RightY, 1f);
        d.SetPadAxis(PadAxis.LeftX, 1f); // the stick was not overridden and still steers
        run.Frames(1);
        Assert.False(GameInput.GetButton("Jump")); // Space no longer jumps
        // RightY stands at 1, and the minus in "-RightY" makes it -1.
        Assert.Equal(-1f, GameInput.GetAxis("Mouse Y"), 4);
        Assert.Equal(1f, GameInput.GetAxis("Horizontal"), 4);
        Assert.Empty(warnings);
    }

    /// <summary>
    /// A bad entry costs only itself: Jump keeps K from a list of three, and Vertical takes the new
    /// sensitivity while its dead zone stays at 0.2.
    /// </summary>
    [Fact]
    public void UnknownNamesAndBadEntriesAreReportedAndSkipped()
    {
        WriteBindings("""
        {
          "buttons": { "Jmup": ["Space"], "Jump": ["Spacebar", "K", 7], "Grenade": ["Nope"] },
          "axes": { "Vertical": { "deadZone": 3, "sensitivity": 6, "wobble": 1 } },
          "colours": {}
        }
        """);
        using var run = new GameRun(dataDir: dataDir);
        var bindings = GameInput.Bindings;
        // The number 7 is refused because it is not a string; written as "7" it would name the
        // digit key.
        Assert.Equal(new[] { Control.Of(Key.K) }, bindings.Buttons["Jump"].Controls);
        Assert.Equal(InputBindings.Defaults().Buttons["Grenade"].Controls, bindings.Buttons["Grenade"].Controls); // nothing usable: default kept
        Assert.Equal(0.2f, bindings.Axes["Vertical"].DeadZone);
        Assert.Equal(6f, bindings.Axes["Vertical"].Sensitivity);
        Assert.False(bindings.Buttons.ContainsKey("Jmup"));
        string[] expected = { "\"Jmup\"", "\"Spacebar\"", "7 is not", "\"Nope\"", "\"deadZone\"", "\"wobble\"", "\"colours\"" };
        // One warning for each expected fragment, and the equal total below rules out further
        // ones.
        foreach (var e in expected) Assert.Single(warnings, w => w.Message.Contains(e));
        Assert.Equal(expected.Length, warnings.Count);
        Assert.True(File.Exists(BindingsPath)); // a file with bad entries is still the player's file
    }

    /// <summary>
    /// JSON that breaks off, JSON whose root is not an object, and an empty file are treated alike.
    /// </summary>
    [Theory]
    [InlineData("{ \"buttons\": { \"Jump\": [\"J\" ")]
    [InlineData("[\"Jump\"]")]
    [InlineData("")]
    public void AFileThatCannotBeParsedIsKeptAsideAndTheDefaultsUsed(string text)
    {
        WriteBindings(text);
        using var run = new GameRun(dataDir: dataDir);
        Assert.False(File.Exists(BindingsPath));
        // Exactly one copy is put aside and it holds the text unchanged, so the player's edits can
        // be recovered.
        Assert.Equal(text, File.ReadAllText(Assert.Single(SavedFile.AsideCopies(BindingsPath))));
        Assert.Single(warnings, w => w.Message.Contains("kept it as"));
        GameInput.Scripted.Press(Key.Space);
        run.Frames(1);
        Assert.True(GameInput.GetButton("Jump"));
    }

    [Fact]
    public void TheWrittenFormReadsBackAsTheSameBindings()
    {
        var defaults = InputBindings.Defaults();
        string text = InputBindingsFile.Format(defaults);
        WriteBindings(text);
        var read = InputBindingsFile.Load(BindingsPath);
        // Formatting what was read must give the same text again, which covers writer and reader
        // in one comparison.
        Assert.Equal(text, InputBindingsFile.Format(read));
        Assert.Empty(warnings);
    }

    /// <summary>
    /// The prefix may be left out for keys, and case does not matter. A bare pad axis means its
    /// positive side and a trailing minus the negative one; the wheel needs no code, hence 0.
    /// </summary>
    [Theory]
    [InlineData("Space", ControlKind.Key, (int)Key.Space)]
    [InlineData("7", ControlKind.Key, (int)Key.Digit7)]
    [InlineData("key:leftshift", ControlKind.Key, (int)Key.LeftShift)]
    [InlineData("Mouse:Right", ControlKind.Mouse, (int)MouseButton.Right)]
    [InlineData("Pad:Start", ControlKind.PadButton, (int)PadButton.Start)]
    [InlineData("Pad:LeftTrigger", ControlKind.PadAxisPositive, (int)PadAxis.LeftTrigger)]
    [InlineData("Pad:LeftY-", ControlKind.PadAxisNegative, (int)PadAxis.LeftY)]
    [InlineData("Wheel:Down", ControlKind.WheelDown, 0)]
    public void ControlsParseFromTheirWrittenNames(string text, ControlKind kind, int code)
    {
        Assert.True(Control.TryParse(text, out var c));
        Assert.Equal(new Control(kind, code), c);
        // The control is compared after the round trip, not the text, as "key:leftshift" need not
        // come back in the same spelling.
        Assert.True(Control.TryParse(c.ToString(), out var again));
        Assert.Equal(c, again);
    }

    /// <summary>
    /// "12" matters because .NET's own enum parsing accepts plain numbers, which would turn it into
    /// some unrelated key.
    /// </summary>
    [Theory]
    [InlineData("None")]
    [InlineData("12")]
    [InlineData("Mouse:Fourth")]
    [InlineData("Pad:")]
    [InlineData("Wheel:Left")]
    [InlineData("Joystick:A")]
    public void NonsenseIsNoControl(string text) => Assert.False(Control.TryParse(text, out _));

    public void Dispose()
    {
        // The log is static and would otherwise go on calling this instance after the test.
        Log.RemoveSink(Collect);
        // Tests that never wrote a file have no folder; the exception for a missing directory is
        // an IOException and is swallowed here too.
        try { Directory.Delete(dataDir, true); } catch (IOException) { }
    }
}
