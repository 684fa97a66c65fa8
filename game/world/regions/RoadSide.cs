namespace Game.World.Regions;

/// <summary>The lanes of one direction of a road: how many and how wide each is (metres).</summary>
public readonly record struct RoadSide(int Lanes, float LaneWidth)
{
    public float Width => Lanes * LaneWidth;
}
