using Game.Vehicles.Traffic.Layout;
using Game.World.Regions;
using Platform.Core;
using Platform.Hosting;
using Platform.Kits.Traffic;

namespace Bench.Traffic;

/// <summary>
/// The city's traffic and crowd around the player on flat ground: every lane populated, lights cycling,
/// pedestrians walking and crossing. Headless frames at 60 per second, warmed up, then timed: the whole frame
/// (drivers, walkers, light cycles, their physics bodies and triggers, the crowd's animation) and the bytes
/// allocated per frame in steady state. Goal: median under 1.5 ms, 0 bytes per frame.
/// </summary>
public sealed class CityTrafficBenchmark : IBenchmark
{
    public string Name => "traffic.city";

    public void Run()
    {
        const int warmup = 1800, frames = 3000;
        using var host = new HeadlessHost(new HostOptions { LogToFile = false, FrameTime = 1f / 60f, DataDir = Path.Combine(Path.GetTempPath(), "nimbar-bench") });
        SceneRegistry.Register("bench traffic", -1, _ => { });
        host.Start("bench traffic");
        var city = RegionRegistry.City;
        var (life, _) = TrafficStage.Build(city, city.Spot("FreePlaySpawn").Position);
        var registry = TrafficRegistry.Current;
        for (int i = 0; i < warmup; i++) host.RunFrame();
        Console.WriteLine($"{registry.Drivers.Count} cars, {registry.Walkers.Count} pedestrians, {life.Traffic.Crossroads.Count} lit crossroads");

        var wall = Measure.Rounds(host.RunFrame, rounds: 15, perRound: frames / 15, warm: false);
        var cpu = Measure.CpuRounds(host.RunFrame, rounds: 15, perRound: frames / 15, warm: false);
        Console.WriteLine($"city traffic and crowd, whole headless frame: wall {wall.Ms}, this thread's CPU {cpu.Ms} (min / median / max of 15 round medians)");
        long bytes = Measure.Allocated(() => { for (int i = 0; i < 600; i++) host.RunFrame(); });
        Console.WriteLine($"{bytes / 600.0:F0} bytes allocated per frame (600 frames); {registry.Drivers.Count} cars, {registry.Walkers.Count} pedestrians");
        Console.WriteLine($"median {(cpu.Median < 1.5 ? "meets" : "MISSES")} the 1.5 ms goal");
    }
}
