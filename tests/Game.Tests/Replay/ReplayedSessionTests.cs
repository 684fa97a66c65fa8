/*
 * Records one scripted session to a journal, replays that journal twice at other frame times, and
 * compares the end states as text. RecordSession must come first, because ReplaySession opens the
 * journal it leaves in the test's temporary folder. Dispose removes that folder with the journal,
 * the save and the replays' scratch data.
 */
using Game.Data;
using Platform.Hosting;
using Platform.Input;
using Platform.Storage;
using Platform.Testing;

namespace Game.Tests.Replay;

[Collection(RunCollection.Name)]
public sealed class ReplayedSessionTests : IDisposable
{
    readonly string folder = Path.Combine(Path.GetTempPath(), "nimbar-replay-" + Guid.NewGuid().ToString("N"));
    string Journal => Path.Combine(folder, "session.journal");

    string RecordSession(float frameTime)
    {
        var save = Path.Combine(folder, "player");
        // This earlier run leaves a save with 777 money, so the session does not start from
        // defaults. The replays are given only the journal and a scratch folder, yet must end with
        // the same money.
        var before = new GameRun(dataDir: save);
        Preferences.SetInt(DataManager.MoneyPreference, 777);
        before.EndKeepingData();

        using var run = new GameRun(seed: 4242, frameTime: frameTime, dataDir: save,
            options: o => o with { RecordJournal = Journal, JournalStart = RecordedSession.Start });
        RecordedSession.StartAsTheApp();
        RecordedSession.Play(run);
        return RecordedSession.EndState();
    }

    string ReplaySession(string scratch, float frameTime)
    {
        var file = JournalFile.Open(Journal);
        Assert.Equal(RecordedSession.Start, file.Header.Start);
        using var run = new GameRun(frameTime: frameTime, options: o => JournalReplay.Prepare(file, o, Path.Combine(folder, scratch)));
        RecordedSession.StartAsTheApp();
        // The count is only an upper limit. The run has to stop by itself when the journal ends,
        // which the quit request and the exact frame count below confirm.
        run.Frames(100_000);
        Assert.True(run.Runtime.QuitRequested, "the replay did not end with its journal");
        Assert.Equal(file.Frames.Count, run.Host.FramesRun);
        return RecordedSession.EndState();
    }

    [Fact]
    public void A_scripted_session_replays_twice_to_the_same_end_whatever_the_replaying_clock()
    {
        // uneven frames while recording, as a real window has
        var recorded = RecordSession(frameTime: 1f / 53f);
        var first = ReplaySession("replay-1", frameTime: 1f / 60f);
        var second = ReplaySession("replay-2", frameTime: 0.05f);

        Assert.Equal(recorded, first);
        Assert.Equal(first, second);
        // the save's money carries over, and the session's shots and grenades win the mission's fight
        int reward = new MissionsData().Find(RecordedSession.MissionId)!.moneyReward;
        Assert.Contains($"money {777 + reward} mission {RecordedSession.MissionId} completed True", recorded);
        Assert.Contains($"mission {RecordedSession.MissionId}", recorded);
        Assert.Matches(@"thrown [1-9]", recorded);
    }

    public void Dispose() { try { Directory.Delete(folder, true); } catch (IOException) { } }
}
