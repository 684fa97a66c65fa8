using System.Numerics;

namespace Game.World.Regions;

/// <summary>A place to leave a car: its centre on the ground, the way the car faces (degrees), and whether it is at a kerb or in a lot.</summary>
public sealed record ParkingSpot(Vector3 Position, float Yaw, bool Kerbside);
