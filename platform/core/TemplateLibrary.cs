namespace Platform.Core;

/// <summary>
/// Templates found by a resource path ("Prefabs/Effects/VehicleSmoke"), for components that load a
/// template by name instead of being handed one. Content registers its templates once at start.
/// </summary>
public static class TemplateLibrary
{
    static readonly object Gate = new();
    static readonly Dictionary<string, Template> ByPath = new(StringComparer.Ordinal);

    /// <summary>Registers (or replaces) the template at a path.</summary>
    public static void Register(string path, Template template)
    {
        lock (Gate) ByPath[path] = template;
    }

    /// <summary>The template at a path, or null when nothing is registered there.</summary>
    public static Template? Find(string path)
    {
        lock (Gate) return ByPath.GetValueOrDefault(path);
    }
}
