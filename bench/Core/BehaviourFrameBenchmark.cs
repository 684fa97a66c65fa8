using Platform.Core;
using Platform.Hosting;

namespace Bench.Core;

/// <summary>10,000 behaviours with a frame hook over 1,000 headless frames: cost per behaviour per frame and steady-state allocation.</summary>
public sealed class BehaviourFrameBenchmark : IBenchmark
{
    public string Name => "core.behaviours";

    sealed class Spinner : Behaviour
    {
        public float Angle;
        protected internal override void OnFrame() => Angle += GameClock.DeltaTime;
    }

    public void Run()
    {
        const int count = 10_000, frames = 1_000;
        using var host = new HeadlessHost(new HostOptions { LogToFile = false, DataDir = Path.Combine(Path.GetTempPath(), "nimbar-bench") });
        for (int i = 0; i < count; i++) new SceneObject("s" + i).AddComponent<Spinner>();
        var perFrame = Measure.Rounds(() => host.RunFrame(), rounds: 15, perRound: frames / 15);
        double ns(double ms) => ms * 1e6 / count;
        Console.WriteLine($"{count} behaviours: {ns(perFrame.Min):F1} / {ns(perFrame.Median):F1} / {ns(perFrame.Max):F1} ns per behaviour per frame (min / median / max of rounds; goal < 50), {Measure.AllocatedPerCall(() => host.RunFrame()):F1} bytes allocated per frame (goal 0)");

        // Destroying them all in one frame (a scene change): each leaves its hook list once.
        foreach (var root in host.Runtime.Scenes.Active!.Roots.ToArray()) Engine.Destroy(root);
        var destroy = System.Diagnostics.Stopwatch.StartNew();
        host.RunFrame();
        Console.WriteLine($"destroying {count} behaviours in one frame: {destroy.Elapsed.TotalMilliseconds:F1} ms");
    }
}
