/*
 * Checks when routines resume after each kind of wait, and when they stop. Routines are started on
 * a behaviour, run at once to their first yield and are then carried on by the run's frames, so
 * tests start them, step frames and look at what was recorded. Waits are told apart by the clock
 * they follow: game time, real time, frame count, fixed steps, a condition, another routine or a
 * scene load.
 */
using System.Collections;
using Platform.Core;
using Platform.Testing;

namespace Platform.Tests.Core;

[Collection(RunCollection.Name)]
public class RoutineTests
{
    sealed class Host : Behaviour { }

    /// <summary>
    /// "begin" is logged inside StartRoutine, "end" only once the wait is over, so a missing "end"
    /// means the routine is still waiting or was stopped.
    /// </summary>
    static IEnumerator Mark(List<string> log, string name, object wait)
    {
        log.Add(name + ":begin");
        yield return wait;
        log.Add(name + ":end");
    }

    [Fact]
    public void GameTimeWaitsStopAtTimeScaleZeroWhileRealTimeWaitsGoOn()
    {
        using var run = new GameRun(frameTime: 0.1f);
        var b = new SceneObject("r").AddComponent<Host>();
        var log = new List<string>();
        GameClock.TimeScale = 0f;
        b.StartRoutine(Mark(log, "game", Wait.Seconds(0.3f)));
        b.StartRoutine(Mark(log, "real", Wait.RealSeconds(0.3f)));
        // Five frames add 0.5 s of real time, enough for the 0.3 s wait, while game time gains
        // nothing at scale zero.
        run.Frames(5);
        Assert.Contains("real:end", log);
        Assert.DoesNotContain("game:end", log);
        GameClock.TimeScale = 1f;
        // Game time starts moving only now; four frames of 0.1 s cover the 0.3 s wait.
        run.Frames(4);
        Assert.Contains("game:end", log);
    }

    [Fact]
    public void RoutinesRunAtOnceUntilTheirFirstWaitAndResumeAfterFrameHooks()
    {
        using var run = new GameRun();
        var b = new SceneObject("r").AddComponent<Host>();
        var log = new List<string>();
        b.StartRoutine(Mark(log, "n", null!));
        Assert.Equal(new[] { "n:begin" }, log);
        run.Frames(1);
        Assert.Equal(new[] { "n:begin", "n:end" }, log);
    }

    sealed class StartsInFrame : Behaviour
    {
        public List<int> Resumed = new();
        bool started;
        protected internal override void OnFrame()
        {
            // OnFrame runs on every frame, so without this flag a new routine would start each
            // time and Resumed would hold more than two entries.
            if (started) return;
            started = true;
            StartRoutine(Body());
        }
        IEnumerator Body()
        {
            Resumed.Add(GameClock.FrameCount);
            yield return null;
            Resumed.Add(GameClock.FrameCount);
        }
    }

    [Fact]
    public void ARoutineStartedInAFrameHookWaitsForTheNextFrame()
    {
        using var run = new GameRun();
        var b = new SceneObject("r").AddComponent<StartsInFrame>();
        run.Frames(3);
        Assert.Equal(2, b.Resumed.Count);
        // The routine begins and yields within one frame's hook pass. Resuming in that same frame
        // would record the same number twice.
        Assert.Equal(b.Resumed[0] + 1, b.Resumed[1]);
    }

    public static TheoryData<string, int> WaitCases => new()
    {
        { "frames3", 3 },
        { "until", 5 },
        { "fixed", 1 },
        { "nested", 2 },
    };

