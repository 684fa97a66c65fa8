using System.Collections.Concurrent;
using Platform.Core;

namespace Oskaro.Threading;

/// <summary>
/// The hand-over point from other threads to the main thread: any thread enqueues, the main thread runs
/// one queued action per frame so a burst of callbacks never stalls a frame. It also runs delayed work in
/// real time and announces once that the application is exiting. Lives on the persistent object
/// "MainThreadQueue".
/// </summary>
public sealed partial class MainThreadQueue : Behaviour
{
    public const string ObjectName = "MainThreadQueue";

    /// <summary>An operation without arguments or result, for delayed work.</summary>
    public delegate void Task();

    static ConcurrentQueue<Action> actionsQueue = new();
    static MainThreadQueue? instance;
    static volatile bool quitCalled;
    // set when the live queue object is destroyed: from then on nothing queued runs and no new queue is made
    static volatile bool closed;
    static readonly Logger log = Oskaro.Diagnostics.FrameworkLog.For("MainThreadQueue");

    static MainThreadQueue() => ProcessState.Register("Oskaro.MainThreadQueue", Reset);

    static void Reset()
    {
        actionsQueue = new ConcurrentQueue<Action>();
        instance = null;
        quitCalled = false;
        closed = false;
        applicationExiting = null;
    }

    /// <summary>
    /// Creates the queue object (main thread) if none exists, kept across scene loads. Once the queue of
    /// this run has been destroyed it is not made again: work queued after that never runs.
    /// </summary>
    public static void Init()
    {
        if (instance.Exists()) return;
        if (closed)
        {
            log.Warning("the main-thread queue is gone for this run; it is not created again");
            return;
        }
        var o = new SceneObject(ObjectName);
        o.AddComponent<MainThreadQueue>();
        o.AddComponent<Oskaro.Events.ApplicationStateEvents>();
        Engine.KeepAcrossLoads(o);
    }

    /// <summary>The live queue, created on demand (main thread); null once the run's queue is gone.</summary>
    public static MainThreadQueue? Instance
    {
        get
        {
            if (!instance.Exists()) Init();
            return instance.Exists() ? instance : null;
        }
    }

    /// <summary>Whether the queue of this run has been destroyed (queued work is dropped from then on).</summary>
    public static bool IsClosed => closed;

    internal static bool HasInstance => instance.Exists();
    internal static int PendingCount => actionsQueue.Count;

    /// <summary>Any thread: appends an action; the main thread runs it on a later frame.</summary>
    public static void Enqueue(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        if (closed) return;
        actionsQueue.Enqueue(action);
        // closed while we were adding: make sure the late action is not left to a queue that never runs it
        if (closed) actionsQueue.Clear();
    }

    /// <summary>Main thread: runs the task after this many seconds of real time (no queue, no effect).</summary>
    public static void Schedule(float delay, Task task)
    {
        if (!instance.Exists() || task == null) return;
        instance!.StartRoutine(RunLater(delay, task));
    }

    static System.Collections.IEnumerator RunLater(float delay, Task task)
    {
        yield return Wait.RealSeconds(delay);
        try { task(); }
        catch (Exception e) { log.Debug($"a scheduled task failed: {e.Message}"); }
    }

    protected override void OnCreate()
    {
        if (instance.Exists() && instance != this)
        {
            Engine.Destroy(this);
            return;
        }
        instance = this;
    }

    protected override void OnFrame()
    {
        // through the hand-over point, so a journal fixes the frame each queued action runs in
        if (instance != this || !HandOver.TryTake(actionsQueue, out var action)) return;
        try { action(); }
        catch (Exception e) { log.Debug($"a queued action failed: {e.Message}"); }
    }

    protected override void OnApplicationQuit() => AnnounceExit();

    protected override void OnDestroyed()
    {
        if (instance != this) return;
        closed = true;
        actionsQueue.Clear();
        AnnounceExit();
        instance = null;
    }
}
