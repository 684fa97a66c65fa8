using System.Numerics;

namespace Game.World.Regions;

/// <summary>A place where something may be created: what it is for, where, and facing which way (degrees).</summary>
public sealed record SpawnPlace(SpawnKind Kind, Vector3 Position, float Yaw);
