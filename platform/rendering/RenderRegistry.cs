using Platform.Core;

namespace Platform.Rendering;

/// <summary>
/// The drawable things of the current run: renderers and cameras join when created and leave when
/// destroyed. A new run (another <see cref="Runtime"/>) starts with empty lists.
/// </summary>
internal static class RenderRegistry
{
    static Runtime? owner;
    static readonly List<MeshRenderer> renderers = new();
    static readonly List<Camera> cameras = new();
    static readonly List<ParticleEmitter> emitters = new();
    static readonly List<BlobShadow> shadows = new();
    static readonly List<StaticBatch> batches = new();
    static readonly List<LodGroup> lodGroups = new();
    // Renderers not merged into a static batch: the ones drawn one by one, walked every frame.
    static readonly List<MeshRenderer> unbatched = new();
    static bool unbatchedStale;

    static void Check()
    {
        if (ReferenceEquals(owner, Runtime.Current)) return;
        owner = Runtime.Current;
        renderers.Clear(); cameras.Clear(); emitters.Clear(); shadows.Clear(); batches.Clear(); lodGroups.Clear();
        unbatched.Clear(); unbatchedStale = false;
    }

    public static List<MeshRenderer> Renderers { get { Check(); return renderers; } }
    public static List<Camera> Cameras { get { Check(); return cameras; } }
    public static List<ParticleEmitter> Emitters { get { Check(); return emitters; } }
    public static List<BlobShadow> Shadows { get { Check(); return shadows; } }
    public static List<StaticBatch> Batches { get { Check(); return batches; } }
    public static List<LodGroup> LodGroups { get { Check(); return lodGroups; } }

    /// <summary>The renderers not in a static batch (a city's scenery is thousands that need no walk each frame).</summary>
    public static List<MeshRenderer> Unbatched
    {
        get
        {
            Check();
            if (unbatchedStale)
            {
                unbatched.Clear();
                foreach (var r in renderers) if (r.Batch == null) unbatched.Add(r);
                unbatchedStale = false;
            }
            return unbatched;
        }
    }

    /// <summary>A renderer joined or left a static batch.</summary>
    public static void BatchingChanged() => unbatchedStale = true;

    public static void Add<T>(List<T> list, T item)
    {
        Check();
        list.Add(item);
        if (item is MeshRenderer r && ReferenceEquals(list, renderers) && r.Batch == null && !unbatchedStale) unbatched.Add(r);
    }

    public static void Remove<T>(List<T> list, T item)
    {
        Check();
        list.Remove(item);
        if (item is MeshRenderer r && ReferenceEquals(list, renderers) && !unbatchedStale) unbatched.Remove(r);
    }
}
