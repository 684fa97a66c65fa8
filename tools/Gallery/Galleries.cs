using Platform.Hosting;
using System.Reflection;
using Platform.Core;

namespace Gallery;

/// <summary>
/// Marks a platform class as a gallery: a scene that shows one subsystem's pieces for screenshots
/// (<c>--gallery NAME</c>). The class has <c>public static void Build(Scene scene)</c>.
/// </summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class GalleryAttribute(string name) : Attribute
{
    public string Name { get; } = name;
}

public static class Galleries
{
    public const string ScenePrefix = "gallery:";

    /// <summary>Names of every declared gallery.</summary>
    public static IReadOnlyList<string> Names => Declared.Value.Keys.OrderBy(n => n).ToList();

    /// <summary>Registers the gallery's scene and returns its scene name, or null when there is no such gallery.</summary>
    public static string? Register(string name)
    {
        if (!Declared.Value.TryGetValue(name, out var build)) return null;
        var scene = ScenePrefix + name;
        SceneRegistry.Register(scene, -1, build);
        return scene;
    }

    static readonly Lazy<Dictionary<string, Action<Scene>>> Declared = new(() =>
    {
        var d = new Dictionary<string, Action<Scene>>(StringComparer.OrdinalIgnoreCase);
        foreach (var t in typeof(Galleries).Assembly.GetTypes())
        {
            var a = t.GetCustomAttribute<GalleryAttribute>();
            if (a == null) continue;
            var m = t.GetMethod("Build", BindingFlags.Public | BindingFlags.Static, new[] { typeof(Scene) })
                ?? throw new InvalidOperationException($"gallery {t} has no public static Build(Scene)");
            d[a.Name] = (Action<Scene>)Delegate.CreateDelegate(typeof(Action<Scene>), m);
        }
        return d;
    });
}
