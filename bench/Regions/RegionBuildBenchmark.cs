/*
 * Loads and unloads each registered region on one headless host, in two passes. The first loads
 * synchronously and times the load apart from the walkers' grid; the second sets a staged-load
 * step count on the same runtime, then times single frames while the region loads in the
 * background. Since both passes share a process, the background figures come from regions that
 * have already been built once. Results go only to the console.
 */
using System.Diagnostics;
using Game.World.Regions;
using Game.World.Regions.Content;
using Game.World.Templates;
using Platform.Core;
using Platform.Hosting;

namespace Bench.Regions;

/// <summary>
/// Building each region headless (content, colliders and batches, then its walkers' grid), the first
/// build cold and then warm, and the process's resident memory with the city loaded.
/// </summary>
public sealed class RegionBuildBenchmark : IBenchmark
{
    public string Name => "world.regions.build";
    /// <summary>
    /// With 4 rounds, build[0] is the cold figure and build[1..] leaves three warm ones; below 2
    /// there would be no warm sample.
    /// </summary>
    const int Rounds = 4;

    public void Run()
    {
        using var host = new HeadlessHost(new HostOptions { LogToFile = false, LogToStandardError = false, DataDir = Path.Combine(Path.GetTempPath(), "nimbar-bench") });
        RegionRegistry.RegisterScenes();
        SceneRegistry.Register("RegionBenchHost", -1, _ => PlayerTuning.NameLayers());
        host.Start("RegionBenchHost");
        host.RunFrames(1);
        foreach (var region in RegionRegistry.All)
        {
            var build = new double[Rounds];
            var grid = new double[Rounds];
            for (int i = 0; i < Rounds; i++)
            {
                var sw = Stopwatch.StartNew();
                host.Runtime.Scenes.LoadNow(region.Name, additive: true);
                build[i] = sw.Elapsed.TotalMilliseconds;
                sw.Restart();
                RegionNavigation.Build(region);
                grid[i] = sw.Elapsed.TotalMilliseconds;
                // Taken in the last round before the unload, so the city is still loaded, and
                // after both readings, so the forced collection is not timed.
                if (region == RegionRegistry.City && i == Rounds - 1) Memory("city loaded");
                host.Runtime.Scenes.Unload(region.Name);
                host.RunFrames(3);
            }
            Console.WriteLine($"{region.Name}: build cold {build[0]:F0} ms, warm median {Measure.Median(build[1..]):F0} ms; walkers' grid {Measure.Median(grid):F0} ms");
        }
        // In the background as a swap loads it, its steps counted as in a recorded game: the frames it
        // takes and the longest of them (where the load was then).
        host.Runtime.Scenes.StagedLoadStepsPerFrame = HostRun.JournalStagedLoadSteps;
        foreach (var region in RegionRegistry.All)
        {
            var longest = new double[Rounds];
            var frames = new int[Rounds];
            float at = 0;
            bool fullGc = false;
            for (int i = 0; i < Rounds; i++)
            {
                var op = host.Runtime.Scenes.LoadInBackground(region.Name, additive: true);
                var sw = new Stopwatch();
                // The cap ends a round whose load never completes, so a count of 5000 can mean the
                // limit was reached.
                while (!op.IsDone && frames[i] < 5000)
                {
                    // Progress and the generation 2 count are read before the frame, to tell where
                    // the load stood as it began and whether a full collection ran inside it.
                    float before = op.Progress;
                    int gcs = GC.CollectionCount(2);
                    sw.Restart();
                    host.RunFrames(1);
                    double ms = sw.Elapsed.TotalMilliseconds;
                    // Each round's maximum starts at zero, so the place and collection flag end up
                    // describing the last round: with longest frames of 40, 55, 30 and 35 ms, the
                    // report's maximum is 55 but its progress belongs to the 35.
                    if (ms > longest[i]) { longest[i] = ms; at = before; fullGc = GC.CollectionCount(2) > gcs; }
                    frames[i]++;
                }
                host.Runtime.Scenes.Unload(region.Name);
                host.RunFrames(3);
            }
            Console.WriteLine($"{region.Name} in the background, {HostRun.JournalStagedLoadSteps} steps a frame: {Measure.Median(frames.Select(f => (double)f).ToArray()):F0} frames, longest frame {longest.Min():F0} / {Measure.Median(longest):F0} / {longest.Max():F0} ms (min / median / max of {Rounds}; the last longest at progress {at:F2}{(fullGc ? ", a full garbage collection in it" : "")})");
        }
    }

    static void Memory(string when)
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        using var me = Process.GetCurrentProcess();
        Console.WriteLine($"resident memory with the {when}: {me.WorkingSet64 / (1024 * 1024)} MB (managed heap {GC.GetTotalMemory(false) / (1024 * 1024)} MB)");
    }
}
