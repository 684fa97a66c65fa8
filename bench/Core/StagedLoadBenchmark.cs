/*
 * Compares loading a large scene within one frame with loading it in steps. Run registers a small
 * base scene and the staged region, then calls Once and Spread in each of three rounds, each with
 * a host of its own. Both load the same Region iterator, whose yields mark where the work can
 * pause. Region leaves its finished grid in the static Built, which Spread clears beforehand and
 * reports on afterwards.
 */
using System.Collections;
using System.Diagnostics;
using System.Numerics;
using Platform.Core;
using Platform.Hosting;
using Platform.Navigation;
using Platform.Physics;

namespace Bench.Core;

/// <summary>
/// A region-sized scene (5,000 static colliders and a 1000 × 1000 navigation grid) loaded in one go and
/// loaded in steps in the background, headless at 60 frames a second: the longest frame each way (what
/// the loading screen shows as a hitch) and how long the load takes.
/// </summary>
public sealed class StagedLoadBenchmark : IBenchmark
{
    public string Name => "core.region-load";

    static readonly List<(Vector3 pos, Vector3 size)> Boxes = Bench.Physics.PhysicsCityBenchmark.CityBoxes();
    /// <summary>
    /// 500 units a side at 0.5 per cell gives the 1,000 × 1,000 cells.
    /// </summary>
    static readonly NavGridSettings Grid = new() { Min = new Vector2(-250, -250), Max = new Vector2(250, 250), CellSize = 0.5f, Top = 30 };
    public static NavGrid? Built;

    static IEnumerable Region(Scene scene)
    {
        for (int i = 0; i < Boxes.Count; i++)
        {
            var (p, s) = Boxes[i];
            var o = new SceneObject("static") { Layer = 1 };
            o.Transform.Position = p;
            o.AddComponent<BoxCollider>().Size = s;
            // Pauses after every 150 boxes with a progress value; boxes fill the first half, so
            // with 5,000 of them the first pause reports 0.5 × 149 / 5,000, about 0.015.
            if (i % 150 == 149) yield return 0.5f * i / Boxes.Count;
        }
        yield return LoadStep.WakeObjects;
        var grid = NavGrid.BuildInSteps(Grid);
        foreach (var step in grid.Steps()) yield return step;
        // Set only after the last grid step, so a Built that is still null means the region did
        // not finish.
        Built = grid.Result;
    }

    public void Run()
    {
        SceneRegistry.Register("bench-base", -1, _ => new SceneObject("loading screen"));
        SceneRegistry.RegisterStaged("bench-region", -1, Region);
        // The first round also pays for just-in-time compilation, hence its "cold" label.
        for (int round = 0; round < 3; round++)
        {
            Console.WriteLine($"round {round + 1} ({(round == 0 ? "cold" : "warm")}):");
            Once();
            Spread();
        }
    }

    static void Once()
    {
        using var host = new HeadlessHost(new HostOptions { LogToFile = false, LogToStandardError = false, DataDir = Path.Combine(Path.GetTempPath(), "nimbar-bench") });
        host.Start("bench-base");
        host.RunFrames(5);
        // Started before Load, so the figure covers work done in the call itself as well as in the
        // frame after it.
        var sw = Stopwatch.StartNew();
        Engine.Scenes.Load("bench-region", additive: true);
        host.RunFrame();
        Console.WriteLine($"  in one frame: that frame took {sw.Elapsed.TotalMilliseconds:F0} ms");
    }

    static void Spread()
    {
        using var host = new HeadlessHost(new HostOptions { LogToFile = false, LogToStandardError = false, DataDir = Path.Combine(Path.GetTempPath(), "nimbar-bench") });
        host.Start("bench-base");
        host.RunFrames(5);
        // Once has just left a grid here; without the reset the report could say "built" for the
        // wrong load.
        Built = null;
        var op = Engine.Scenes.LoadInBackground("bench-region", additive: true);
        var frames = new List<double>();
        var total = Stopwatch.StartNew();
        var sw = new Stopwatch();
        while (!op.IsDone)
        {
            // Frames paced at 60 a second, as behind a loading screen: workers get the time between them.
            while (total.Elapsed.TotalSeconds < frames.Count / 60.0) Thread.Sleep(1);
            // Restarted after the pacing sleep, so waiting is not counted as frame time.
            sw.Restart();
            host.RunFrame();
            frames.Add(sw.Elapsed.TotalMilliseconds);
            // Counts frames, not seconds: 3,600 of them, a minute at the intended pace.
            if (frames.Count > 60 * 60) throw new TimeoutException("the staged load did not finish in a minute of frames");
        }
        // The 95th percentile is picked by index without interpolation: of 200 frames it is
        // element 190.
        var sorted = frames.OrderBy(x => x).ToArray();
        Console.WriteLine($"  in steps: {frames.Count} frames, {total.Elapsed.TotalSeconds:F2} s; longest frame {sorted[^1]:F1} ms, 95th percentile {sorted[(int)(sorted.Length * 0.95)]:F1} ms, median {Measure.Median(frames.ToArray()):F1} ms; grid {(Built != null ? "built" : "MISSING")}");
    }
}
