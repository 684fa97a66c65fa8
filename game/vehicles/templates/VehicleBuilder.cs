using System.Numerics;
using Game.Player.Damage;
using Game.World.Templates;
using Platform.Core;
using Platform.Kits.Vehicles;
using Platform.Physics;
using Platform.Rendering.Models;

namespace Game.Vehicles.Templates;

/// <summary>
/// Builds the drivable vehicles: the model, a collision box, the body with its mass and centre of mass, the
/// wheels, the driving model with its handling, health that explodes the vehicle, enter/exit points at the
/// doors, engine and tyre sounds, skid marks and distance deactivation (the part switched off while driven).
/// </summary>
internal static partial class VehicleBuilder
{
    public const string VehicleTag = "Vehicle";
    public const string EnterExitTag = "EnterExitPoint";

    /// <summary>Hit points of each kind (a rifle bullet takes 2, a rocket 5).</summary>
    public static int HitPointsOf(string kind) => kind switch
    {
        "Fiat" => 16, "Lamborgini" or "Ferrari" or "Diabolo" => 18, "Police" => 26, "ArmyTruck" => 40,
        "APC" => 70, "Tank" => 120, "Helicopter" => 45, _ => 20,
    };

    public static VehicleHandling HandlingOf(string kind) => kind switch
    {
        "Fiat" => VehicleHandling.Hatchback,
        "Subaru" => VehicleHandling.Rally,
        "Chevrolet" => VehicleHandling.Muscle,
        "Lamborgini" or "Ferrari" or "Diabolo" => VehicleHandling.Supercar,
        "Police" => VehicleHandling.Police,
        "ArmyTruck" => VehicleHandling.Truck,
        "APC" => VehicleHandling.Apc,
        "Tank" => VehicleHandling.Tank,
        _ => VehicleHandling.Sedan,
    };

    public static SceneObject Build(string kind, Transform? parent) => kind switch
    {
        "Tank" => Tank(parent),
        "Helicopter" => Helicopter(parent),
        "APC" => Apc(parent),
        _ => Car(kind, parent),
    };

    static SceneObject Car(string kind, Transform? parent)
    {
        var style = Cars.Styles[kind];
        var root = Cars.Build(style, parent);
        var h = HandlingOf(kind);
        // the taxi's body is named as the fares' pick-up spots look for it
        Collider(root, new Vector3(style.Width, style.RoofHeight - style.Clearance - 0.05f, style.Length), style.Clearance + 0.05f, kind == "Taxi" ? TaxiBodyName : "Collider");
        foreach (var name in new[] { "Wheel.FL", "Wheel.FR", "Wheel.RL", "Wheel.RR" })
        {
            var w = root.Transform.Find(name)!.Object;
            bool front = name[6] == 'F';
            Wheel(w, style.WheelRadius, style.WheelWidth, h.SpringTravel, steered: front, driven: h.AllDriven || front != h.RearDriven, handbraked: !front);
        }
        Drivable(root, kind, h);
        SwapParts.Doors(root, style);
        if (DrivableTemplates.StealableCars.Contains(kind)) new SceneObject("ColorChanger", root.Transform).AddComponent<ColorChanger>();
        var parts = root.GetComponent<VehicleParts>()!;
        parts.isTaxi = kind == "Taxi";
        parts.isPoliceCar = kind == "Police";
        return root;
    }

    /// <summary>The parts every drivable vehicle with wheels shares.</summary>
    static VehicleController Drivable(SceneObject root, string kind, VehicleHandling h)
    {
        root.Tag = VehicleTag;
        var rb = root.AddComponent<RigidBody>();
        rb.Mass = h.Mass;
        rb.AngularDrag = 0.05f;
        var com = root.AddComponent<CenterOfMassHelper>();
        com.LocalCenterOfMass = new Vector3(0, h.CenterHeight, 0);
        rb.CenterOfMass = com.LocalCenterOfMass;
        var vc = root.AddComponent<VehicleController>();
        vc.Tuning = h.Tuning;
        vc.GroundMask = GroundMask;
        if (h.Downforce > 0) root.AddComponent<Downforce>().LiftArea = h.Downforce;
        var dd = root.AddComponent<DistanceDeactivation>();
        root.AddComponent<VehicleAudio>();
        root.AddComponent<TyreMarks>();
        Health(root, kind);
        root.AddComponent<VehicleParts>().drivenOffComponent = dd;
        root.SetLayerRecursively(PlayerTuning.VehicleLayer);
        return vc;
    }

    /// <summary>What wheels stand on: everything but people, hostiles, the player and projectiles.</summary>
    static int GroundMask => Layers.AllMask & ~Layers.MaskOf(PlayerTuning.PlayerLayer, PlayerTuning.EnemyLayer, PlayerTuning.PeopleLayer, PlayerTuning.ProjectileLayer);

    static void Health(SceneObject root, string kind)
    {
        var health = root.AddComponent<Damageable>();
        health.maxHitPoints = HitPointsOf(kind);
        health.ResetDamage();
        var car = root.AddComponent<CarController>();
        car.explosionTemplate = VehicleEffects.Explosion;
        car.wantedPoints = kind == "Police" ? 2 : 1;
        health.OnDeath += car.Explode;
    }

    /// <summary>The name of the drivable taxi's body collider.</summary>
    public const string TaxiBodyName = "TaxiBody";

    static void Collider(SceneObject root, Vector3 size, float bottom, string name = "Collider")
    {
        var o = new SceneObject(name, root.Transform);
        o.Transform.LocalPosition = new Vector3(0, bottom + size.Y / 2, 0);
        o.AddComponent<BoxCollider>().Size = size;
    }

    static WheelController Wheel(SceneObject o, float radius, float width, float travel, bool steered, bool driven, bool handbraked)
    {
        var w = o.AddComponent<WheelController>();
        w.TireRadius = radius; w.TireWidth = width; w.SuspensionTravel = travel;
        w.Steered = steered; w.Driven = driven; w.Handbraked = handbraked;
        return w;
    }

    static void Point(SceneObject root, string name, Vector3 at)
    {
        var p = new SceneObject(name, root.Transform) { Tag = EnterExitTag };
        p.Transform.LocalPosition = at;
    }
}
