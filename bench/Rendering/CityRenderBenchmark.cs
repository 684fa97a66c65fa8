using Gallery;
using System.Diagnostics;
using System.Numerics;
using Platform.Animation;
using Platform.Core;
using Platform.Hosting;
using Platform.Rendering;
using Platform.Rendering.Models;
using Raylib_cs;

namespace Bench.Rendering;

/// <summary>
/// The test city (over 5,000 static objects, 100 cars, 60 people) drawn at 1280×720, then with 300 more
/// people walking in view, each beside bare raylib drawing the same geometry (the same batches, split as
/// ours are, already in world space, default shader, no game frame), in alternating rounds in one window.
/// Needs a display: run under xvfb-run.
/// </summary>
public sealed class CityRenderBenchmark : IBenchmark
{
    public string Name => "rendering.city";
    const int ExtraPeople = 300;

    public void Run()
    {
        var host = WindowHost.Open(new HostOptions { LogToFile = false, LogToStandardError = false, Width = 1280, Height = 720 }, out var failure);
        if (host == null) { Console.WriteLine($"skipped: {failure}"); return; }
        try
        {
            host.Start(Galleries.Register("city")!);
            var layer = host.GetLayer<RenderLayer>()!;
            Screen.SetSize(1280, 720);
            // Pictures after a fixed number of frames (the warm-up's length varies), to compare runs by pixels.
            for (int i = 0; i < 30; i++) host.Runtime.RunFrame(1f / 60f);
            BenchShot.Save("-city", layer.Draw);
            Scenario(host, layer, "city");
            Walkers.Add(layer.LastFrame.Single().Camera.Transform, ExtraPeople);
            for (int i = 0; i < 30; i++) host.Runtime.RunFrame(1f / 60f);
            BenchShot.Save("-people", layer.Draw);
            Scenario(host, layer, $"city + {ExtraPeople} people walking");
            layer.Builder.InstanceMovingParts = false;
            Scenario(host, layer, $"city + {ExtraPeople} people walking, limbs merged on the CPU instead of instanced");
            layer.Builder.InstanceMovingParts = true;
        }
        finally { host.Dispose(); }
    }

    static void Scenario(WindowHost host, RenderLayer layer, string what)
    {
        void Ours()
        {
            host.Runtime.RunFrame(1f / 60f);
            Raylib.BeginDrawing();
            layer.Draw();
            Raylib.EndDrawing();
        }
        Measure.WarmUp(Ours);
        var pass = layer.LastFrame.Single();
        using var bare = new BareScene(pass);
        var cmp = Measure.Compare(Ours, bare.Draw, rounds: 15, perRound: 12);
        Console.WriteLine($"{what}: {pass.Triangles} triangles in {pass.Commands.Count} draw commands ({pass.Commands.Count(c => c.Kind == DrawKind.Instanced)} instanced; bare: {bare.Calls} GL draws)");
        Console.WriteLine($"  full frame {cmp.Line(reference: "bare raylib")} (limit 1.25); {1000 / cmp.Ours.Median:F0} fps ours, {1000 / cmp.Reference.Median:F0} fps bare");
        Console.WriteLine($"  where our frame goes: {FrameSplit.Of(host, layer)}");
        Console.WriteLine($"  allocated: {DrawListBytes.Of(() => host.Runtime.RunFrame(1f / 60f), layer, () => { Raylib.BeginDrawing(); layer.Draw(); Raylib.EndDrawing(); })}");
    }
}
