namespace Platform.Core;

/// <summary>A scene load or unload that completes over later frames; routines can yield it.</summary>
public sealed class SceneLoadOperation : IAsyncStep
{
    internal SceneLoadOperation(string sceneName, bool unload) { SceneName = sceneName; IsUnload = unload; }

    public string SceneName { get; }
    public bool IsUnload { get; }
    /// <summary>0 to 0.9 while loading; 1 when done.</summary>
    public float Progress { get; internal set; }
    public bool IsDone { get; internal set; }
    /// <summary>When false, a background load stops at 0.9 until it is set true.</summary>
    public bool AllowActivation { get; set; } = true;
    public Scene? Scene { get; internal set; }
    public event Action<SceneLoadOperation>? Completed;
    internal void Complete() { Progress = 1f; IsDone = true; Completed?.Invoke(this); }
}

/// <summary>
/// The loaded scenes of the running game. Loads replace every scene but the persistent one
/// (objects kept across loads); additive loads add one on top; background loads take a few frames.
/// Requests made during a frame are applied at its end.
/// </summary>
public sealed class SceneSet
{
    /// <summary>Frames a background load takes before it can activate.</summary>
    public const int BackgroundLoadFrames = 3;
    const string PersistentName = "KeptAcrossLoads";
    /// <summary>Rounds of destroying an unloading scene's roots (destroy hooks may create more).</summary>
    const int MaxUnloadPasses = 8;

    readonly Runtime runtime;
    readonly List<Scene> loaded = new();
    readonly List<Request> pending = new();
    readonly List<Request> background = new();
    Scene? building;
    Scene? active;

    sealed record Request(SceneDefinition? Definition, Scene? Target, bool Additive, SceneLoadOperation? Operation)
    {
        public int FramesLeft { get; set; } = BackgroundLoadFrames;
        public StagedSceneLoad? Staged { get; set; }
    }

    internal SceneSet(Runtime runtime)
    {
        this.runtime = runtime;
        Persistent = new Scene(PersistentName, -1, persistent: true) { IsLoaded = true };
    }

    /// <summary>The scene of objects kept across loads.</summary>
    public Scene Persistent { get; }
    public Scene? Active => active;
    /// <summary>Loaded scenes in load order, the persistent scene last.</summary>
    public IEnumerable<Scene> Loaded { get { foreach (var s in loaded) yield return s; yield return Persistent; } }
    public int LoadedCount => loaded.Count;
    public event Action<Scene>? SceneLoaded;
    public event Action<Scene>? SceneUnloaded;
    public event Action<Scene?, Scene>? ActiveSceneChanged;

    internal Scene SceneForNewObjects
    {
        get
        {
            if (building != null) return building;
            if (active != null && active.IsLoaded) return active;
            // no scene yet (a bare test): make an empty one
            var s = new Scene("Untitled", -1) { IsLoaded = true };
            loaded.Add(s);
            SetActive(s);
            return s;
        }
    }

    public Scene? GetByName(string name) => loaded.FirstOrDefault(s => s.Name == name);
    public Scene? GetByBuildIndex(int index) => loaded.FirstOrDefault(s => s.BuildIndex == index);
    public bool IsLoaded(string name) => loaded.Any(s => s.Name == name);

    public void SetActive(Scene scene)
    {
        if (!scene.IsLoaded || scene.IsPersistent) throw new InvalidOperationException($"scene {scene} cannot be made active");
        var old = active;
        if (old == scene) return;
        active = scene;
        ActiveSceneChanged?.Invoke(old, scene);
    }

    /// <summary>Keeps an object (moved to the root) across scene loads.</summary>
    public void KeepAcrossLoads(SceneObject o)
    {
        if (o.Transform.Parent != null) o.Transform.SetParent(null);
        // An object of a scene still being built has not woken yet; it wakes with that scene's objects.
        if (building != null && o.Scene == building) keptWhileBuilding.Add(o);
        if (o.Scene != Persistent) o.MoveToScene(Persistent, asRoot: true);
    }

