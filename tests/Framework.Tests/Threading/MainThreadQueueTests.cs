// The test thread stands for the main thread, so it waits for the other threads by blocking rather than
// by awaiting (an await could resume the "main thread" work on another thread).
#pragma warning disable xUnit1031

using Oskaro.Threading;
using Platform.Core;
using Platform.Testing;

namespace Framework.Tests.Threading;

/// <summary>
/// The queue is reached through static members, so these tests share a collection and never run
/// beside each other. Frames advance only when a test calls the run, which makes the frame of each
/// action predictable.
/// </summary>
[Collection(RunCollection.Name)]
public sealed class MainThreadQueueTests : IDisposable
{
    readonly GameRun run = new();

    public MainThreadQueueTests()
    {
        // Init needs the run that the field initialiser has created; the frame after it gives
        // every test a queue that has already lived through one frame.
        MainThreadQueue.Init();
        run.Frames(1);
    }

    public void Dispose() => run.Dispose();

    [Fact]
    public void Actions_from_another_thread_run_one_per_frame_in_order()
    {
        var ran = new List<(string What, int Frame)>();
        Task.Run(() =>
        {
            MainThreadQueue.Enqueue(() => ran.Add(("a", GameClock.FrameCount)));
            MainThreadQueue.Enqueue(() => ran.Add(("b", GameClock.FrameCount)));
            MainThreadQueue.Enqueue(() => ran.Add(("c", GameClock.FrameCount)));
        }).Wait();
        // Wait has returned and no frame has run since, so all three actions are still pending and
        // the first must run in frame start + 1. The two frames left over would reveal an action
        // that ran twice.
        int start = GameClock.FrameCount;
        run.Frames(5);
        Assert.Equal(new[] { ("a", start + 1), ("b", start + 2), ("c", start + 3) }, ran);
    }

    [Fact]
    public void Many_threads_enqueueing_at_once_lose_nothing_and_keep_each_threads_order()
    {
        var ran = new List<(int Thread, int Index)>();
        // The copy n is needed because the lambdas run later: capturing i itself would make them
        // all see its final value, 25. Each call has its own t.
        Parallel.For(0, 4, t => { for (int i = 0; i < 25; i++) { int n = i; MainThreadQueue.Enqueue(() => ran.Add((t, n))); } });
        // At one action a frame, 4 threads times 25 actions need exactly 100 frames.
        run.Frames(100);
        Assert.Equal(100, ran.Count);
        // GroupBy keeps the order of the elements inside a group, so this checks each thread's own
        // order and leaves the interleaving between threads free.
        foreach (var perThread in ran.GroupBy(r => r.Thread))
            Assert.Equal(Enumerable.Range(0, 25), perThread.Select(r => r.Index));
    }

    [Fact]
    public void A_failing_action_does_not_stop_the_next()
    {
        bool second = false;
        MainThreadQueue.Enqueue(() => throw new InvalidOperationException("boom"));
        MainThreadQueue.Enqueue(() => second = true);
        // The first frame is used up by the throwing action, the second runs the one after it.
        run.Frames(2);
        Assert.True(second);
    }

    [Fact]
    public void WaitUntilDone_resumes_within_the_frame_in_which_the_action_ran()
    {
        int ranAt = -1;
        // Result waits only for the wrapper to be constructed on the other thread; the wrapped
        // action itself still needs a frame.
        var wrapped = Task.Run(() => new ExecuteOnMainThread(() => ranAt = GameClock.FrameCount)).Result;
        var waiting = Task.Run(wrapped.WaitUntilDone);
        // No frame has run yet, so the wait has to time out here; otherwise the check after the
        // frame would prove nothing.
        Assert.False(waiting.Wait(50));
        run.Frames(1);
        // a poll would take a full second; cancellation releases the waiter at once
        Assert.True(waiting.Wait(TimeSpan.FromMilliseconds(500)), "the waiter did not resume promptly");
        Assert.Equal(GameClock.FrameCount, ranAt);
    }

