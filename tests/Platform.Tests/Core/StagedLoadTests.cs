/*
 * Checks scenes whose builder is an iterator, so that loading can be spread over frames, wait for
 * worker tasks and wake objects part way through. Staged is the common builder: a gate holds its
 * worker until a test opens it, and its fields tell afterwards what ran and when. Background loads
 * are stepped by FramesUntilDone, which is limited by real time, or by a plain frame loop when the
 * budget counts steps. An immediate load runs all the steps inside Start. The last test covers
 * GameClock.Hold, which stops game time without changing the time scale.
 */
using System.Collections;
using Platform.Core;
using Platform.Testing;

namespace Platform.Tests.Core;

[Collection(RunCollection.Name)]
public class StagedLoadTests
{
    /// <summary>A builder in steps: an object, work on another thread held by a gate, a wake, then more objects.</summary>
    sealed class Staged
    {
        /// <summary>
        /// Closed at first, so the worker blocks until a test calls Set.
        /// </summary>
        public readonly ManualResetEventSlim Gate = new(false);
        public readonly List<string> Journal = new();
        /// <summary>
        /// Stays -1 until the worker has passed the gate, so any other value proves that its body
        /// ran.
        /// </summary>
        public int WorkerThread = -1;
        public bool FirstLiveBeforeThird;

        public IEnumerable Steps(Scene scene)
        {
            // Probe takes its journal and label from this static, so it has to be set before
            // AddComponent. Entries then read "first.create", "first.start" and so on.
            Probe.Next = (Journal, "first");
            new SceneObject("first").AddComponent<Probe>();
            yield return null;
            // LongRunning asks for a thread outside the pool, so a worker blocked on the gate does
            // not hold up other pool work.
            yield return Task.Factory.StartNew(() => { Gate.Wait(); WorkerThread = Environment.CurrentManagedThreadId; }, TaskCreationOptions.LongRunning);
            yield return 0.5f;
            var holder = new SceneObject("holder");
            // Forty children give the wake enough work to spill over several frames under a tiny
            // time budget.
            for (int i = 0; i < 40; i++) new SceneObject("child" + i, holder.Transform);
            yield return LoadStep.WakeObjects;
            // Runs when the builder is resumed after the wake step and before "third" exists. If
            // "first" is not found, the comparison with true turns null into false.
            FirstLiveBeforeThird = Engine.Find("first")?.ActiveInHierarchy == true;
            Probe.Next = (Journal, "third");
            new SceneObject("third").AddComponent<Probe>();
        }
    }

    /// <summary>
    /// Runs frames until the load is done (or the condition holds). Its workers run in real time while
    /// headless frames run faster, so the limit is real time, not a frame count.
    /// </summary>
    internal static int FramesUntilDone(GameRun run, SceneLoadOperation op, Func<bool>? condition = null)
    {
        // Without a condition of its own the caller waits for the load to finish.
        condition ??= () => op.IsDone;
        var clock = System.Diagnostics.Stopwatch.StartNew();
        int frames = 0;
        while (!condition())
        {
            // A stalled load fails here after 20 seconds, with its progress in the message,
            // instead of looping for ever.
            if (clock.Elapsed.TotalSeconds > 20) throw new TimeoutException($"the load of '{op.SceneName}' stalled at {op.Progress:F2} after {frames} frames");
            run.Frames(1);
            frames++;
            // The first 50 frames run at full speed; after that a pause of a millisecond per frame
            // gives worker threads time to finish. The count returned is 0 if the condition held
            // from the start.
            if (frames > 50) Thread.Sleep(1);
        }
        return frames;
    }

    /// <summary>
    /// While the gate is closed, frames must go on and nothing of the new scene may be found or
    /// awake. Once it opens, the load finishes, and objects woken by the middle step must not be
    /// woken again at the end.
    /// </summary>
    [Fact]
    public void ABackgroundLoadBuildsOverFramesWithoutWaitingForItsWorkersAndWakesEachObjectOnce()
    {
        var staged = new Staged();
        SceneRegistry.Register("staged-base", -1, _ => new SceneObject("base"));
        SceneRegistry.RegisterStaged("staged-region", -1, staged.Steps);
        using var run = new GameRun();
        run.Start("staged-base");
        run.Runtime.Scenes.StagedLoadStepsPerFrame = null; // the time budget: workers are not waited for
        run.Runtime.Scenes.StagedLoadBudgetMilliseconds = 0.001; // one step a frame
        var op = Engine.Scenes.LoadInBackground("staged-region", additive: true);
        run.Frames(5); // the worker is held: frames go on
        Assert.False(op.IsDone);
        Assert.InRange(op.Progress, 0f, 0.89f);
        Assert.Null(Engine.Find("first")); // not loaded yet, nothing awake
        Assert.Empty(staged.Journal);
        staged.Gate.Set();
        int frames = FramesUntilDone(run, op);
        Assert.True(frames > 2, "waking 40 children took more than one frame at this budget");
        Assert.NotEqual(run.Runtime.Scenes.Persistent.Name, op.Scene!.Name);
        Assert.Equal("staged-region", op.Scene.Name);
        Assert.True(staged.FirstLiveBeforeThird);
        Assert.NotEqual(-1, staged.WorkerThread);
        Assert.NotNull(Engine.Find("base")); // additive: the base scene stays
        Assert.Equal("staged-base", Engine.ActiveScene!.Name);
        Assert.All(Enumerable.Range(0, 40), i => Assert.True(Engine.Find("child" + i)!.ActiveInHierarchy));
        // One more frame, so that OnStart of the first probe is in the journal before it is
        // counted.
        run.Frames(1);
        Assert.Equal(1, staged.Journal.Count(e => e == "first.create"));
        Assert.Equal(1, staged.Journal.Count(e => e == "third.create"));
        Assert.Equal(1, staged.Journal.Count(e => e == "first.start"));
    }

