using Gallery;
using Platform.Core;
using Platform.Hosting;
using Platform.Rendering;

namespace Bench.Rendering;

/// <summary>
/// What animated people in view cost the CPU before any GL call (the game frame with their animation and
/// pose, then the draw lists that gather their parts): the test city headless, then with 300 people walking
/// in front of the camera. The difference per person is the figure; the window benchmark adds the GL side.
/// </summary>
public sealed class PeopleCpuBenchmark : IBenchmark
{
    public string Name => "rendering.people-cpu";
    const int Extra = 300;

    public void Run()
    {
        using var host = new HeadlessHost(new HostOptions { LogToFile = false, LogToStandardError = false, DataDir = Path.Combine(Path.GetTempPath(), "nimbar-bench") });
        host.Start(Galleries.Register("city")!);
        var layer = host.GetLayer<RenderLayer>()!;
        Screen.SetSize(1280, 720);
        void Frame() { host.RunFrame(); layer.Draw(); }
        Measure.WarmUp(Frame);
        var camera = layer.LastFrame.Single().Camera.Transform;
        var before = Split(host, layer);
        Walkers.Add(camera, Extra);
        double per(double a, double b) => (a - b) * 1000 / Extra;
        Console.WriteLine($"city: game frame {before.Frame}, game frame + draw lists {before.Both} (this thread's CPU time)");
        foreach (bool instanced in new[] { false, true })
        {
            layer.Builder.InstanceMovingParts = instanced;
            Measure.WarmUp(Frame);
            var after = Split(host, layer);
            var pass = layer.LastFrame.Single();
            string how = instanced ? "limbs as GPU instances (the window's way)" : "limbs merged on the CPU";
            Console.WriteLine($"city + {Extra} people walking, {how}: game frame {after.Frame}, game frame + draw lists {after.Both} ({pass.DrawnRenderers.Count} renderers, {pass.Triangles} triangles, {pass.Commands.Count} draw commands)");
            double pose = per(after.Frame.Median, before.Frame.Median), total = per(after.Both.Median, before.Both.Median);
            Console.WriteLine($"  CPU per animated person in view: animation + pose {pose:F1} µs, gathering parts {total - pose:F1} µs, total {total:F1} µs (goal <= 8)");
            double frameBytes = Measure.Allocated(() => { for (int i = 0; i < 20; i++) host.RunFrame(); }) / 20.0;
            Console.WriteLine($"  allocated per frame: {Measure.AllocatedPerCall(Frame, 20):F0} bytes (the game frame alone {frameBytes:F0}); {DrawListBytes.Of(host.RunFrame, layer)}");
        }
    }

    /// <summary>The game frame alone, then with the draw lists (always after a frame: poses change between them, as in play).</summary>
    static (Spread Frame, Spread Both) Split(HeadlessHost host, RenderLayer layer) =>
        (Measure.CpuRounds(host.RunFrame, rounds: 11, perRound: 20, warm: false),
         Measure.CpuRounds(() => { host.RunFrame(); layer.Draw(); }, rounds: 11, perRound: 20, warm: false));
}
