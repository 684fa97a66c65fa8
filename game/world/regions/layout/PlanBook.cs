using System.Numerics;

namespace Game.World.Regions.Layout;

/// <summary>
/// Collects a region's named spots and the places of its missions while its plan is laid out, and
/// checks as it goes that names are unique and every mission is given once.
/// </summary>
public sealed class PlanBook
{
    readonly Dictionary<string, Spot> spots = new(StringComparer.Ordinal);
    readonly Dictionary<string, Place> places = new(StringComparer.Ordinal);
    readonly Dictionary<int, MissionPlaces> missions = new();

    public IReadOnlyDictionary<string, Spot> Spots => spots;
    public IReadOnlyDictionary<int, MissionPlaces> Missions => missions;
    public IReadOnlyDictionary<string, Place> Places => places;

    public Spot Add(Spot spot)
    {
        if (!spots.TryAdd(spot.Name, spot)) throw new InvalidOperationException($"two places named \"{spot.Name}\"");
        return spot;
    }

    /// <summary>A landmark: its area under its own name, its approach under "Name.Approach".</summary>
    public Place AddPlace(string name, Vector3 area, float radius, Vector3 approach)
    {
        float yaw = StreetGrid.YawOf(Vector3.Normalize(new Vector3(area.X - approach.X, 0f, area.Z - approach.Z)));
        var place = new Place(Add(new Spot(name, area, yaw, radius)), Add(new Spot(name + ".Approach", approach, yaw, 1.5f)));
        places[name] = place;
        return place;
    }

    public Place Place(string name) =>
        places.TryGetValue(name, out var p) ? p : throw new KeyNotFoundException($"no place named \"{name}\" in this plan");

    /// <summary>
    /// A mission at a place: the player starts at the place's approach; the objectives lie in its area
    /// (enemies and boss missions), or also at a second place (the drop-off of a delivery or a stolen car).
    /// A steal mission's car stands in the parking bay <paramref name="car"/>, along it and facing its way out.
    /// </summary>
    public void Mission(int id, MissionObjective kind, string at, string? then = null, ParkingSpot? car = null)
    {
        var place = Place(at);
        var area = place.Area;
        Spot Named(string n, Spot s, float? radius = null) => s with { Name = n, Radius = radius ?? s.Radius };
        var objectives = new List<Spot>();
        switch (kind)
        {
            case MissionObjective.Enemies:
                objectives.Add(Named("EnemyArea", area));
                break;
            case MissionObjective.Boss:
                objectives.Add(Named("EnemyArea", area));
                objectives.Add(Named("Boss", area, 2f));
                break;
            case MissionObjective.Detonate:
                objectives.Add(Named("Bomb", area, 2f));
                objectives.Add(Named("Escape", place.Approach, area.Radius + 10f));
                break;
            case MissionObjective.Steal:
                objectives.Add(new Spot("Car", car?.Position ?? area.Position, car?.Yaw ?? area.Yaw, 3f));
                objectives.Add(Named("DropOff", Place(then ?? throw new ArgumentException($"mission {id} needs a drop-off")).Area, 5f));
                break;
            case MissionObjective.Deliver:
                objectives.Add(Named("Package", area, 2f));
                objectives.Add(Named("DropOff", Place(then ?? throw new ArgumentException($"mission {id} needs a drop-off")).Area, 5f));
                break;
        }
        if (!missions.TryAdd(id, new MissionPlaces(id, at, place.Approach with { Name = "Spawn" }, objectives)))
            throw new InvalidOperationException($"mission {id} placed twice");
    }
}
