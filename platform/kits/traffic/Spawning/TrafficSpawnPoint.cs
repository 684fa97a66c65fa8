using System.Numerics;
using Platform.Core;

namespace Platform.Kits.Traffic;

/// <summary>
/// Adds vehicles at the start of one lane now and then (every <see cref="minInterval"/> to
/// <see cref="maxInterval"/> seconds) when the scene's <see cref="TrafficDirector"/> allows it and the lane's
/// start is clear, so traffic keeps coming as vehicles are removed elsewhere.
/// </summary>
public sealed class TrafficSpawnPoint : Behaviour
{
    public LanePath? path;
    public int lane;
    public bool forward = true;
    /// <summary>Spacing of the path's lanes (for the look of the spot; kept for the path).</summary>
    public float lineSpacing = 3.5f;
    /// <summary>The start counts as clear with no vehicle closer than this.</summary>
    public float clearRadius = 20f;
    public float minInterval = 3f, maxInterval = 10f;

    float nextTry;
    Random? random;

    protected internal override void OnStart()
    {
        random = GameRandom.Create("spawn point " + Name + " " + lane);
        nextTry = GameClock.Time + NextInterval();
    }

    float NextInterval() => minInterval + (float)random!.NextDouble() * MathF.Max(0f, maxInterval - minInterval);

    protected internal override void OnFrame()
    {
        if (GameClock.Time < nextTry || path == null) return;
        nextTry = GameClock.Time + NextInterval();
        var director = TrafficDirector.Instance;
        var at = Transform.Position;
        if (director == null || !director.MaySpawnAt(at) || !IsClear(at)) return;
        var vehicle = path.SpawnOnLane(lane, forward);
        if (vehicle != null) director.NoteSpawned(vehicle);
    }

    bool IsClear(Vector3 at)
    {
        var drivers = TrafficRegistry.Current.Drivers;
        float r2 = clearRadius * clearRadius;
        for (int i = 0; i < drivers.Count; i++)
            if (Vector3.DistanceSquared(drivers[i].Position, at) < r2) return false;
        return true;
    }
}