    [Fact]
    public void AnImmediateLoadOfAStagedSceneRunsEveryStepAndWaitsForItsWorkers()
    {
        var staged = new Staged();
        // The gate must be open before Start: an immediate load waits for the worker on this
        // thread, which could then never reach a later call to Set.
        staged.Gate.Set();
        SceneRegistry.RegisterStaged("staged-now", -1, staged.Steps);
        using var run = new GameRun();
        run.Start("staged-now");
        Assert.NotEqual(-1, staged.WorkerThread);
        Assert.True(staged.FirstLiveBeforeThird);
        Assert.NotNull(Engine.Find("third"));
        run.Frames(1);
        Assert.Equal(1, staged.Journal.Count(e => e == "first.create"));
        Assert.Equal(1, staged.Journal.Count(e => e == "third.start"));
    }

    [Fact]
    public void AReplacingStagedLoadKeepsTheOldSceneUntilItsObjectsWake()
    {
        var staged = new Staged();
        SceneRegistry.Register("staged-old", -1, _ => new SceneObject("old"));
        SceneRegistry.RegisterStaged("staged-new", -1, staged.Steps);
        using var run = new GameRun();
        run.Start("staged-old");
        var op = Engine.Scenes.LoadInBackground("staged-new");
        op.AllowActivation = false;
        // The worker is let go at once, so activation is the only thing left that can hold the
        // load back.
        staged.Gate.Set();
        FramesUntilDone(run, op, () => op.Progress >= 0.9f);
        run.Frames(3);
        Assert.NotNull(Engine.Find("old")); // waiting for activation
        Assert.False(op.IsDone);
        op.AllowActivation = true;
        FramesUntilDone(run, op);
        Assert.Null(Engine.Find("old"));
        Assert.Equal("staged-new", Engine.ActiveScene!.Name);
    }

    /// <summary>A builder of slow steps whose worker finishes later in real time, for the counted budget.</summary>
    static IEnumerable SlowSteps(Scene scene)
    {
        for (int i = 0; i < 6; i++)
        {
            new SceneObject("slow" + i);
            Thread.Sleep(i % 2 == 0 ? 1 : 8);
            yield return null;
        }
        yield return Task.Factory.StartNew(() => Thread.Sleep(30), TaskCreationOptions.LongRunning);
        new SceneObject("after-worker");
    }

    /// <summary>
    /// With a count as the budget, the length of a load in frames depends on the steps and not on
    /// how long they take. Two runs at two steps a frame must agree exactly, and one step a frame
    /// must take longer.
    /// </summary>
    [Fact]
    public void ACountedBudgetEndsTheLoadOnTheSameFrameWhateverTheStepsAndWorkersCost()
    {
        SceneRegistry.Register("counted-base", -1, _ => new SceneObject("base"));
        SceneRegistry.RegisterStaged("counted-region", -1, SlowSteps);
        var frames = new List<int>();
        foreach (int steps in new[] { 2, 2, 1 })
        {
            // Declared inside the loop, so a run is disposed before the next one starts.
            using var run = new GameRun();
            run.Start("counted-base");
            run.Runtime.Scenes.StagedLoadStepsPerFrame = steps;
            var op = Engine.Scenes.LoadInBackground("counted-region", additive: true);
            int n = 0;
            // The limit of 100 frames turns a load that never ends into a failed assertion.
            while (!op.IsDone && n < 100) { run.Frames(1); n++; }
            Assert.True(op.IsDone);
            Assert.NotNull(Engine.Find("after-worker"));
            frames.Add(n);
        }
        Assert.Equal(frames[0], frames[1]);
        Assert.True(frames[0] >= 3, $"two steps a frame spread seven steps over {frames[0]} frames");
        Assert.True(frames[2] > frames[0], "one step a frame takes more frames than two");
    }

    [Fact]
    public void HeldGameTimeStandsStillWithoutTouchingTheTimeScaleAndGoesOnWhenReleased()
    {
        using var run = new GameRun();
        SceneRegistry.Register("held-base", -1, _ => new SceneObject("base"));
        run.Start("held-base");
        run.Frames(3);
        // The hold is tied to this object, and Release is given the same one.
        var holder = new object();
        float before = GameClock.Time;
        GameClock.Hold(holder);
        run.Frames(10);
        // Exact equality is meant: not one of the ten frames may add to game time.
        Assert.Equal(before, GameClock.Time);
        Assert.Equal(1f, GameClock.TimeScale);
        Assert.True(GameClock.UnscaledTime > 0f);
        GameClock.Release(holder);
        run.Frames(2);
        Assert.True(GameClock.Time > before);
    }
}
