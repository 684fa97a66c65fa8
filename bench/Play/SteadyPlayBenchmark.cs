using System.Diagnostics;
using System.Numerics;
using Game.Missions;
using Game.UI.Menu;
using Game.World.Regions;
using Game.World.Regions.Gates;
using Game.World.Scenes;
using Platform.Core;
using Platform.Hosting;

namespace Bench.Play;

/// <summary>
/// Steady play: free play in the city from the menu, as a player starts it (the game scene, the city
/// loaded in the background behind the loading screen, its traffic and pedestrians), then 40 seconds of
/// frames paced at 60 a second with the player carried to another street every 4 seconds (new ground for
/// the street life to fill). Headless: every frame's game work, wall time; the longest frames, how many go
/// over 50 ms, and the garbage collections meanwhile. Also the longest frame while the loading screen showed.
/// </summary>
public sealed class SteadyPlayBenchmark : IBenchmark
{
    public string Name => "play.steady";
    const int Seconds = 40;

    public void Run()
    {
        MenuScene.Register();
        GameHudScene.Register();
        using var host = new HeadlessHost(new HostOptions { LogToFile = false, LogToStandardError = false, DataDir = Path.Combine(Path.GetTempPath(), "nimbar-bench-play-" + Environment.ProcessId) });
        // as the game runs: every session records a journal, so staged loads count steps per frame
        host.Runtime.Scenes.StagedLoadStepsPerFrame = HostRun.JournalStagedLoadSteps;
        host.Start(MenuScene.Name);
        host.RunFrames(5);
        Menu.Instance!.OperWorld();
        var sw = new Stopwatch();
        double loadingLongest = 0;
        int loadingFrames = 0;
        var pace = Stopwatch.StartNew();
        int paced = 0;
        void Paced() { while (pace.Elapsed.TotalSeconds < paced / 60.0) Thread.Sleep(1); paced++; }
        // the game scene comes in, then the city behind the loading screen
        for (int i = 0; i < 3000 && !(GameManager.Instance != null && RegionLoader.Instance is { Swapping: false } && i > 10); i++)
        {
            Paced();
            sw.Restart();
            host.RunFrames(1);
            if (RegionLoader.Instance is { Swapping: true })
            {
                loadingLongest = Math.Max(loadingLongest, sw.Elapsed.TotalMilliseconds);
                loadingFrames++;
            }
        }
        Console.WriteLine($"free play in the city: {loadingFrames} frames behind the loading screen, the longest {loadingLongest:F0} ms (goal < 50 ms)");

        var streets = RegionRegistry.City.Roads.Roads.SelectMany(r => new[] { r.CentreLine[r.CentreLine.Count / 3], r.CentreLine[2 * r.CentreLine.Count / 3] }).ToArray();
        var rng = new Random(5);
        int frames = Seconds * 60;
        var ms = new double[frames];
        int gen0 = GC.CollectionCount(0), gen1 = GC.CollectionCount(1), gen2 = GC.CollectionCount(2);
        for (int i = 0; i < frames; i++)
        {
            if (i % 240 == 0 && Game.Data.GamePlayer.Current is { } player)
            {
                var at = streets[rng.Next(streets.Length)] + new Vector3(3f, 0.3f, 0f);
                host.Post(() => player.PlaceAt(at, Quaternion.Identity));
            }
            Paced();
            sw.Restart();
            host.RunFrames(1);
            ms[i] = sw.Elapsed.TotalMilliseconds;
        }
        var sorted = ms.OrderBy(x => x).ToArray();
        Console.WriteLine($"steady play, {frames} frames: median {Measure.Median(ms):F2} ms, 99th percentile {sorted[(int)(frames * 0.99)]:F1} ms, longest {sorted[^1]:F1} ms; {ms.Count(x => x > 50)} frames over 50 ms, {ms.Count(x => x > 16.7)} over 16.7 ms");
        Console.WriteLine($"  the five longest: {string.Join(", ", ms.Select((v, i) => (v, i)).OrderByDescending(p => p.v).Take(5).Select(p => $"{p.v:F1} ms at frame {p.i}"))}");
        Console.WriteLine($"  garbage collections meanwhile: {GC.CollectionCount(0) - gen0} young, {GC.CollectionCount(1) - gen1} middle, {GC.CollectionCount(2) - gen2} full");
    }
}
