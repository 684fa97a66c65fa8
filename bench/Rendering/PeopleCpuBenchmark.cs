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
        Measure.WarmUp(Frame);
        var after = Split(host, layer);
        int drawn = layer.LastFrame.Single().DrawnRenderers.Count;
        Console.WriteLine($"city: game frame {before.Frame}, draw lists {before.Lists}");
        Console.WriteLine($"city + {Extra} people walking: game frame {after.Frame}, draw lists {after.Lists} ({drawn} renderers drawn, {layer.LastFrame.Single().Triangles} triangles)");
        double per(double a, double b) => (a - b) * 1000 / Extra;
        Console.WriteLine($"CPU per animated person in view: animation + pose {per(after.Frame.Median, before.Frame.Median):F1} µs, gathering parts {per(after.Lists.Median, before.Lists.Median):F1} µs, total {per(after.Frame.Median + after.Lists.Median, before.Frame.Median + before.Lists.Median):F1} µs (goal <= 8)");
        Console.WriteLine($"allocated per frame with the people: {Measure.AllocatedPerCall(Frame, 20):F0} bytes");
    }

    static (Spread Frame, Spread Lists) Split(HeadlessHost host, RenderLayer layer) =>
        (Measure.Rounds(host.RunFrame, rounds: 11, perRound: 20, warm: false),
         Measure.Rounds(() => layer.Draw(), rounds: 11, perRound: 20, warm: false));
}
public sealed class BatchProbe : IBenchmark
{
    public string Name => "probe.batches";
    public void Run()
    {
        using var host = new HeadlessHost(new HostOptions { LogToFile = false, LogToStandardError = false, DataDir = Path.Combine(Path.GetTempPath(), "nimbar-bench") });
        host.Start(Galleries.Register("city")!);
        var layer = host.GetLayer<RenderLayer>()!;
        for (int i = 0; i < 50; i++) { host.RunFrame(); layer.Draw(); }
        Walkers.Add(layer.LastFrame.Single().Camera.Transform, 300);
        for (int i = 0; i < 50; i++) { host.RunFrame(); layer.Draw(); }
        foreach (var b in StaticBatching.All.Where(b => b.Builds > 1)) Console.WriteLine($"{b.Name} builds {b.Builds}");
    }
}
