using System.Numerics;
using Game.World.Regions;
using Platform.Core;
using Platform.Physics;
using Platform.Rendering;
using Platform.Rendering.Models;

namespace Game.Missions.Taxi;

/// <summary>
/// Puts a region's taxi fares in the world: a pick-up spot at each of its taxi stops (a yellow beam, shown
/// only while the player drives a taxi) and a destination at each named place (a green beam with a
/// volume that ends the fare), each stop given a destination at least 82 m away.
/// </summary>
public static class TaxiStops
{
    public const int MaxStops = 33;
    static readonly Rgba PickUpColour = Rgba.Bytes(255, 205, 40, 150), DestinationColour = Rgba.Bytes(70, 230, 110, 150);

    /// <summary>The fare district of a region: 0 city, 1 factory, 2 desert; −1 for anything else.</summary>
    public static int District(string region) => region switch
    {
        RegionNames.City => 0,
        RegionNames.Factory => 1,
        RegionNames.Desert => 2,
        _ => -1,
    };

    /// <summary>Builds the stops and destinations of a region under <paramref name="parent"/>; returns the stops' holder.</summary>
    public static TaxiTargetsArannge? Build(Region region, Transform? parent)
    {
        int district = District(region.Name);
        var stops = region.SpotsStartingWith("Taxi.").OrderBy(s => StopNumber(s.Name)).Take(MaxStops).ToList();
        var places = region.Spots.Values.Where(s => !s.Name.StartsWith("Taxi.", StringComparison.Ordinal)).Concat(stops).OrderBy(s => s.Name, StringComparer.Ordinal).ToList();
        if (district < 0 || stops.Count == 0 || places.Count == 0) return null;

        var targets = new SceneObject("TaxiDestinations", parent);
        foreach (var p in places) Destination(targets, p);
        var holder = new SceneObject("TaxiStarts", parent, active: false);
        var arrange = holder.AddComponent<TaxiTargetsArannge>();
        arrange.Targets = targets;
        foreach (var s in stops) PickUp(holder, s, district);
        // every stop needs a far destination; a region too small for one keeps it out of the fares
        try { arrange.Arrange(GameRandom.Create("TaxiStops:" + region.Name)); }
        catch (InvalidOperationException e) { Log.For("Taxi").Warning($"{region.Name}: {e.Message}; its fares are off"); holder.SetActive(false); return null; }
        holder.SetActive(true);
        arrange.HideAllTargets();
        return arrange;
    }

    static int StopNumber(string name) => int.TryParse(name.AsSpan("Taxi.".Length), out int n) ? n : int.MaxValue;

    static void PickUp(SceneObject holder, Spot s, int district)
    {
        var o = new SceneObject(s.Name, holder.Transform);
        o.Transform.Position = s.Position;
        o.Transform.Rotation = s.Rotation;
        var starter = o.AddComponent<TaxiQuestStarter>();
        starter.districtId = district;
        starter.cubeSize = new Vector3(7f, 3f, 7f);
        ModelKit.Draw(o, Beam("TaxiPickUpBeam", 3.5f, PickUpColour), ModelKit.Beam);
    }

    static void Destination(SceneObject targets, Spot s)
    {
        var o = new SceneObject("To " + s.Name, targets.Transform);
        o.Transform.Position = s.Position;
        var volume = o.AddComponent<BoxCollider>();
        volume.Size = new Vector3(8f, 6f, 8f);
        volume.Center = new Vector3(0, 3f, 0);
        volume.IsTrigger = true;
        o.AddComponent<TaxiQuestEnd>();
        ModelKit.Draw(o, Beam("TaxiDestinationBeam", 4f, DestinationColour), ModelKit.Beam);
    }

    static Mesh Beam(string key, float radius, Rgba colour) => ModelKit.Cached(key, b => b.WithColor(colour).Cylinder(Vector3.Zero, radius, radius, 12f, 16, caps: false));
}
