using System.Numerics;
using Platform.Core;

namespace Game.World.Regions;

/// <summary>
/// Where a traveller lands in this region when coming from the region left: a walking player gets the
/// local position and rotation, a vehicle the world position and rotation. Rotations are given as Euler
/// angles in radians about x, y and z, as the gates' table has them.
/// </summary>
public sealed record EntryPoint(string RegionLeft, Vector3 WalkingPosition, Vector3 WalkingEuler, Vector3 VehiclePosition, Vector3 VehicleEuler)
{
    public Quaternion WalkingRotation => FromRadians(WalkingEuler);
    public Quaternion VehicleRotation => FromRadians(VehicleEuler);

    /// <summary>Facing about y in degrees (0 faces +z).</summary>
    public float WalkingYaw => WalkingEuler.Y * MathX.Rad2Deg;
    public float VehicleYaw => VehicleEuler.Y * MathX.Rad2Deg;

    public static Quaternion FromRadians(Vector3 euler) => MathX.Euler(euler * MathX.Rad2Deg);
}
