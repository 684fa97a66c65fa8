using System.Diagnostics;
using System.Numerics;
using Bench.Rendering;
using Game.World.Regions;
using Game.World.Regions.Gates;
using Game.World.Regions.Views;
using Game.World.Templates;
using Platform.Core;
using Platform.Hosting;
using Platform.Rendering;
using Raylib_cs;

namespace Bench.Regions;

/// <summary>
/// In the window at 1280×720: the city drawn at street level (fps, and the ratio to bare raylib drawing the
/// same batched geometry), the longest frame of each region swap round the map, and the resident memory
/// with the city loaded and drawn. Needs a display: run under xvfb-run.
/// </summary>
public sealed class RegionWindowBenchmark : IBenchmark
{
    public string Name => "world.regions.window";

    public void Run()
    {
        var host = WindowHost.Open(new HostOptions { LogToFile = false, LogToStandardError = false, Width = 1280, Height = 720 }, out var failure);
        if (host == null) { Console.WriteLine($"skipped: {failure}"); return; }
        try
        {
            RegionViews.Register();
            SceneRegistry.Register("RegionSwapHost", -1, _ =>
            {
                PlayerTuning.NameLayers();
                RegionSetup.BuildLoader();
                RegionSetup.BuildTraffic();
                var cam = new SceneObject("Camera") { Tag = Camera.MainCameraTag };
                cam.AddComponent<Camera>().FarClip = 500f;
                Engine.KeepAcrossLoads(cam);
                cam.Transform.Position = new Vector3(150f, 9.2f, -44f);
                cam.Transform.LookAt(new Vector3(175f, 16f, 20f));
            });
            var layer = host.GetLayer<RenderLayer>()!;
            Platform.Core.Screen.SetSize(1280, 720);
            void Frame() { host.Runtime.RunFrame(1f / 60f); Raylib.BeginDrawing(); layer.Draw(); Raylib.EndDrawing(); }

            host.Start("Dev_City");
            var logic = Measure.Rounds(() => host.Runtime.RunFrame(1f / 60f));
            var drawing = Measure.Rounds(() => { Raylib.BeginDrawing(); layer.Draw(); Raylib.EndDrawing(); });
            Console.WriteLine($"city: game frame alone {logic}; drawing alone {drawing}");
            var pass = layer.LastFrame.Single();
            using (var bare = new BareScene(pass))
            {
                var cmp = Measure.Compare(Frame, bare.Draw, rounds: 15, perRound: 12);
                Console.WriteLine($"city at street level: {pass.Triangles} triangles in {pass.Commands.Count} draw commands; full frame {cmp.Line(reference: "bare raylib")} (goal 1.25); {1000 / cmp.Ours.Median:F0} fps ours, {1000 / cmp.Reference.Median:F0} fps bare");
            }
            GC.Collect();
            using (var me = Process.GetCurrentProcess()) Console.WriteLine($"resident memory with the city loaded and drawn: {me.WorkingSet64 / (1024 * 1024)} MB");

            // swaps round the map: the longest frame from the request until the swap has settled
            host.Start("RegionSwapHost");
            // as the game runs: every session records a journal, so its staged loads count steps per frame
            host.Runtime.Scenes.StagedLoadStepsPerFrame = HostRun.JournalStagedLoadSteps;
            Frame();
            RegionLoader.Swap(null, RegionNames.City);
            Settle(Frame, out _);
            foreach (var (from, to) in new[] { (RegionNames.City, RegionNames.Desert), (RegionNames.Desert, RegionNames.Factory), (RegionNames.Factory, RegionNames.City) })
            {
                RegionLoader.Swap(from, to);
                int frames = Settle(Frame, out double longest);
                Console.WriteLine($"swap {from} -> {to} in the background: {frames} frames behind the loading screen, longest {longest:F0} ms (goal under 50 ms)");
            }
        }
        finally { host.Dispose(); }
    }

    /// <summary>Frames until the swap has settled; the longest of them.</summary>
    static int Settle(Action frame, out double longest)
    {
        longest = 0;
        var sw = new Stopwatch();
        int i = 0;
        for (; i < 3000 && (i < 3 || RegionLoader.Instance!.Swapping); i++)
        {
            sw.Restart();
            frame();
            longest = Math.Max(longest, sw.Elapsed.TotalMilliseconds);
        }
        return i;
    }
}
