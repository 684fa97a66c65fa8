namespace Platform.Core;

/// <summary>A system of the platform that joins the frame at fixed points (physics, animation, audio, drawing prep).</summary>
public interface IRunSystem
{
    /// <summary>Lower runs first within a phase.</summary>
    int Order => 0;
    /// <summary>After the behaviours' physics-step hooks, once per fixed step (the physics world steps here).</summary>
    void FixedStep(float dt) { }
    /// <summary>After the physics of a fixed step: trigger and collision callbacks are delivered here.</summary>
    void AfterFixedStep(float dt) { }
    /// <summary>The animation step, after the frame hooks and routines.</summary>
    void AnimationStep(float dt) { }
    /// <summary>At the end of the frame, after late-frame hooks and structural changes.</summary>
    void EndOfFrame() { }
    /// <summary>The run is over (the host stops): release what the system holds.</summary>
    void RunEnded() { }
}

/// <summary>
/// The running game: scenes, objects, behaviours, routines and the frame. One per process at a time;
/// a host creates it, and creating it resets every process-wide service.
/// </summary>
public sealed partial class Runtime
{
    public static Runtime? Current { get; private set; }

    readonly List<IRunSystem> systems = new();
    long nextObjectId;

    internal Runtime(int seed, Func<double> realtime, bool headless)
    {
        Current?.End();
        Current = this;
        Headless = headless;
        Seed = seed;
        GameClock.Reset(realtime);
        GameRandom.Reset(seed);
        Log.ResetLevels();
        ProcessState.ResetAll();
        Scenes = new SceneSet(this);
        Objects = new ObjectService(this);
    }

    public bool Headless { get; }
    public int Seed { get; }
    public SceneSet Scenes { get; }
    public ObjectService Objects { get; }
    internal RoutineScheduler Routines { get; } = new();
    public bool QuitRequested { get; private set; }
    public bool HasEnded { get; private set; }

    internal long NextObjectId() => ++nextObjectId;

    public void AddSystem(IRunSystem system)
    {
        if (systems.Contains(system)) return;
        systems.Add(system);
        systems.Sort((a, b) => a.Order.CompareTo(b.Order));
    }

    public void RemoveSystem(IRunSystem system) => systems.Remove(system);

    public T? GetSystem<T>() where T : class, IRunSystem
    {
        foreach (var s in systems) if (s is T t) return t;
        return null;
    }

    /// <summary>Asks the host to stop after this frame; quit hooks run first.</summary>
    public void Quit()
    {
        if (QuitRequested) return;
        QuitRequested = true;
        Broadcast(static b => b.OnApplicationQuit());
    }

    internal void End()
    {
        if (HasEnded) return;
        HasEnded = true;
        foreach (var s in systems.ToArray())
        {
            try { s.RunEnded(); } catch (Exception e) { CoreLog.Exception(e, "system shutdown"); }
        }
        systems.Clear();
        Routines.Clear();
        if (Current == this) Current = null;
    }

    internal static readonly Logger CoreLog = Log.For("Platform.Core");
}