    readonly List<SceneObject> keptWhileBuilding = new();

    // ---- requests ----

    public void Load(string name, bool additive = false) => Enqueue(Resolve(name), additive, null);
    public void Load(int buildIndex, bool additive = false) => Enqueue(Resolve(buildIndex), additive, null);

    public SceneLoadOperation LoadInBackground(string name, bool additive = false) => Background(Resolve(name), additive);
    public SceneLoadOperation LoadInBackground(int buildIndex, bool additive = false) => Background(Resolve(buildIndex), additive);

    public SceneLoadOperation Unload(string name)
    {
        var op = new SceneLoadOperation(name, unload: true);
        var scene = GetByName(name);
        if (scene == null) { Runtime.CoreLog.Warning($"unload of '{name}': the scene is not loaded"); op.Complete(); return op; }
        pending.Add(new Request(null, scene, false, op));
        return op;
    }

    public SceneLoadOperation Unload(Scene scene) => Unload(scene.Name);

    /// <summary>Loads at once, outside the frame (hosts use it for the first scene).</summary>
    public Scene LoadNow(string name, bool additive = false) => Apply(Resolve(name), additive);
    public Scene LoadNow(int buildIndex, bool additive = false) => Apply(Resolve(buildIndex), additive);

    static SceneDefinition Resolve(string name) =>
        SceneRegistry.Find(name) ?? throw new ArgumentException($"no scene named '{name}' is registered");

    static SceneDefinition Resolve(int index) =>
        SceneRegistry.Find(index) ?? throw new ArgumentException($"no scene at build index {index}");

    void Enqueue(SceneDefinition def, bool additive, SceneLoadOperation? op) => pending.Add(new Request(def, null, additive, op));

    SceneLoadOperation Background(SceneDefinition def, bool additive)
    {
        var op = new SceneLoadOperation(def.Name, unload: false);
        background.Add(new Request(def, null, additive, op));
        return op;
    }

    /// <summary>Milliseconds of each frame that staged background loads may spend building and waking their scenes.</summary>
    public double StagedLoadBudgetMilliseconds { get; set; } = 6;

    /// <summary>
    /// Builder steps each frame may take for staged background loads when set (null: the time budget
    /// above). Runs that record or replay a journal set it: a load then ends on the same frame in every
    /// run, whatever the machine's speed; work the builder hands to other threads is waited for in the frame.
    /// </summary>
    public int? StagedLoadStepsPerFrame { get; set; }

    /// <summary>End of frame: background loads advance; due loads and unloads are applied in request order.</summary>
    internal void ApplyPending()
    {
        LoadBudget? budget = null;
        for (int i = 0; i < background.Count; i++)
        {
            var r = background[i];
            if (r.Definition!.Stages != null)
            {
                budget ??= StagedLoadStepsPerFrame is int steps ? LoadBudget.Counted(steps) : LoadBudget.Timed(StagedLoadBudgetMilliseconds);
                if (AdvanceStaged(r, budget)) background.RemoveAt(i--);
                continue;
            }
            if (r.FramesLeft > 0) r.FramesLeft--;
            r.Operation!.Progress = 0.9f * (BackgroundLoadFrames - r.FramesLeft) / BackgroundLoadFrames;
            if (r.FramesLeft == 0 && r.Operation.AllowActivation) { pending.Add(r); background.RemoveAt(i--); }
        }
        if (pending.Count == 0) return;
        var due = pending.ToArray();
        pending.Clear();
        foreach (var r in due)
        {
            if (r.Target != null) { UnloadNow(r.Target); r.Operation?.Complete(); continue; }
            var scene = Apply(r.Definition!, r.Additive);
            if (r.Operation != null) { r.Operation.Scene = scene; r.Operation.Complete(); }
        }
    }

