/*
 * Checks the input journal from recording to replay, and the refusal of journals the game cannot
 * replay. The first test plays RecordedSession in a GameRun within the test process, then lets two
 * game processes replay the journal and compares their last pictures. The replays are compared
 * with each other, as the headless recording yields no picture. The second test feeds hand-written
 * journals to the game and expects a single line of error.
 */
using Game.Tests.Replay;
using Platform.Testing;
using Raylib_cs;

namespace Smoke.Tests;

/// <summary>A session recorded headless replays in the real window to the very same picture, twice.</summary>
public class WindowReplayTests
{
    [Fact]
    public async Task A_recorded_session_replayed_twice_in_the_window_ends_on_the_same_picture()
    {
        var dir = Path.Combine(Path.GetTempPath(), "nimbar-smoke-replay-" + Guid.NewGuid().ToString("N"));
        try
        {
            var journal = Path.Combine(dir, "session.journal");
            // The block closes the run before the replays start, so they read a finished journal.
            // This test passes them neither the seed nor the frame time, only the journal.
            using (var run = new GameRun(seed: 99, frameTime: 1f / 57f, dataDir: Path.Combine(dir, "player"),
                options: o => o with { RecordJournal = journal, JournalStart = RecordedSession.Start }))
            {
                RecordedSession.StartAsTheApp();
                RecordedSession.Play(run);
            }

            // the two replays run side by side, each in its own window and display
            var replays = new[] { "first", "second" }
                .Select(name => Task.Run(() => WindowSmokeTests.RunGameUntilItEnds(Path.Combine(dir, name), "--replay", journal))).ToArray();
            // ToArray has already started both tasks, so awaiting them in turn does not make the
            // replays run in turn. Each has its own data folder.
            var first = await replays[0];
            var second = await replays[1];
            // Copied out now because the folder is deleted at the end, whether the test passes or
            // fails.
            if (Environment.GetEnvironmentVariable("NIMBAR_KEEP_SHOT") is { Length: > 0 } keep) File.Copy(first, keep, overwrite: true);
            var a = Raylib.LoadImage(first);
            var b = Raylib.LoadImage(second);
            try
            {
                Assert.Equal((1280, 720), (a.Width, a.Height));
                Assert.Equal((a.Width, a.Height), (b.Width, b.Height));
                int differing = 0, colours = 0;
                var seen = new HashSet<int>();
                for (int y = 0; y < a.Height; y++)
                    for (int x = 0; x < a.Width; x++)
                    {
                        var ca = Raylib.GetImageColor(a, x, y);
                        var cb = Raylib.GetImageColor(b, x, y);
                        if (ca.R != cb.R || ca.G != cb.G || ca.B != cb.B) differing++;
                        // x | y is a multiple of 16 only when both are, so this samples a grid of
                        // 80 by 45 points: (16, 32) gives 48 and counts, (16, 8) gives 24 and does
                        // not. Add returns false for a colour already seen.
                        if ((x | y) % 16 == 0 && seen.Add(ca.R << 16 | ca.G << 8 | ca.B)) colours++;
                    }
                // Two blank pictures would also be identical, so the equality below proves
                // something only if the frame shows enough colours.
                Assert.True(colours >= 12, $"only {colours} colours: the replay's last frame looks blank");
                Assert.True(differing == 0, $"{differing} pixels differ between the two replays' last frames");
            }
            finally
            {
                Raylib.UnloadImage(a);
                Raylib.UnloadImage(b);
            }
        }
        finally { try { Directory.Delete(dir, true); } catch (IOException) { } }
    }

    /// <summary>
    /// The rows fail at different stages: an old format number, the right format from another game
    /// version, and a first line that is no journal header.
    /// </summary>
    [Theory]
    [InlineData("{\"format\":\"nimbar-input-journal\",\"version\":1}\n", "is a journal of format 1; this game replays format 2 only")]
    [InlineData("{\"format\":\"nimbar-input-journal\",\"version\":2,\"game\":\"0.1\",\"seed\":3}\n", "was recorded with Nimbar 0.1")]
    [InlineData("not a journal\n", "is not an input journal")]
    public void A_journal_that_cannot_be_replayed_stops_the_game_with_one_line(string content, string message)
    {
        var dir = Path.Combine(Path.GetTempPath(), "nimbar-smoke-refused-" + Guid.NewGuid().ToString("N"));
        try
        {
            Directory.CreateDirectory(dir);
            var journal = Path.Combine(dir, "old.journal");
            File.WriteAllText(journal, content);
            var psi = new System.Diagnostics.ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
            foreach (var a in new[] { WindowSmokeTests.AppDll(), "--replay", journal, "--data-dir", dir }) psi.ArgumentList.Add(a);
            using var p = System.Diagnostics.Process.Start(psi)!;
            // Reading to the end returns once the game closes its error stream, so the wait after
            // it only has to cover the last of the shutdown.
            var stderr = p.StandardError.ReadToEnd();
            Assert.True(p.WaitForExit(60_000), "the game did not stop");
            Assert.Equal(2, p.ExitCode);
            var lines = stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries);
            // Exactly one non-empty line is allowed, which rules out a stack trace or a second
            // message.
            Assert.Single(lines);
            Assert.Contains(message, lines[0]);
        }
        finally { try { Directory.Delete(dir, true); } catch (IOException) { } }
    }
}
