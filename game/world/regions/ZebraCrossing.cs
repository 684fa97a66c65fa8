using System.Numerics;

namespace Game.World.Regions;

/// <summary>
/// A zebra crossing across a road: the centre on the road, the unit direction a walker crosses in,
/// its length (kerb to kerb) and width. Its two ends lie on the sidewalks.
/// </summary>
public sealed record ZebraCrossing(Road Road, Vector3 Centre, Vector3 Across, float Length, float Width)
{
    public Vector3 EndA => Centre - Across * (Length / 2f);
    public Vector3 EndB => Centre + Across * (Length / 2f);

    public bool Contains(Vector3 p)
    {
        var d = p - Centre;
        var along = new Vector3(Across.Z, 0f, -Across.X);
        return MathF.Abs(Vector3.Dot(d, Across)) <= Length / 2f && MathF.Abs(Vector3.Dot(d, along)) <= Width / 2f;
    }
}
