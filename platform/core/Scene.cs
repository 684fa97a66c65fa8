namespace Platform.Core;

/// <summary>A loaded scene: its root objects, name and build index.</summary>
public sealed class Scene
{
    readonly List<SceneObject> roots = new();
    readonly HashSet<SceneObject> rootSet = new(ReferenceEqualityComparer.Instance);

    internal Scene(string name, int buildIndex, bool persistent = false)
    {
        Name = name; BuildIndex = buildIndex; IsPersistent = persistent;
    }

    public string Name { get; }
    /// <summary>Position in the build list, or -1 for scenes registered by name only.</summary>
    public int BuildIndex { get; }
    public bool IsLoaded { get; internal set; }
    /// <summary>The scene that holds objects kept across loads.</summary>
    public bool IsPersistent { get; }
    public IReadOnlyList<SceneObject> Roots => roots;
    public int RootCount => roots.Count;

    internal void AddRoot(SceneObject o) { if (rootSet.Add(o)) roots.Add(o); }

    internal void RemoveRoot(SceneObject o)
    {
        if (!rootSet.Remove(o)) return;
        // The object made last (an effect, a projectile) is often the one destroyed: try the end first.
        int i = roots.Count > 0 && ReferenceEquals(roots[^1], o) ? roots.Count - 1 : roots.IndexOf(o);
        if (i >= 0) roots.RemoveAt(i);
    }
    internal int RootIndex(SceneObject o) => roots.IndexOf(o);
    internal void SetRootIndex(SceneObject o, int index)
    {
        roots.Remove(o);
        roots.Insert(Math.Clamp(index, 0, roots.Count), o);
    }

    public override string ToString() => $"{Name} (#{BuildIndex})";
}

/// <summary>
/// A scene the build knows: its name, build index and the builder that fills it. A staged scene also
/// has <see cref="Stages"/>, which background loads run over several frames.
/// </summary>
public sealed record SceneDefinition(string Name, int BuildIndex, Action<Scene> Build)
{
    /// <summary>
    /// The builder in steps: each value it yields ends a step. <c>null</c> lets the frame go on if the
    /// step budget is spent; a <see cref="Task"/> waits for work on another thread (without blocking
    /// the frame); a <c>float</c> reports how far the build is (0 to 1).
    /// </summary>
    public Func<Scene, System.Collections.IEnumerable>? Stages { get; init; }
}

/// <summary>
/// The build list: scenes by build index and by name. Registered once per process by the game's
/// content code; kept across runs (it describes the build, not the running state).
/// </summary>
public static class SceneRegistry
{
    static readonly object Gate = new();
    static readonly Dictionary<string, SceneDefinition> ByName = new(StringComparer.Ordinal);
    static readonly SortedDictionary<int, SceneDefinition> ByIndex = new();

    /// <summary>Registers (or replaces) a scene. A build index of -1 registers it by name only.</summary>
    public static void Register(string name, int buildIndex, Action<Scene> build)
    {
        lock (Gate)
        {
            if (ByName.TryGetValue(name, out var old) && old.BuildIndex >= 0) ByIndex.Remove(old.BuildIndex);
            if (buildIndex >= 0 && ByIndex.TryGetValue(buildIndex, out var other) && other.Name != name) ByName.Remove(other.Name);
            var def = new SceneDefinition(name, buildIndex, build);
            ByName[name] = def;
            if (buildIndex >= 0) ByIndex[buildIndex] = def;
        }
    }

    /// <summary>
    /// Registers a scene built in steps (see <see cref="SceneDefinition.Stages"/>): a background load
    /// spreads it over frames; an immediate load runs every step at once.
    /// </summary>
    public static void RegisterStaged(string name, int buildIndex, Func<Scene, System.Collections.IEnumerable> stages)
    {
        ArgumentNullException.ThrowIfNull(stages);
        lock (Gate)
        {
            Register(name, buildIndex, s => StagedSceneLoad.RunAll(name, stages, s));
            var def = ByName[name] with { Stages = stages };
            ByName[name] = def;
            if (buildIndex >= 0) ByIndex[buildIndex] = def;
        }
    }

    public static SceneDefinition? Find(string name) { lock (Gate) return ByName.GetValueOrDefault(name); }
    public static SceneDefinition? Find(int buildIndex) { lock (Gate) return ByIndex.GetValueOrDefault(buildIndex); }
    public static bool Contains(string name) { lock (Gate) return ByName.ContainsKey(name); }
    public static IReadOnlyList<SceneDefinition> All { get { lock (Gate) return ByName.Values.OrderBy(d => d.BuildIndex < 0 ? int.MaxValue : d.BuildIndex).ThenBy(d => d.Name).ToList(); } }
    public static int BuildListCount { get { lock (Gate) return ByIndex.Count == 0 ? 0 : ByIndex.Keys.Max() + 1; } }
}
