/*
 * Checks that a recorded run can be replayed frame by frame with the same result, and that
 * journals unfit for replay are refused. Record plays Script into a GameRun that writes a journal;
 * Replay opens that file and runs the same Behaviour on it, and the two traces are compared as
 * text. The recording run has to be disposed before its journal is opened. Other tests write
 * journals by hand, take a save folder along with a journal, or check how many session journals
 * are kept. Files live in a folder of the test's own, apart from those in the RecentJournals
 * cache.
 */
using System.Numerics;
using Platform.Core;
using Platform.Hosting;
using Platform.Input;
using Platform.Testing;
using GameInput = Platform.Input.Input;

namespace Platform.Tests.Input;

[Collection(RunCollection.Name)]
public sealed class JournalTests : IDisposable
{
    readonly string folder = Path.Combine(Path.GetTempPath(), "nimbar-journal-" + Guid.NewGuid().ToString("N"));
    string Journal => Path.Combine(folder, "run.journal");

    /// <summary>Walks, looks, jumps and clicks from input, writing down everything it did each frame, with the clocks it read.</summary>
    sealed class Walker : Behaviour
    {
        public readonly List<string> Trace = new();
        Vector2 position;
        float yaw;
        protected internal override void OnFrame()
        {
            // Position and yaw add up over the frames, so one differing step or input shows in all
            // later lines of the trace.
            position += GameInput.GetAxisVector("Horizontal", "Vertical") * GameClock.DeltaTime;
            yaw += GameInput.GetAxis("Mouse X");
            // The line gathers what a replay has to reproduce: input, both clocks, the wall clock,
            // the window size and a random number. One is drawn per frame, so a different seed or
            // an extra draw would show as well.
            Trace.Add($"{position.X:F5},{position.Y:F5} yaw {yaw:F3} jump {GameInput.GetButtonDown("Jump")} " +
                $"fire {GameInput.GetButton("Fire")} pointers {string.Join("|", GameInput.Pointers)} text '{GameInput.TypedText}' " +
                $"t {GameClock.Time:F4} real {GameClock.RealtimeSinceStartup:F4} wall {WallClock.UtcNow:O} screen {Screen.Width}x{Screen.Height} " +
                $"random {GameRandom.Range(0, 1000)}");
        }
        /// <summary>
        /// Focus changes enter the same list, so their order among the frames is compared too.
        /// </summary>
        protected internal override void OnApplicationFocus(bool focused) => Trace.Add("focus " + focused);
    }

    /// <summary>Takes, each frame, what a worker thread hands over after sleeps of its own (as an outside service answers).</summary>
    sealed class Receiver : Behaviour
    {
        public readonly List<string> Trace = new();
        readonly System.Collections.Concurrent.ConcurrentQueue<int> queue = new();
        protected internal override void OnStart()
        {
            // Hands over the numbers 0 to 11 with pauses of 0 to 24 ms. As a background thread it
            // does not keep the process alive if a run ends first.
            var worker = new Thread(() =>
            {
                var jitter = new Random(); // real timing, different in every run
                for (int i = 0; i < 12; i++) { Thread.Sleep(jitter.Next(0, 25)); queue.Enqueue(i); }
            }) { IsBackground = true };
            worker.Start();
        }
        protected internal override void OnFrame()
        {
            // Takes at most one item a frame and notes the frame number, so an item that arrives
            // in another frame on replay makes the traces differ.
            if (HandOver.TryTake(queue, out int item)) Trace.Add($"frame {GameClock.FrameCount} took {item}");
        }
    }

    static void Script(GameRun run, int frame)
    {
        // Called just before the frame it names, counted from 0. Frames without a case change
        // nothing, so W, pressed at 0, stays down until 12.
        var d = GameInput.Scripted;
        switch (frame)
        {
            case 0: d.Press(Key.W); break;
            // The step length changes here, at 14 and at 16, so a replay that used one fixed step
            // would drift away from the recording.
            case 5: d.Press(Key.D); d.Tap(Key.Space); run.Host.FrameTime = 1f / 23f; break;
            case 9: d.SetMouseDelta(new Vector2(13.25f, -2)); d.SetPadAxis(PadAxis.LeftX, -0.37f); run.Host.ChangeFocus(false); break;
            case 12: d.Release(Key.W); d.PressMouse(MouseButton.Left, new Vector2(320.5f, 99)); Screen.SetSize(800, 600); break;
            case 14: d.MoveMouse(new Vector2(330, 100)); d.Type("ok"); d.Touch(4, new Vector2(1, 2)); run.Host.FrameTime = 0.4f; break;
            case 16: d.ReleaseAll(); d.Wheel(-1); run.Host.FrameTime = 1f / 60f; break;
        }
    }

    List<string> Record(int frames)
    {
        // Disposed when the method returns, before a caller opens the journal.
        using var run = new GameRun(seed: 77, options: o => o with { RecordJournal = Journal });
        var walker = new SceneObject("walker").AddComponent<Walker>();
        for (int f = 0; f < frames; f++) { Script(run, f); run.Frames(1); }
        Assert.Equal(frames, ((RecordingDevice)run.Host.Journal!).FramesRecorded);
        return walker.Trace.ToList();
    }

