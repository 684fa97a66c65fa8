namespace Game.World.Regions.Layout;

/// <summary>
/// A straight street of a region's plan: north-south (along z at x = <see cref="At"/>) or east-west
/// (along x at z = <see cref="At"/>), running from <see cref="From"/> to <see cref="To"/> (its forward
/// direction), with the same lanes each way, sidewalks and parking strips on both sides, and whether
/// its crossroads carry lights.
/// </summary>
public sealed record StreetLine(string Name, bool NorthSouth, float At, float From, float To, RoadSide Side,
    float Sidewalk = 3.5f, float Parking = 0f, bool Lit = true)
{
    public float Width => 2f * Side.Width + 2f * Parking;
    /// <summary>Half the width from the centre line to the outer edge of the sidewalk.</summary>
    public float HalfWithSidewalks => Width / 2f + Sidewalk;

    public bool Spans(float coordinate) => coordinate >= From - 0.01f && coordinate <= To + 0.01f;
}
