using System.Numerics;
using Platform.Core;

namespace Platform.Kits.Traffic;

/// <summary>Something drivers brake for and walkers step round that is neither a traffic car nor a walker (the player, a parked car).</summary>
public sealed class TrafficObstacle : Behaviour
{
    /// <summary>Radius of the round footprint drivers keep clear of.</summary>
    public float radius = 0.5f;

    public Vector3 Position => Transform.Position;

    protected internal override void OnEnabled() => TrafficRegistry.Add(TrafficRegistry.Current.Obstacles, this);
    protected internal override void OnDisabled() => TrafficRegistry.Existing?.Obstacles.Remove(this);
}
