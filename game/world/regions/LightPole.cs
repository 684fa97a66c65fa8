using System.Numerics;

namespace Game.World.Regions;

/// <summary>A traffic-light pole at a crossroad corner, its head facing the traffic of one approach (yaw in degrees).</summary>
public sealed record LightPole(Vector3 Position, float Yaw, CrossroadApproach Approach);