    /// <summary>One frame's share of a staged load; true when it has completed.</summary>
    bool AdvanceStaged(Request r, LoadBudget budget)
    {
        var def = r.Definition!;
        var op = r.Operation!;
        var st = r.Staged ??= new StagedSceneLoad(def, new Scene(def.Name, def.BuildIndex));
        var previousBuilding = building;
        building = st.Scene;
        try
        {
            // Each frame takes at least one step, so a load moves on even when other loads spent the budget.
            for (bool first = true; ; first = false)
            {
                if (budget.Spent && !first) return false;
                if (!st.WantsWake)
                {
                    st.Build(budget);
                    // Before its objects wake a load reports up to 0.9, the mark where it may wait for activation.
                    op.Progress = st.Scene.IsLoaded ? 0.9f + 0.09f * st.BuildFraction : st.Built ? 0.9f : 0.89f * st.BuildFraction;
                    if (!st.WantsWake) return false; // waiting for other threads, or out of time
                    continue;
                }
                if (!st.Scene.IsLoaded)
                {
                    if (!op.AllowActivation) { op.Progress = 0.9f; return false; }
                    if (!r.Additive) foreach (var s in loaded.ToArray()) UnloadNow(s);
                    loaded.Add(st.Scene);
                    st.Scene.IsLoaded = true;
                    if (!r.Additive || active == null || !active.IsLoaded) SetActive(st.Scene);
                }
                if (!st.Wake(budget)) return false;
                if (st.Built) break;
            }
        }
        finally { building = previousBuilding; }
        if (st.LongestStepMs > 16) Runtime.CoreLog.Info($"scene '{def.Name}': one build step took {st.LongestStepMs:F0} ms (split it to keep frames short)");
        SceneLoaded?.Invoke(st.Scene);
        op.Scene = st.Scene;
        op.Complete();
        return true;
    }

    Scene Apply(SceneDefinition def, bool additive)
    {
        var sw = System.Diagnostics.Stopwatch.StartNew();
        if (!additive) foreach (var s in loaded.ToArray()) UnloadNow(s);
        var scene = new Scene(def.Name, def.BuildIndex);
        loaded.Add(scene);
        var previousBuilding = building;
        building = scene;
        try
        {
            try { def.Build(scene); }
            catch (Exception e) { Runtime.CoreLog.Exception(e, $"building scene '{def.Name}'"); }
            scene.IsLoaded = true;
            // objects that the waking hooks create belong to this scene too
            SceneObject.ActivateAll(scene.Roots.ToArray());
            if (keptWhileBuilding.Count > 0)
            {
                var kept = keptWhileBuilding.ToArray();
                keptWhileBuilding.Clear();
                SceneObject.ActivateAll(kept);
            }
        }
        finally { building = previousBuilding; }
        if (!additive || active == null || !active.IsLoaded) SetActive(scene);
        if (sw.ElapsedMilliseconds > 250) Runtime.CoreLog.Info($"scene '{def.Name}' took {sw.ElapsedMilliseconds} ms to load");
        SceneLoaded?.Invoke(scene);
        return scene;
    }

    void UnloadNow(Scene scene)
    {
        if (!loaded.Contains(scene)) return;
        // destroy hooks may create objects in the scene that is going: they go with it
        for (int pass = 0; scene.RootCount > 0; pass++)
        {
            if (pass == MaxUnloadPasses)
            {
                Runtime.CoreLog.Warning($"unloading '{scene.Name}': destroy hooks keep creating objects; {scene.RootCount} left behind");
                break;
            }
            foreach (var root in scene.Roots.ToArray()) runtime.Objects.DestroyNow(root);
        }
        scene.IsLoaded = false;
        loaded.Remove(scene);
        if (active == scene)
        {
            active = null;
            if (loaded.Count > 0) SetActive(loaded[0]);
        }
        SceneUnloaded?.Invoke(scene);
    }
}
