using System.Numerics;
using Platform.Core;

namespace Game.World.Regions;

/// <summary>
/// A named place in a region: a point on the ground (y is the ground height there), the way one faces
/// when put there (degrees about y; 0 faces +z) and the radius of the area it stands for.
/// </summary>
public sealed record Spot(string Name, Vector3 Position, float Yaw = 0f, float Radius = 2f)
{
    public Quaternion Rotation => MathX.Euler(0f, Yaw, 0f);
    public Vector3 Forward => Vector3.Transform(MathX.Forward, Rotation);
}
