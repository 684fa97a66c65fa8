using System.Reflection;

namespace Bench;

/// <summary>
/// Runs the benchmarks whose names contain any of the arguments (all of them without arguments):
/// <c>dotnet run -c Release --project bench -- core physics</c>. Each benchmark prints its own figures.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        var all = typeof(Program).Assembly.GetTypes()
            .Where(t => typeof(IBenchmark).IsAssignableFrom(t) && !t.IsAbstract && !t.IsInterface)
            .Select(t => (IBenchmark)Activator.CreateInstance(t)!)
            .OrderBy(b => b.Name, StringComparer.Ordinal)
            .ToList();
        if (args.Contains("--list")) { foreach (var b in all) Console.WriteLine(b.Name); return 0; }
        var chosen = args.Length == 0 ? all : all.Where(b => args.Any(a => b.Name.Contains(a, StringComparison.OrdinalIgnoreCase))).ToList();
        if (chosen.Count == 0) { Console.Error.WriteLine("no benchmark matches; --list shows them"); return 1; }
        int failures = 0;
        foreach (var b in chosen)
        {
            Console.WriteLine($"== {b.Name}");
            try { b.Run(); }
            catch (Exception e) { failures++; Console.Error.WriteLine($"{b.Name} failed: {e}"); }
        }
        return failures == 0 ? 0 : 1;
    }
}

/// <summary>One benchmark: a name to choose it by and a run that prints its figures.</summary>
public interface IBenchmark
{
    string Name { get; }
    void Run();
}
