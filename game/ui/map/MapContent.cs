using System.Numerics;
using Platform.UI;

namespace Game.UI.Map;

/// <summary>One region on the map: its name and footprint on the ground (x east, z north, metres), and where its name goes (its middle unless given).</summary>
public sealed record MapArea(string Name, Vector2 Min, Vector2 Max, UiColor Color, Vector2? LabelPlace = null)
{
    public Vector2 Centre => (Min + Max) / 2f;
    public Vector2 Label => LabelPlace ?? Centre;
}

/// <summary>A road's centre line on the ground (x, z) and its width kerb to kerb.</summary>
public sealed record MapRoad(IReadOnlyList<Vector2> Line, float Width, bool Loop);

/// <summary>A fixed place worth a picture on the map (an office or garage door), by minimap atlas name.</summary>
public sealed record MapPlace(Vector2 Place, string Icon);

/// <summary>What the full-screen map draws under its markers: the regions, their roads and their fixed places.</summary>
public sealed class MapContent
{
    public MapContent(IReadOnlyList<MapArea> areas, IReadOnlyList<MapRoad> roads, IReadOnlyList<MapPlace> places)
    {
        Areas = areas;
        Roads = roads;
        Places = places;
        if (areas.Count == 0) { Min = new Vector2(-100, -100); Max = new Vector2(100, 100); return; }
        Min = areas.Select(a => a.Min).Aggregate(Vector2.Min);
        Max = areas.Select(a => a.Max).Aggregate(Vector2.Max);
    }

    public IReadOnlyList<MapArea> Areas { get; }
    public IReadOnlyList<MapRoad> Roads { get; }
    public IReadOnlyList<MapPlace> Places { get; }
    /// <summary>The corners of the ground all regions cover together.</summary>
    public Vector2 Min { get; }
    public Vector2 Max { get; }

    /// <summary>The region a ground place lies in (the first listed where regions overlap), or null outside them all.</summary>
    public MapArea? AreaAt(Vector2 place) =>
        Areas.FirstOrDefault(a => place.X >= a.Min.X && place.X <= a.Max.X && place.Y >= a.Min.Y && place.Y <= a.Max.Y);
}
