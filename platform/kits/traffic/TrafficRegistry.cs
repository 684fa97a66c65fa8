using Platform.Core;

namespace Platform.Kits.Traffic;

/// <summary>
/// What the traffic of a run knows of itself: the drivers, walkers, crossings and other obstacles that
/// sensors look at. One per run; members add themselves while enabled. Lists only, so looking costs nothing.
/// </summary>
public sealed class TrafficRegistry : IRunSystem
{
    public readonly List<LaneDriver> Drivers = new();
    public readonly List<Walker> Walkers = new();
    public readonly List<ZebraCrossing> Zebras = new();
    public readonly List<TrafficObstacle> Obstacles = new();
    /// <summary>Vehicles taken off the streets, kept for reuse.</summary>
    public readonly VehiclePool Pool = new();

    /// <summary>The registry of the running game (made on first use).</summary>
    public static TrafficRegistry Current
    {
        get
        {
            var run = Runtime.Current ?? throw new InvalidOperationException("no game is running");
            var r = run.GetSystem<TrafficRegistry>();
            if (r == null) { r = new TrafficRegistry(); run.AddSystem(r); }
            return r;
        }
    }

    /// <summary>The registry if a game is running and has one, else null (for removals during shutdown).</summary>
    public static TrafficRegistry? Existing => Runtime.Current?.GetSystem<TrafficRegistry>();

    public void RunEnded() { Drivers.Clear(); Walkers.Clear(); Zebras.Clear(); Obstacles.Clear(); Pool.Clear(); }

    internal static void Add<T>(List<T> list, T item) { if (!list.Contains(item)) list.Add(item); }
}