    (List<string> Trace, GameRun Run) Replay(bool handsBack = false)
    {
        var file = JournalFile.Open(Journal);
        // A frame time of 0.1 matches none of the recorded steps, so equal traces prove that the
        // steps come from the journal. The run is returned still open, and the caller must dispose
        // it.
        var run = new GameRun(frameTime: 0.1f, options: o => JournalReplay.Prepare(file, o, Path.Combine(folder, "replay")) with { ReplayHandsBack = handsBack });
        var walker = new SceneObject("walker").AddComponent<Walker>();
        // Far more frames than were recorded: a plain replay has to stop by itself, and one that
        // hands back has to go on.
        run.Frames(1000);
        return (walker.Trace, run);
    }

    [Fact]
    public void A_replay_runs_on_the_recorded_steps_clock_seed_and_window_whatever_its_own_clock_says()
    {
        // Twenty frames take in the script's last change, at frame 16, and a few quiet frames
        // after it.
        var recorded = Record(20);
        var (replayed, run) = Replay();
        using (run)
        {
            Assert.True(run.Runtime.QuitRequested, "the replay did not stop at its end");
            // Only 20 of the 1000 frames asked for were run.
            Assert.Equal(20, run.Host.FramesRun);
        }
        Assert.Equal(recorded, replayed);
        // These checks make sure the script really left its marks; two traces in which nothing
        // happened would also be equal.
        Assert.Contains(recorded, t => t.Contains("jump True"));
        Assert.Contains(recorded, t => t.Contains("text 'ok'"));
        Assert.Contains("focus False", recorded);
        Assert.Contains(recorded, t => t.Contains("screen 800x600"));
    }

    [Fact]
    public void Work_another_thread_hands_over_is_taken_in_the_same_frames_on_a_replay()
    {
        List<string> recorded;
        // Has a block of its own so that the run is disposed before the journal is read below.
        using (var run = new GameRun(options: o => o with { RecordJournal = Journal }))
        {
            var receiver = new SceneObject("receiver").AddComponent<Receiver>();
            // Pauses of 0, 4 and 8 ms in turn give the worker real time to deliver. How many items
            // arrive differs between recordings, so the test only asks for at least one.
            for (int f = 0; f < 40; f++) { run.Frames(1); Thread.Sleep(f % 3 * 4); }
            recorded = receiver.Trace.ToList();
        }
        Assert.NotEmpty(recorded);
        // The worker draws new random pauses in both attempts, yet the items must be taken in the
        // recorded frames.
        for (int attempt = 0; attempt < 2; attempt++)
        {
            var file = JournalFile.Open(Journal);
            using var run = new GameRun(options: o => JournalReplay.Prepare(file, o, Path.Combine(folder, "replay")));
            var receiver = new SceneObject("receiver").AddComponent<Receiver>();
            // These frames run without pauses, so an item can be due before the worker has
            // delivered it; the trace must match all the same.
            run.Frames(100);
            Assert.Equal(recorded, receiver.Trace);
        }
    }

    [Fact]
    public void A_replay_that_hands_back_leaves_the_controls_to_the_player()
    {
        Record(3);
        var (_, run) = Replay(handsBack: true);
        using (run)
        {
            Assert.False(run.Runtime.QuitRequested);
            // All 1000 frames ran although only 3 were recorded, so the run went on past the end
            // of the journal.
            Assert.Equal(1000, run.Host.FramesRun);
            GameInput.Scripted.Press(Key.W);
            run.Frames(1);
            Assert.True(GameInput.GetKey(Key.W));
        }
    }

    [Fact]
    public void A_journal_cut_off_in_its_last_line_replays_the_frames_before_it()
    {
        Record(4);
        var text = File.ReadAllText(Journal);
        // Dropping the last eight characters breaks the fourth frame's line; the three before it
        // remain usable.
        File.WriteAllText(Journal, text[..^8]);
        var file = JournalFile.Open(Journal);
        Assert.True(file.CutOff);
        Assert.Equal(3, file.Frames.Count);
    }

    /// <summary>
    /// {header} and {game} are filled in below with valid values, so a case is wrong only in the
    /// point it tests. The "Warp" case has a good line after the bad one, and the case without a
    /// time step ends in complete JSON. Neither counts as a journal that was cut off, so both are
    /// refused outright.
    /// </summary>
    [Theory]
    [InlineData("{\"keys\":[\"W\"]}", "is not an input journal")]
    [InlineData("{\"format\":\"nimbar-input-journal\",\"version\":1}", "is a journal of format 1")]
    [InlineData("{\"format\":\"nimbar-input-journal\",\"version\":2,\"game\":\"0.0.1-old\",\"seed\":1}", "was recorded with Nimbar 0.0.1-old")]
    [InlineData("{\"format\":\"nimbar-input-journal\",\"version\":2,\"game\":\"{game}\"}", "damaged journal header (no seed)")]
    [InlineData("{header}\n{\"dt\":0.02,\"keys\":[\"W\"]}\n{\"dt\":0.02,\"keys\":[\"Warp\"]}\n{\"dt\":0.02}", "is damaged at line 3 (\"Warp\" is no Key)")]
    [InlineData("{header}\n{\"keys\":[\"W\"]}", "is damaged at line 2 (a frame has no time step)")]
    [InlineData("", "is empty")]
    public void A_journal_that_cannot_be_replayed_is_refused_with_one_line(string content, string message)
    {
        Directory.CreateDirectory(folder);
        var header = new JournalHeader { Seed = 1, ClockUtc = DateTime.UtcNow }.ToJsonLine();
        File.WriteAllText(Journal, content.Replace("{header}", header).Replace("{game}", JournalHeader.CurrentGame) + "\n");
        var e = Assert.Throws<JournalRejectedException>(() => JournalFile.Open(Journal));
        Assert.Contains(message, e.Message);
        Assert.DoesNotContain("\n", e.Message);
    }

