using Platform.Core;

namespace Platform.Hosting;

/// <summary>What a host layer learns about the run it serves.</summary>
public sealed record HostContext(Runtime Runtime, HostOptions Options, bool Headless)
{
    /// <summary>The journal that records or replays this run's frames (set by the input layer), if any.</summary>
    public IFrameJournal? Journal { get; set; }
}

/// <summary>
/// A platform service that hosts carry through a run: input, drawing, audio. Layers open in ascending
/// <see cref="Order"/> when the run starts and close in reverse when it ends.
/// </summary>
public interface IHostLayer
{
    int Order => 0;
    void Open(HostContext context) { }
    /// <summary>Before the frame: read devices (the runtime's input poll runs right after).</summary>
    void BeginFrame() { }
    /// <summary>Window host only: draw the frame (between begin and end of drawing).</summary>
    void Draw() { }
    void Close() { }
}

/// <summary>
/// Marks a platform class with a public static <c>IHostLayer? Create(bool headless)</c> that every host
/// calls when a run starts; services declare their layer this way, in their own folder.
/// </summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class HostLayerFactoryAttribute : Attribute { }

/// <summary>The layers every host carries: the platform's declared factories, and any registered at run time.</summary>
public static class HostLayers
{
    static readonly object Gate = new();
    static readonly List<(string Name, Func<bool, IHostLayer?> Factory)> Factories = new();

    /// <summary>Registers a layer factory; it receives whether the host is headless and may return null to stay out.</summary>
    public static void Register(string name, Func<bool, IHostLayer?> factory)
    {
        lock (Gate)
        {
            Factories.RemoveAll(f => f.Name == name);
            Factories.Add((name, factory));
        }
    }

    static readonly Lazy<List<Func<bool, IHostLayer?>>> Declared = new(() =>
        typeof(HostLayers).Assembly.GetTypes()
            .Where(t => t.IsDefined(typeof(HostLayerFactoryAttribute), false))
            .OrderBy(t => t.FullName, StringComparer.Ordinal)
            .Select(t => t.GetMethod("Create", System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Static, new[] { typeof(bool) })
                ?? throw new InvalidOperationException($"{t} is marked as a host layer factory but has no public static Create(bool)"))
            .Select(m => (Func<bool, IHostLayer?>)(h => (IHostLayer?)m.Invoke(null, new object[] { h })))
            .ToList());

    internal static List<IHostLayer> Create(bool headless)
    {
        List<(string, Func<bool, IHostLayer?>)> fs;
        lock (Gate) fs = Factories.ToList();
        var layers = new List<IHostLayer>();
        foreach (var create in Declared.Value) if (create(headless) is { } l) layers.Add(l);
        foreach (var (_, f) in fs) if (f(headless) is { } l) layers.Add(l);
        layers.Sort((a, b) => a.Order.CompareTo(b.Order));
        return layers;
    }
}
