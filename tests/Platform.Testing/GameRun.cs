using Platform.Core;
using Platform.Hosting;
using Xunit;

namespace Platform.Testing;

/// <summary>
/// Tests that start a host run belong to this collection: runs are process-wide, so they go one at a time.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class RunCollection
{
    public const string Name = "Runs";
}

/// <summary>
/// A headless run for a test: its own temporary data folder, a fixed frame time, staged loads counted in
/// steps per frame as a recorded run counts them (so a load takes the same frames however busy the machine
/// is), and a check at the end that no error was logged unless the test said it expects it.
/// </summary>
public sealed class GameRun : IDisposable
{
    readonly List<string> expectedErrors = new();
    readonly bool ownsFolder;

    /// <param name="options">Changes the host's options (a journal to record or replay, for instance).</param>
    public GameRun(int seed = 12345, float frameTime = 1f / 60f, string? dataDir = null, string? audioOutPath = null, Func<HostOptions, HostOptions>? options = null)
    {
        ownsFolder = dataDir == null;
        var o = new HostOptions { Seed = seed, FrameTime = frameTime, LogToFile = false, LogToStandardError = false, AudioOutPath = audioOutPath,
            DataDir = dataDir ?? Path.Combine(Path.GetTempPath(), "nimbar-test-" + Guid.NewGuid().ToString("N")) };
        o = options?.Invoke(o) ?? o;
        DataDir = o.DataDir!;
        Host = new HeadlessHost(o);
        Host.Runtime.Scenes.StagedLoadStepsPerFrame = HostRun.JournalStagedLoadSteps;
    }

    public HeadlessHost Host { get; }
    public Runtime Runtime => Host.Runtime;
    public string DataDir { get; }

    public GameRun Start(int buildIndex = 0) { Host.Start(buildIndex); return this; }
    public GameRun Start(string scene) { Host.Start(scene); return this; }

    public void Frames(int n) => Host.RunFrames(n);
    public void Seconds(float s) => Host.RunSeconds(s);
    public int Until(Func<bool> condition, int maxFrames, string description) => Host.RunUntil(condition, maxFrames, description);
    public void Post(Action a) => Host.Post(a);

    /// <summary>An error line containing this text is expected and does not fail the test.</summary>
    public void ExpectError(string containing) => expectedErrors.Add(containing);

    /// <summary>Ends the run; keeps the data folder so a second run can read what the first saved.</summary>
    public void EndKeepingData()
    {
        Host.Dispose();
        CheckErrors();
    }

    void CheckErrors()
    {
        var unexpected = Host.Errors.Where(e => !expectedErrors.Any(x => e.Message.Contains(x, StringComparison.Ordinal))).ToList();
        if (unexpected.Count > 0)
            Assert.Fail("errors were logged during the run:\n" + string.Join("\n", unexpected.Select(Log.Format)));
    }

    public void Dispose()
    {
        bool alreadyEnded = Runtime.HasEnded;
        Host.Dispose();
        if (ownsFolder) { try { Directory.Delete(DataDir, true); } catch { /* best effort */ } }
        if (!alreadyEnded) CheckErrors();
    }
}