    [Fact]
    public void A_replay_of_a_damaged_journal_ends_the_run_with_one_error()
    {
        Directory.CreateDirectory(folder);
        File.WriteAllText(Journal, "{\"format\":\"nimbar-input-journal\",\"version\":1}\n");
        // The constructor does not throw for a journal it cannot use; the run starts, reports the
        // error and asks to quit.
        using var run = new GameRun(options: o => o with { ReplayJournal = Journal });
        run.ExpectError("is a journal of format 1");
        Assert.True(run.Runtime.QuitRequested);
    }

    [Fact]
    public async Task The_starting_save_travels_with_the_journal_and_never_leaves_its_folder()
    {
        var save = Path.Combine(folder, "save");
        Directory.CreateDirectory(Path.Combine(save, "OskaroFiles", "Statistics"));
        File.WriteAllText(Path.Combine(save, "preferences.json"), "{\"a\":1}");
        File.WriteAllText(Path.Combine(save, "OskaroFiles", "Statistics", "IntStats.txt"), "K\u001F1\n");
        File.WriteAllText(Path.Combine(save, "nimbar.log"), "not part of the save");
        // A named pipe without a writer blocks whoever opens it for reading, so Capture has to
        // pass over it. Making one needs the mkfifo command.
        using (var mkfifo = System.Diagnostics.Process.Start("mkfifo", Path.Combine(save, "pipe"))) await mkfifo.WaitForExitAsync();
        var capture = Task.Run(() => JournalSave.Capture(save));
        // WhenAny returns whichever task ends first, so a capture stuck on the pipe fails after
        // ten seconds instead of hanging the test.
        Assert.Same(capture, await Task.WhenAny(capture, Task.Delay(TimeSpan.FromSeconds(10))));
        var files = await capture;
        // The log and the pipe are left out. Keys are relative paths with forward slashes in
        // ordinal order, where a capital O comes before a small p.
        Assert.Equal(new[] { "OskaroFiles/Statistics/IntStats.txt", "preferences.json" }, files.Keys);

        var copy = Path.Combine(folder, "copy");
        JournalSave.Restore(files, copy);
        Assert.Equal(JournalSave.Identity(files), JournalSave.Identity(JournalSave.Capture(copy)));
        // Only the copy in memory changes, and a single digit in one file is enough to give
        // another identity.
        files["preferences.json"] = "{\"a\":2}"u8.ToArray();
        Assert.NotEqual(JournalSave.Identity(files), JournalSave.Identity(JournalSave.Capture(copy)));

        // A name that leads out of the target folder makes Restore throw, and the check below
        // confirms that no such file appeared.
        var hostile = new SortedDictionary<string, byte[]>(StringComparer.Ordinal) { ["../escaped.txt"] = new byte[1] };
        Assert.Throws<JournalRejectedException>(() => JournalSave.Restore(hostile, copy));
        Assert.False(File.Exists(Path.Combine(folder, "escaped.txt")));
    }

    [Fact]
    public void The_cache_keeps_the_last_few_sessions_journals()
    {
        using var run = new GameRun();
        Directory.CreateDirectory(RecentJournals.Folder);
        for (int i = 0; i < 7; i++) File.WriteAllText(Path.Combine(RecentJournals.Folder, $"session-2026010{i}-000000-1{RecentJournals.Extension}"), "");
        // Makes room as well as naming the file: of the seven files, numbered 0 to 6, the three
        // oldest go. Files 3 to 6 and the new one are then the five that remain.
        var next = RecentJournals.NewSessionPath();
        File.WriteAllText(next, "");
        // Sorted by name, which is also the order of age, so the new session has to come last.
        var kept = Directory.GetFiles(RecentJournals.Folder).Select(Path.GetFileName).Order(StringComparer.Ordinal).ToList();
        Assert.Equal(RecentJournals.Kept, kept.Count);
        Assert.Equal(Path.GetFileName(next), kept[^1]);
        Assert.Equal("session-20260103-000000-1.journal", kept[0]);
    }

    /// <summary>
    /// A test that never made the folder ends up in the catch, as a missing directory is reported
    /// by a kind of IOException.
    /// </summary>
    public void Dispose() { try { Directory.Delete(folder, true); } catch (IOException) { } }
}