    [Theory]
    [MemberData(nameof(WaitCases))]
    public void EachWaitResumesOnTheExpectedFrame(string kind, int expectedFrame)
    {
        using var run = new GameRun(frameTime: 0.02f);
        var b = new SceneObject("r").AddComponent<Host>();
        int resumedAt = -1;
        int frames = 0;
        IEnumerator Body()
        {
            // "fixed" ends on frame 1 because 0.02 s yields a step in that frame. "nested" ends on
            // frame 2: the inner routine's two yields take one frame each, and returning to the
            // outer one costs no extra frame.
            switch (kind)
            {
                case "frames3": yield return Wait.Frames(3); break;
                case "until": yield return Wait.Until(() => frames >= 5); break;
                case "fixed": yield return Wait.FixedStep(); break;
                case "nested": yield return Inner(); break;
            }
            resumedAt = frames;
        }
        IEnumerator Inner() { yield return null; yield return null; }
        b.StartRoutine(Body());
        // The counter goes up before the frame runs, so resumedAt is the number of the frame in
        // which the routine resumed. The limit of ten ends the loop if it never does, leaving -1
        // to fail the check.
        for (int i = 0; i < 10 && resumedAt < 0; i++) { frames++; run.Frames(1); }
        Assert.Equal(expectedFrame, resumedAt);
    }

    public static TheoryData<string> SharedWaitCases => new() { "seconds", "real", "frames" };

    [Theory]
    [MemberData(nameof(SharedWaitCases))]
    public void OneWaitKeptAndYieldedByTwoRoutinesTimesEachFromItsOwnStart(string kind)
    {
        using var run = new GameRun(frameTime: 0.1f);
        var b = new SceneObject("r").AddComponent<Host>();
        // One wait object is shared by both routines, so its progress must be kept per routine. A
        // deadline stored in the object itself would mix up the two.
        var wait = kind switch { "seconds" => Wait.Seconds(0.3f), "real" => Wait.RealSeconds(0.3f), _ => Wait.Frames(3) };
        var first = new List<int>();
        var second = new List<int>();
        IEnumerator Body(List<int> resumed) { yield return wait; resumed.Add(GameClock.FrameCount); }
        b.StartRoutine(Body(first));   // before frame 1: due at frame 3
        run.Frames(2);
        b.StartRoutine(Body(second));  // after frame 2: due at frame 5
        run.Frames(6);
        Assert.Equal(new[] { 3 }, first);
        Assert.Equal(new[] { 5 }, second);
    }

    [Fact]
    public void RoutinesStopWhenTheirObjectIsDeactivatedOrDestroyed()
    {
        using var run = new GameRun();
        var b = new SceneObject("r").AddComponent<Host>();
        var b2 = new SceneObject("r2").AddComponent<Host>();
        var log = new List<string>();
        var r1 = b.StartRoutine(Mark(log, "one", Wait.Frames(2)));
        var r2 = b2.StartRoutine(Mark(log, "two", Wait.Frames(2)));
        // Both routines are still in their two-frame wait here. One object is only deactivated,
        // the other destroyed at once.
        b.Object.SetActive(false);
        Engine.DestroyNow(b2.Object);
        run.Frames(4);
        // IsDone is also true for a routine that was stopped, so it does not tell that the body
        // reached its end.
        Assert.True(r1.IsDone);
        Assert.True(r2.IsDone);
        Assert.DoesNotContain("one:end", log);
        Assert.DoesNotContain("two:end", log);
    }

    [Fact]
    public void ARoutineCanWaitForAnotherAndForASceneLoad()
    {
        SceneRegistry.Register("routine-target", -1, s => new SceneObject("target-marker"));
        using var run = new GameRun();
        var b = new SceneObject("r").AddComponent<Host>();
        // A routine stops with its object, so the host has to survive the scene load that its own
        // routine is waiting for.
        Engine.KeepAcrossLoads(b.Object);
        bool done = false;
        IEnumerator Body()
        {
            yield return b.StartRoutine(Mark(new List<string>(), "inner", Wait.Frames(2)));
            yield return Engine.Scenes.LoadInBackground("routine-target");
            // The marker is made by the scene's callback, so finding it here shows that the wait
            // ended only after the scene was built.
            done = Engine.Find("target-marker") != null;
        }
        b.StartRoutine(Body());
        run.Until(() => done, 20, "the routine saw the loaded scene");
    }
}
