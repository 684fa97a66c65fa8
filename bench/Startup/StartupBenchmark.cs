using System.Diagnostics;
using Platform.Hosting;

namespace Bench.Startup;

/// <summary>
/// The first seconds of play against warm play: the player in the training yard with projectiles flying,
/// headless at a fixed step, in fresh processes under each runtime setting (the default, no dynamic PGO,
/// no tiering, no quick JIT for loops, without the framework's ready-to-run code). Each run reports the
/// median frame in its first second and in seconds 2–3 against the warm median (seconds 13–15), frames paced at
/// 60 per second as in play (tiering promotes code by time as well as by calls),
/// the longest frame after the first second, and the time to the first frame.
/// </summary>
public sealed class StartupBenchmark : IBenchmark
{
    public string Name => "startup.first-seconds";
    const int Frames = 900;

    static readonly (string Name, string[] Env)[] Settings =
    {
        ("default (tiered, dynamic PGO)", Array.Empty<string>()),
        ("no dynamic PGO", new[] { "DOTNET_TieredPGO=0" }),
        ("no tiering (full JIT at once)", new[] { "DOTNET_TieredCompilation=0" }),
        ("no quick JIT for loops", new[] { "DOTNET_TC_QuickJitForLoops=0" }),
        ("no PGO, quick JIT for loops off", new[] { "DOTNET_TieredPGO=0", "DOTNET_TC_QuickJitForLoops=0" }),
        ("framework ready-to-run code ignored", new[] { "DOTNET_ReadyToRun=0" }),
    };

    public void Run()
    {
        if (Environment.GetEnvironmentVariable("NIMBAR_BENCH_STARTUP_CHILD") == "1") { Child(); return; }
        foreach (var (name, env) in Settings)
            Console.WriteLine($"{name,-36}: {Spawn(env)}");
        // Our own code compiled ahead of time: publish the benchmarks with -p:PublishReadyToRun=true and point here.
        var r2r = Environment.GetEnvironmentVariable("NIMBAR_BENCH_READY_TO_RUN");
        if (r2r != null && File.Exists(r2r)) Console.WriteLine($"{"our code ready-to-run",-36}: {Spawn(Array.Empty<string>(), r2r)}");
        else Console.WriteLine("(set NIMBAR_BENCH_READY_TO_RUN to a ready-to-run build of Bench to measure our own code compiled ahead of time)");
    }

    static string Spawn(string[] env, string? executable = null)
    {
        var psi = new ProcessStartInfo(executable ?? Environment.ProcessPath!) { UseShellExecute = false, RedirectStandardOutput = true };
        if (executable == null && !Environment.ProcessPath!.EndsWith("Bench", StringComparison.Ordinal)) psi.ArgumentList.Add(typeof(Program).Assembly.Location);
        psi.ArgumentList.Add("--only");
        psi.ArgumentList.Add("startup.first-seconds");
        psi.Environment["NIMBAR_BENCH_STARTUP_CHILD"] = "1";
        foreach (var e in env) { var kv = e.Split('='); psi.Environment[kv[0]] = kv[1]; }
        var started = Stopwatch.StartNew();
        using var child = Process.Start(psi)!;
        string output = child.StandardOutput.ReadToEnd();
        child.WaitForExit();
        var line = output.Split('\n').FirstOrDefault(l => l.StartsWith("result ", StringComparison.Ordinal));
        return line == null ? $"failed (exit {child.ExitCode})" : line["result ".Length..] + $", process {started.Elapsed.TotalSeconds:F1} s";
    }

    static void Child()
    {
        var sinceStart = Process.GetCurrentProcess().StartTime;
        Game.World.Yard.TrainingYard.Register();
        using var host = new HeadlessHost(new HostOptions { LogToFile = false, LogToStandardError = false, DataDir = Path.Combine(Path.GetTempPath(), "nimbar-bench-startup") });
        host.Start(Game.World.Yard.TrainingYard.SceneName);
        var player = Game.Player.PlayerController.instance ?? throw new InvalidOperationException("no player in the yard");
        var launchers = player.rangedWeapons.Where(w => w.projectile != null).ToArray();
        foreach (var w in launchers) w.ammunitionLeft = int.MaxValue / 2;
        var rng = new Random(7);
        var ms = new double[Frames];
        var sw = new Stopwatch();
        double firstFrame = 0;
        var pace = Stopwatch.StartNew();
        for (int i = 0; i < Frames; i++)
        {
            while (pace.Elapsed.TotalSeconds < i / 60.0) Thread.Sleep(1);
            sw.Restart();
            if (i % 6 == 0)
            {
                var w = launchers[rng.Next(launchers.Length)];
                w.RifleAttack(System.Numerics.Vector3.Normalize(new System.Numerics.Vector3((float)rng.NextDouble() - 0.5f, 0.1f, 1f)));
            }
            host.RunFrame();
            ms[i] = sw.Elapsed.TotalMilliseconds;
            if (i == 0) firstFrame = (DateTime.Now - sinceStart).TotalMilliseconds;
        }
        double first = Measure.Median(ms[1..60]), early = Measure.Median(ms[60..180]), warm = Measure.Median(ms[780..900]);
        double longest = ms[60..].Max();
        Console.WriteLine($"result first second {first:F3} ms ({first / warm:F1}x warm), seconds 2-3 {early:F3} ms ({early / warm:F1}x), warm {warm:F3} ms, longest after the first second {longest:F1} ms, first frame at {firstFrame:F0} ms");
    }
}
