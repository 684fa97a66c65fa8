/*
 * Times path searches over a generated city and prints the figures. Run builds the city in a
 * headless host, measures it into a grid, then draws 100 start and goal pairs. One grid and one
 * NavPath serve all the searches: first the timed batch, then the obstacle rounds, last the
 * allocation count. The grid has to be built after the city and before any search.
 */
using System.Diagnostics;
using System.Numerics;
using Platform.Hosting;
using Platform.Navigation;

namespace Bench.Navigation;

/// <summary>100 path requests across a generated 500 m block city (cells of 0.5 m).</summary>
public sealed class NavigationCityBenchmark : IBenchmark
{
    public string Name => "navigation.city";

    public void Run()
    {
        using var host = new HeadlessHost(new HostOptions { LogToFile = false, DataDir = Path.Combine(Path.GetTempPath(), "nimbar-bench") });
        var (min, max) = BlockCity.Build();
        host.RunFrames(2);
        var sw = Stopwatch.StartNew();
        var grid = NavGrid.Build(new NavGridSettings { Min = min, Max = max, CellSize = 0.5f, Top = 60 });
        Console.WriteLine($"grid of {grid.Width} x {grid.Depth} cells measured in {sw.Elapsed.TotalMilliseconds:F0} ms (cold: once per region)");
        // The fixed seed gives the same requests on every run, so figures can be compared.
        var rng = new Random(5);
        var requests = new (Vector3, Vector3)[100];
        // Street gives -240 to 180 in steps of 60; Along gives -230 up to 230.
        for (int i = 0; i < requests.Length; i++)
        {
            // Street points on opposite sides of the city.
            float Street() => -250 + 10 + rng.Next(8) * 60;
            float Along() => (float)rng.NextDouble() * 460 - 230;
            requests[i] = rng.Next(2) == 0
                ? (new Vector3(-235, 0, Street()), new Vector3(235, 0, Along() is var a && true ? Street() : a))
                : (new Vector3(Street(), 0, -235), new Vector3(Along(), 0, 240));
        }
        var path = new NavPath();
        grid.FindPath(requests[0].Item1, requests[0].Item2, path); // components and warm-up
        long expanded = 0; int complete = 0;
        var samples = Measure.Rounds(() =>
        {
            // Reset on each pass, warm-up included, so the printed counts belong to the last pass
            // alone.
            expanded = 0; complete = 0;
            foreach (var (a, b) in requests)
            {
                if (grid.FindPath(a, b, path) == NavPathStatus.Complete) complete++;
                expanded += grid.LastExpanded;
            }
        }, rounds: 9, perRound: 3);
        // A parked car appearing and leaving on a street, each followed by a search (the change relabels its sectors).
        var (from, to) = requests[0];
        var obstacle = new Vector2(-200, -240);
        var changes = Measure.Rounds(() =>
        {
            // Each sample blocks and then unblocks the same rectangle, so the next one starts with
            // it clear; the time covers two changes and two searches.
            grid.Block(obstacle, obstacle + new Vector2(4.5f, 2), true);
            grid.FindPath(from, to, path);
            grid.Block(obstacle, obstacle + new Vector2(4.5f, 2), false);
            grid.FindPath(from, to, path);
        }, rounds: 9, perRound: 10);
        Console.WriteLine($"an obstacle added and removed, a search after each: {changes}");
        // Runs last, on warm code and with the path reused.
        long bytes = Measure.Allocated(() => { foreach (var (a, b) in requests) grid.FindPath(a, b, path); });
        Console.WriteLine($"100 path requests across the city: {samples} in total ({complete} complete, {expanded / 100} regions and cells expanded each, {bytes} bytes allocated) (goal < 10 ms)");
    }
}
