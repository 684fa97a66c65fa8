namespace Game.World.Regions.Layout;

/// <summary>
/// A landmark of a region's plan: its area (an open yard or plaza in front of or inside it, where
/// objectives happen) and its approach (a point on a sidewalk or road nearby, facing the area, where a
/// mission's player starts).
/// </summary>
public sealed record Place(Spot Area, Spot Approach)
{
    public string Name => Area.Name;
}
