using System.Reflection;

namespace Oskaro.Startup;

/// <summary>
/// The code modules of the framework ("Oskaro…") and of the game ("Assembly…"): the loaded ones, the
/// ones they reference, and those lying beside the application, so a module whose types nothing has
/// touched yet is still found. Ordered by full name so discovery is the same in every run.
/// </summary>
public static class OwnModules
{
    public static bool IsOwn(string? fullName) =>
        fullName != null && (fullName.StartsWith("Oskaro", StringComparison.Ordinal) || fullName.StartsWith("Assembly", StringComparison.Ordinal));

    public static IReadOnlyList<Assembly> Find()
    {
        var found = new Dictionary<string, Assembly>(StringComparer.Ordinal);
        var pending = new Queue<Assembly>(AppDomain.CurrentDomain.GetAssemblies());
        while (pending.Count > 0)
        {
            var a = pending.Dequeue();
            if (a.IsDynamic) continue;
            if (IsOwn(a.FullName) && !found.TryAdd(a.FullName!, a)) continue;
            foreach (var reference in a.GetReferencedAssemblies())
            {
                if (!IsOwn(reference.FullName) || found.ContainsKey(reference.FullName)) continue;
                if (TryLoad(reference) is { } loaded) pending.Enqueue(loaded);
            }
        }
        foreach (var file in BesideApplication())
        {
            var name = TryName(file);
            if (name == null || !IsOwn(name.FullName) || found.ContainsKey(name.FullName)) continue;
            if (TryLoad(name) is { } loaded) found[loaded.FullName!] = loaded;
        }
        return found.Values.OrderBy(a => a.FullName, StringComparer.Ordinal).ToList();
    }

    static IEnumerable<string> BesideApplication()
    {
        var dir = AppContext.BaseDirectory;
        if (!Directory.Exists(dir)) return Array.Empty<string>();
        return Directory.EnumerateFiles(dir, "Oskaro*.dll").Concat(Directory.EnumerateFiles(dir, "Assembly*.dll"));
    }

    static AssemblyName? TryName(string file)
    {
        try { return AssemblyName.GetAssemblyName(file); } catch { return null; }
    }

    static Assembly? TryLoad(AssemblyName name)
    {
        try { return Assembly.Load(name); } catch { return null; }
    }
}
