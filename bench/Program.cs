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
        if (args.Length == 2 && args[0] == "--only")
        {
            var one = all.FirstOrDefault(b => b.Name == args[1]);
            if (one == null) { Console.Error.WriteLine($"no benchmark named {args[1]}"); return 1; }
            return RunOne(one) ? 0 : 1;
        }
        var chosen = args.Length == 0 ? all : all.Where(b => args.Any(a => b.Name.Contains(a, StringComparison.OrdinalIgnoreCase))).ToList();
        if (chosen.Count == 0) { Console.Error.WriteLine("no benchmark matches; --list shows them"); return 1; }
        // Each benchmark runs in a process of its own: the game's services are process-wide, and caches
        // warmed or left behind by one benchmark would colour the next one's figures.
        if (chosen.Count > 1) return chosen.Count(b => !RunInChild(b.Name)) == 0 ? 0 : 1;
        int failures = 0;
        foreach (var b in chosen) if (!RunOne(b)) failures++;
        return failures == 0 ? 0 : 1;
    }

    static bool RunOne(IBenchmark b)
    {
        Console.WriteLine($"== {b.Name} ({Measure.Load()}, {Environment.ProcessorCount} cores)");
        try { b.Run(); return true; }
        catch (Exception e) { Console.Error.WriteLine($"{b.Name} failed: {e}"); return false; }
    }

    static bool RunInChild(string name)
    {
        var psi = new System.Diagnostics.ProcessStartInfo(Environment.ProcessPath!) { UseShellExecute = false };
        if (!Environment.ProcessPath!.EndsWith("Bench", StringComparison.Ordinal)) psi.ArgumentList.Add(typeof(Program).Assembly.Location);
        psi.ArgumentList.Add("--only");
        psi.ArgumentList.Add(name);
        using var child = System.Diagnostics.Process.Start(psi)!;
        child.WaitForExit();
        return child.ExitCode == 0;
    }
}

/// <summary>One benchmark: a name to choose it by and a run that prints its figures.</summary>
public interface IBenchmark
{
    string Name { get; }
    void Run();
}
