using Game.Events;
using Platform.Core;

namespace Game.World.Regions.Gates;

/// <summary>
/// Carries out region swaps for the gates and timers of the game scene: starts unloading the region
/// left, loads the destination on top of the game scene in the background (its build spread over
/// frames, so the loading screen keeps animating), shows the loading screen and holds game time meanwhile
/// (nothing falls through ground that is not there yet), lets one frame of game time run behind it once
/// the region is in (its first physics step and starting behaviours make the longest frame) and hides it
/// once the destination is in and every other region is gone. A gate that fires during a swap simply
/// moves the target: whatever region is not the target is unloaded as soon as it has finished loading,
/// so exactly one region is left whatever order the requests came in.
/// </summary>
public sealed class RegionLoader : Behaviour
{
    static readonly Logger log = Log.For("Regions");

    public static RegionLoader? Instance { get; private set; }

    static RegionLoader() => ProcessState.Register("Game.RegionLoader", () => Instance = null);

    /// <summary>The full-screen loading screen (shown by gates, hidden here).</summary>
    public SceneObject? LoadingScreen;

    /// <summary>The region the last request asked for; null before any.</summary>
    public string? Target { get; private set; }
    /// <summary>True from a request until its region is in and every other region is out.</summary>
    public bool Swapping { get; private set; }

    readonly HashSet<string> loadsAsked = new(StringComparer.Ordinal);
    readonly Dictionary<string, SceneLoadOperation> unloading = new(StringComparer.Ordinal);
    readonly Dictionary<string, SceneLoadOperation> loading = new(StringComparer.Ordinal);
    double startedAt;
    int settlingFrom = -1;

    protected override void OnCreate()
    {
        if (Instance != null && Instance != this) { Engine.Destroy(this); return; }
        Instance = this;
    }

    protected override void OnDestroyed()
    {
        GameClock.Release(this);
        if (Instance == this) Instance = null;
    }

    /// <summary>
    /// The scene operations of a gate or timer: start unloading <paramref name="unload"/> (when given and
    /// loaded) and load <paramref name="load"/> additively. Works without a loader too (then it only
    /// issues the two operations).
    /// </summary>
    /// <returns>The unload operation, when one was started.</returns>
    public static SceneLoadOperation? Swap(string? unload, string load)
    {
        if (Instance != null) return Instance.Request(unload, load);
        SceneLoadOperation? op = null;
        if (unload != null && unload != load && Engine.Scenes.IsLoaded(unload)) op = Engine.Scenes.Unload(unload);
        if (!Engine.Scenes.IsLoaded(load)) Engine.Scenes.Load(load, additive: true);
        return op;
    }

    /// <summary>Shows the game scene's loading screen (what the gates' loading-screen fields point at).</summary>
    public static SceneObject? Screen => Instance?.LoadingScreen;

    public SceneLoadOperation? Request(string? unload, string load)
    {
        if (!RegionNames.IsRegion(load)) throw new ArgumentException($"\"{load}\" is not a region", nameof(load));
        if (!Swapping) startedAt = GameClock.RealtimeSinceStartup;
        Target = load;
        Swapping = true;
        settlingFrom = -1;
        GameClock.Hold(this);
        LoadingScreen?.SetActive(true);
        if (unload != null && unload != load) StartUnload(unload);
        if (!Engine.Scenes.IsLoaded(load) && loadsAsked.Add(load)) StartLoad(load);
        log.Info($"swap to {load}" + (unload != null ? $" from {unload}" : ""));
        return unload != null ? unloading.GetValueOrDefault(unload) : null;
    }

    void StartLoad(string region) => loading[region] = Engine.Scenes.LoadInBackground(region, additive: true);

    /// <summary>Loaded and done building: a background load joins the loaded scenes before its last steps (the grid) have run.</summary>
    bool In(string region) => Engine.Scenes.IsLoaded(region) && (!loading.TryGetValue(region, out var op) || op.IsDone);

    void StartUnload(string region)
    {
        // one still building goes once it is in (see OnLateFrame)
        if (unloading.ContainsKey(region) || !In(region)) return;
        unloading[region] = Engine.Scenes.Unload(region);
    }

    protected override void OnLateFrame()
    {
        if (!Swapping || Target == null) return;
        foreach (var name in RegionNames.All)
        {
            if (In(name)) { loadsAsked.Remove(name); loading.Remove(name); }
            // a region that is not the target goes as soon as it is in (a load asked before the target moved)
            if (name != Target && In(name)) StartUnload(name);
        }
        foreach (var (name, op) in unloading.ToList())
            if (op.IsDone || !Engine.Scenes.IsLoaded(name)) unloading.Remove(name);
        bool othersGone = RegionNames.All.All(n => n == Target || !Engine.Scenes.IsLoaded(n)) && unloading.Count == 0;
        bool targetIn = In(Target);
        // the target may have been on its way out when it was asked for again: bring it back once it is gone
        if (!Engine.Scenes.IsLoaded(Target) && !loadsAsked.Contains(Target) && !unloading.ContainsKey(Target) && loadsAsked.Add(Target))
            StartLoad(Target);
        if (!(targetIn && othersGone && loadsAsked.Count == 0)) { settlingFrom = -1; return; }
        if (settlingFrom < 0)
        {
            // The first frame of game time with the new region (its first physics step, its behaviours
            // starting) is the longest: it runs behind the loading screen too.
            GameClock.Release(this);
            settlingFrom = GameClock.FrameCount;
            return;
        }
        if (GameClock.FrameCount == settlingFrom) return;
        settlingFrom = -1;
        Swapping = false;
        LoadingScreen?.SetActive(false);
        log.Info($"{Target} ready after {(GameClock.RealtimeSinceStartup - startedAt) * 1000.0:0} ms");
        GameEvents.Raise(new RegionReady(Target));
    }
}
