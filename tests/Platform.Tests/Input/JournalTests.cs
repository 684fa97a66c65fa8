/*
 * Checks that input recorded to a journal file drives a second run exactly as the first, and that
 * damaged or foreign files are refused. Script changes the scripted device frame by frame, a
 * recorder around that device writes the journal, and Walker turns the input into a text trace
 * that both runs can be compared by. xUnit creates a new instance for each test case, so every
 * case has its own temporary file, which Dispose deletes.
 */
using System.Numerics;
using Platform.Core;
using Platform.Input;
using Platform.Testing;
using GameInput = Platform.Input.Input;

namespace Platform.Tests.Input;

[Collection(RunCollection.Name)]
public sealed class JournalTests : IDisposable
{
    readonly string journal = Path.Combine(Path.GetTempPath(), "nimbar-journal-" + Guid.NewGuid().ToString("N") + ".jsonl");

    /// <summary>Walks, looks, jumps and clicks from input, writing down everything it did each frame.</summary>
    sealed class Walker : Behaviour
    {
        public readonly List<string> Trace = new();
        Vector2 position;
        float yaw;
        protected internal override void OnFrame()
        {
            // Position and yaw accumulate, so a difference in a single replayed frame also shows
            // in the trace lines after it.
            position += GameInput.GetAxisVector("Horizontal", "Vertical") * GameClock.DeltaTime;
            yaw += GameInput.GetAxis("Mouse X");
            Trace.Add($"{position.X:F5},{position.Y:F5} yaw {yaw:F3} jump {GameInput.GetButtonDown("Jump")} " +
                $"fire {GameInput.GetButton("Fire")} pointers {string.Join("|", GameInput.Pointers)} text '{GameInput.TypedText}'");
        }
    }

    /// <summary>
    /// Called just before the frame it belongs to. Keys and buttons stay down between cases: W is
    /// held from frame 0 until frame 12, and D from frame 5 until ReleaseAll at 16.
    /// </summary>
    static void Script(ScriptedDevice d, int frame)
    {
        switch (frame)
        {
            case 0: d.Press(Key.W); break;
            case 5: d.Press(Key.D); d.Tap(Key.Space); break;
            // Fractional values show that numbers survive being written to the journal and read
            // back.
            case 9: d.SetMouseDelta(new Vector2(13.25f, -2)); d.SetPadAxis(PadAxis.LeftX, -0.37f); break;
            case 12: d.Release(Key.W); d.PressMouse(MouseButton.Left, new Vector2(320.5f, 99)); break;
            case 14: d.MoveMouse(new Vector2(330, 100)); d.Type("ok"); d.Touch(4, new Vector2(1, 2)); break;
            case 16: d.ReleaseAll(); d.Wheel(-1); break;
        }
    }

    [Fact]
    public void AReplayedJournalGivesTheSameRun()
    {
        List<string> recorded, replayed;
        using (var run = new GameRun())
        {
            var walker = new SceneObject("walker").AddComponent<Walker>();
            var scripted = GameInput.Scripted;
            // The inner using closes the recorder before the second run opens the journal.
            using (var recorder = InputJournal.Record(scripted, journal))
            {
                // The game now reads through the recorder, while Script goes on changing the
                // scripted device beneath it.
                GameInput.UseDevice(recorder);
                for (int f = 0; f < 20; f++) { Script(scripted, f); run.Frames(1); }
                Assert.Equal(20, recorder.FramesRecorded);
            }
            recorded = walker.Trace.ToList();
        }
        using (var run = new GameRun())
        {
            var walker = new SceneObject("walker").AddComponent<Walker>();
            var replay = InputJournal.Replay(journal);
            GameInput.UseDevice(replay);
            run.Frames(20);
            Assert.True(replay.Finished);
            // The copy is taken before the extra frame below, which would otherwise add a 21st
            // line that the recording does not have.
            replayed = walker.Trace.ToList();
            run.Frames(1); // past the end everything is released
            Assert.Equal(Vector2.Zero, GameInput.GetAxisVector("Horizontal", "Vertical", raw: true));
        }
        Assert.Equal(recorded, replayed);
        // Two traces without any input would also be equal, so these lines prove that the jump and
        // the typed text really reached the walker.
        Assert.Contains(recorded, t => t.Contains("jump True"));
        Assert.Contains(recorded, t => t.Contains("text 'ok'"));
    }

    [Fact]
    public void ADamagedLineStopsTheReplayWithAnError()
    {
        File.WriteAllLines(journal, new[]
        {
            $"{{\"format\":\"{InputJournal.Format}\",\"version\":1}}",
            "{\"keys\":[\"W\"]}",
            "{\"keys\":[\"Warp\"]}",
            "{\"keys\":[\"W\"]}",
        });
        using var run = new GameRun();
        run.ExpectError("input journal line 3 is damaged");
        var replay = InputJournal.Replay(journal);
        GameInput.UseDevice(replay);
        run.Frames(1);
        Assert.True(GameInput.GetKey(Key.W));
        run.Frames(1);
        Assert.False(GameInput.GetKey(Key.W));
        Assert.True(replay.Finished);
    }

    /// <summary>
    /// The rows are an empty line, a frame without a header, and a header with version 99.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{\"keys\":[]}")]
    [InlineData("{\"format\":\"nimbar-input-journal\",\"version\":99}")]
    public void AFileThatIsNoJournalIsRefused(string header)
    {
        File.WriteAllText(journal, header + "\n");
        Assert.Throws<InvalidDataException>(() => InputJournal.Replay(journal));
    }

    /// <summary>
    /// File.Delete accepts a missing file; an IOException, such as for a file still open, must not
    /// fail the test.
    /// </summary>
    public void Dispose() { try { File.Delete(journal); } catch (IOException) { } }
}
