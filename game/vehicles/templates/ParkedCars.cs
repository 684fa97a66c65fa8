using System.Numerics;
using Game.Player.Damage;
using Game.World.Regions;
using Game.World.Templates;
using Platform.Core;
using Platform.Physics;
using Platform.Rendering;
using Platform.Rendering.Models;

namespace Game.Vehicles.Templates;

/// <summary>
/// Parked cars: a car's look and bulk, with no driving model of its own, carrying a <see cref="CarSwap"/> that
/// puts the drivable car of its kind in its place when the player gets in. Each gets a paint from the seed.
/// </summary>
public static class ParkedCars
{
    static readonly Rgba[] Paints =
    {
        Rgba.Bytes(180, 30, 35), Rgba.Bytes(30, 60, 140), Rgba.Bytes(230, 230, 235), Rgba.Bytes(30, 30, 34),
        Rgba.Bytes(90, 140, 70), Rgba.Bytes(200, 160, 40), Rgba.Bytes(120, 120, 128), Rgba.Bytes(110, 40, 120),
    };

    /// <summary>A parked car of a kind, its body resting on the ground at the object's position.</summary>
    public static SceneObject Build(string kind, Transform? parent = null)
    {
        var style = Cars.Styles[kind];
        var root = Cars.Build(style, parent);
        root.Tag = VehicleBuilder.VehicleTag;
        var body = new SceneObject("Collider", root.Transform);
        float h = style.RoofHeight - style.Clearance;
        body.Transform.LocalPosition = new Vector3(0, style.Clearance + h / 2, 0);
        body.AddComponent<BoxCollider>().Size = new Vector3(style.Width, h, style.Length);
        // No body: a parked car stands as static scenery (it sleeps in the physics world) until it is swapped.
        SwapParts.Add(root, kind);
        var health = root.AddComponent<Damageable>();
        health.maxHitPoints = VehicleBuilder.HitPointsOf(kind);
        health.ResetDamage();
        var car = root.AddComponent<CarController>();
        car.explosionTemplate = VehicleEffects.Explosion;
        health.OnDeath += car.Explode;
        root.AddComponent<VehicleParts>();
        root.SetLayerRecursively(PlayerTuning.VehicleLayer);
        return root;
    }

    /// <summary>
    /// Parks cars on a share of a region's parking spots (chosen from the run's seed), so its streets have cars to
    /// steal: about one spot in seven, which keeps the drawn cars few. Called by the region as it builds its content.
    /// </summary>
    public static List<SceneObject> ParkOn(Region region, Transform? parent = null, float share = 0.15f)
    {
        var random = GameRandom.Create("ParkedSpots." + region.Name);
        var kept = KeptClear(region);
        var spots = region.Roads.Parking
            .Where(p => random.NextDouble() < share && kept.All(k => Vector3.DistanceSquared(k, p.Position) > KeepClear * KeepClear))
            .Select(p => (p.Position, p.Yaw));
        return Park(spots, "ParkedCars." + region.Name, parent);
    }

    /// <summary>No car is parked this close to a mission's place, a named spot or an entry point: those must stay free.</summary>
    public const float KeepClear = 7f;

    static List<Vector3> KeptClear(Region region)
    {
        var kept = new List<Vector3>();
        foreach (var e in region.EntryPoints) { kept.Add(e.WalkingPosition); kept.Add(e.VehiclePosition); }
        foreach (var m in region.Missions.Values) { kept.Add(m.Spawn.Position); kept.AddRange(m.Objectives.Select(o => o.Position)); }
        kept.AddRange(region.Spots.Values.Select(s => s.Position));
        return kept;
    }

    /// <summary>Parks one of the stealable cars on each spot (position on the ground, heading in degrees), kinds and paints from the run's seed.</summary>
    public static List<SceneObject> Park(IEnumerable<(Vector3 Position, float Yaw)> spots, string streamName = "ParkedCars", Transform? parent = null)
    {
        var random = GameRandom.Create(streamName);
        var cars = new List<SceneObject>();
        foreach (var (position, yaw) in spots)
        {
            var kind = DrivableTemplates.StealableCars[random.Next(DrivableTemplates.StealableCars.Count)];
            var car = Build(kind, parent);
            car.Transform.SetPositionAndRotation(position, MathX.Euler(0, yaw, 0));
            if (car.Transform.Find("Body")?.Object.GetComponent<MeshRenderer>() is { } paint)
                paint.SetColorOverride(Material.ColorProperty, Paints[random.Next(Paints.Length)]);
            cars.Add(car);
        }
        return cars;
    }
}