    [Fact]
    public void A_failing_wrapped_action_still_releases_its_waiter()
    {
        var wrapped = new ExecuteOnMainThread(() => throw new InvalidOperationException("boom"));
        run.Frames(1);
        // Wait would rethrow if the task had faulted, so a true result also shows that the
        // action's exception doesn't reach the waiter.
        Assert.True(wrapped.WaitUntilDone().Wait(500));
    }

    [Fact]
    public void The_exit_is_announced_once_and_releases_waiters_whose_action_never_ran()
    {
        int announcements = 0;
        MainThreadQueue.ApplicationExiting += () => announcements++;
        // No frame runs after this, so only the exit can release the waiter.
        var never = new ExecuteOnMainThread(() => { });
        var waiting = never.WaitUntilDone();
        // The class's own Dispose disposes the run again after the test, so GameRun has to accept
        // a second call.
        run.Dispose(); // quits, then destroys the queue object
        Assert.Equal(1, announcements);
        Assert.True(waiting.Wait(500));
        Assert.True(MainThreadQueue.QuitCalled);
    }

    [Fact]
    public void A_wait_made_after_the_exit_was_announced_does_not_hang()
    {
        run.Dispose();
        Assert.True(MainThreadQueue.QuitCalled);
        var late = Task.Run(() => new ExecuteOnMainThread(() => { })).Result;
        Assert.True(late.WaitUntilDone().Wait(500), "the waiter hangs although the action can never run");
    }

    [Fact]
    public void Scheduled_work_waits_real_time_even_while_the_game_is_paused()
    {
        bool ran = false;
        // With game time stopped, only real time can bring the work due: 0.4 s is short of the 0.5
        // s delay, 0.6 s in total is past it.
        GameClock.TimeScale = 0f;
        MainThreadQueue.Schedule(0.5f, () => ran = true);
        run.Seconds(0.4f);
        Assert.False(ran);
        run.Seconds(0.2f);
        Assert.True(ran);
    }

    [Fact]
    public void A_second_queue_component_removes_itself()
    {
        var first = MainThreadQueue.Instance;
        var second = new SceneObject("another").AddComponent<MainThreadQueue>();
        // The duplicate needs a frame to be gone; the instance and its object name must still be
        // those of the first queue.
        run.Frames(1);
        Assert.True(second.IsDestroyed);
        Assert.Same(first, MainThreadQueue.Instance);
        Assert.Equal(MainThreadQueue.ObjectName, first!.Name);
    }

    [Fact]
    public void Once_the_queue_object_is_destroyed_nothing_queued_runs_and_no_queue_comes_back()
    {
        var ran = new List<string>();
        MainThreadQueue.Enqueue(() => ran.Add("runs in the frame of the destroy"));
        MainThreadQueue.Enqueue(() => ran.Add("still pending when destroyed"));
        // The destroy takes effect during the next frame, after that frame's single action has
        // run. The first action therefore still runs and the second is dropped.
        Engine.Destroy(Engine.Find(MainThreadQueue.ObjectName)!);
        run.Frames(1);
        Assert.True(MainThreadQueue.IsClosed);

        MainThreadQueue.Enqueue(() => ran.Add("queued after"));
        Task.Run(() => MainThreadQueue.Enqueue(() => ran.Add("queued after, other thread"))).Wait();
        Assert.Null(MainThreadQueue.Instance);   // reading it does not revive the queue
        // Init after closing must leave the queue closed, so the search by name further down still
        // finds no object.
        MainThreadQueue.Init();
        var late = new ExecuteOnMainThread(() => ran.Add("wrapped after"));
        run.Frames(5);

        Assert.Equal(new[] { "runs in the frame of the destroy" }, ran);
        Assert.Null(Engine.Find(MainThreadQueue.ObjectName));
        Assert.True(late.IsDone, "a waiter whose action can never run is released");
    }
}
