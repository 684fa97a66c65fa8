using System.Numerics;
using Game.Player.Damage;
using Game.Vehicles.Templates;
using Game.World.Templates;
using Platform.Core;
using Platform.Kits.Traffic;
using Platform.Physics;
using Platform.Rendering;
using Platform.Rendering.Models;

namespace Game.Vehicles.Traffic.Layout;

/// <summary>
/// The traffic car templates: a library car body painted in one of a few colours, a box collider, a
/// kinematic body the driver moves (tagged "Car": the crossroads watch that tag, and the player's taxi
/// destinations, which watch "Vehicle", let traffic by), a swap to the drivable car of its model with an
/// enter/exit point at each front door, and health on a child tagged "Vehicle" (so a badly damaged car
/// smokes); a destroyed car stops and falls to physics.
/// </summary>
public static class TrafficCars
{
    /// <summary>One template per model; each copy takes the next colour of its own run-seeded stream.</summary>
    public static List<Template?> Templates(string streamName = "traffic paint")
    {
        var random = GameRandom.Create(streamName);
        var list = new List<Template?>();
        foreach (var model in TrafficTuning.CarModels)
            list.Add(new Template("Traffic " + model, p => Build(model, p, TrafficTuning.Paints[random.Next(TrafficTuning.Paints.Length)])));
        return list;
    }

    public static SceneObject Build(string model, Transform? parent, Rgba paint)
    {
        PlayerTuning.NameLayers();
        var style = Cars.Styles[model];
        var car = Cars.Build(model, parent);
        car.Tag = CarDriver.Tag;
        // The player takes it by its doors: it turns into the drivable car of its model.
        SwapParts.Add(car, model);
        car.SetLayerRecursively(PlayerTuning.VehicleLayer);
        if (model != "Taxi") car.Transform.Find("Body")?.Object.GetComponent<MeshRenderer>()?.SetColorOverride(Material.ColorProperty, paint);

        var box = car.AddComponent<BoxCollider>();
        box.Size = new Vector3(style.Width, style.RoofHeight - style.Clearance, style.Length);
        box.Center = new Vector3(0f, (style.RoofHeight + style.Clearance) / 2f, 0f);
        var body = car.AddComponent<RigidBody>();
        body.IsKinematic = true;
        body.Mass = TrafficTuning.CarMass;

        var driver = car.AddComponent<CarDriver>();
        driver.halfLength = style.Length / 2f;
        driver.halfWidth = style.Width / 2f;

        var health = new SceneObject("Health", car.Transform) { Tag = "Vehicle", Layer = PlayerTuning.VehicleLayer };
        var damageable = health.AddComponent<Damageable>();
        damageable.maxHitPoints = TrafficTuning.CarHitPoints;
        damageable.onDamageMessageReceivers.Add(health.AddComponent<TrafficCarWreck>());
        return car;
    }
}

/// <summary>A destroyed traffic car stops driving and is left to physics; it can no longer be taken.</summary>
public sealed class TrafficCarWreck : Component, IMessageReceiver
{
    public void OnReceiveMessage(MessageType type, object sender, object msg)
    {
        if (type != MessageType.DEAD) return;
        if (GetComponentInParent<CarDriver>() is not { } driver) return;
        driver.Knock();
        driver.Enabled = false;
        // A wreck is no car to take.
        if (driver.Object.GetComponent<CarSwap>() is { } swap) swap.Enabled = false;
        // Other drivers stop behind the wreck instead of driving into it.
        driver.Object.AddComponent<TrafficObstacle>().radius = driver.halfLength;
    }
}
