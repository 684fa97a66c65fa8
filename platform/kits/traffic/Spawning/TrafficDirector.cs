using System.Numerics;
using Platform.Core;

namespace Platform.Kits.Traffic;

/// <summary>
/// Keeps the traffic of a scene alive around a focus (the player): spawn points ask it before they add a
/// vehicle (only out of sight and under the limit), and twice a second it removes vehicles that are beyond
/// <see cref="removeDistance"/>, finished their lane or got stuck, whenever the focus cannot see them (into the
/// run's <see cref="VehiclePool"/> when they came from a traffic template).
/// </summary>
public sealed class TrafficDirector : Behaviour
{
    public Transform? focus;
    public int maxVehicles = 70;
    public float removeDistance = 260f;
    /// <summary>Closer than this a spot counts as seen, whatever the way the focus faces.</summary>
    public float seenDistance = 35f;
    /// <summary>In front of the focus a spot counts as seen up to this distance.</summary>
    public float viewDistance = 120f;
    public float checkInterval = 0.5f;

    float nextCheck;
    readonly List<LaneDriver> toRemove = new();
    readonly Action<LaneDriver> onStuck;

    public TrafficDirector() => onStuck = d => { if (!CanSee(d.Position)) Remove(d); };

    public static TrafficDirector? Instance { get; private set; }
    /// <summary>Vehicles removed by this director since it started.</summary>
    public int Removed { get; private set; }
    public int Spawned { get; private set; }

    protected internal override void OnEnabled() => Instance = this;
    protected internal override void OnDisabled() { if (Instance == this) Instance = null; }

    /// <summary>True when the focus can see the spot (near it, or ahead of it within the view distance).</summary>
    public bool CanSee(Vector3 spot)
    {
        if (focus == null) return false;
        var rel = spot - focus.Position; rel.Y = 0f;
        float d = rel.Length();
        if (d < seenDistance) return true;
        if (d > viewDistance) return false;
        var f = focus.Forward; f.Y = 0f;
        return f.LengthSquared() > 1e-6f && Vector3.Dot(Vector3.Normalize(f), rel / d) > 0.3f;
    }

    /// <summary>True when a vehicle may be added at the spot now.</summary>
    public bool MaySpawnAt(Vector3 spot)
    {
        if (TrafficRegistry.Current.Drivers.Count >= maxVehicles) return false;
        if (focus != null && Vector3.Distance(focus.Position, spot) > removeDistance * 0.9f) return false;
        return !CanSee(spot);
    }

    /// <summary>A spawn point calls this with what it added.</summary>
    public void NoteSpawned(SceneObject vehicle)
    {
        Spawned++;
        if (vehicle.GetComponent<LaneDriver>() is { } d) Watch(d);
    }

    /// <summary>Removes the vehicle when it gets stuck out of sight.</summary>
    public void Watch(LaneDriver d) { d.Stuck -= onStuck; d.Stuck += onStuck; }

    protected internal override void OnFrame()
    {
        if (GameClock.Time < nextCheck) return;
        nextCheck = GameClock.Time + checkInterval;
        var drivers = TrafficRegistry.Current.Drivers;
        for (int i = 0; i < drivers.Count; i++)
        {
            var d = drivers[i];
            if (CanSee(d.Position)) continue;
            bool far = focus != null && Vector3.Distance(focus.Position, d.Position) > removeDistance;
            if (far || d.Finished) toRemove.Add(d);
        }
        for (int i = 0; i < toRemove.Count; i++) Remove(toRemove[i]);
        toRemove.Clear();
    }

    void Remove(LaneDriver d)
    {
        d.Stuck -= onStuck;
        Removed++;
        // A vehicle made from a traffic template waits in the pool for its next lane; anything else goes.
        if (d.Object.GetComponent<PooledVehicle>() is { source: { } template })
        {
            TrafficRegistry.Current.Pool.Park(d.Object, template);
            return;
        }
        d.Enabled = false;
        Engine.Destroy(d.Object);
    }
}
