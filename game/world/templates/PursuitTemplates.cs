using System.Numerics;
using Game.Hostiles.Police;
using Game.Vehicles;
using Game.Vehicles.Templates;
using Platform.Audio;
using Platform.Core;
using Platform.Navigation;
using Platform.Physics;
using Platform.Rendering;
using Platform.Rendering.Models;
using static Game.World.Templates.PursuitTuning;

namespace Game.World.Templates;

/// <summary>
/// The pursuit vehicles as scene object trees: the police car (body, siren and flashing light bar, two
/// officers) and the army truck (three soldiers), each with its navigation agent and obstacle.
/// </summary>
public static class PursuitTemplates
{
    public static readonly Template PoliceCar = new("PoliceCar", BuildPoliceCar);
    public static readonly Template ArmyTruck = new("ArmyTruck", BuildArmyTruck);

    static SceneObject BuildPoliceCar(Transform? parent)
    {
        var root = Vehicle("PoliceCar", parent, "Police", PoliceSize, PoliceMass, PoliceSpeed);
        var police = root.AddComponent<Police>();
        Wire(police, root, PoliceSeats, HostileTemplates.For(HostileTuning.PoliceOfficer), PoliceBrakingDistance, PoliceSpeed);
        police.policeSiren = Siren(root);
        // Listed with the other vehicles; the player can take it (as the drivable police car) unless it hunts.
        root.AddComponent<OtherVehicle>();
        police.vehicleSwap = SwapParts.Add(root, "Police");
        return root;
    }

    static SceneObject BuildArmyTruck(Transform? parent)
    {
        var root = Vehicle("ArmyTruck", parent, "ArmyTruck", ArmySize, ArmyMass, ArmySpeed);
        var army = root.AddComponent<Army>();
        Wire(army, root, ArmySeats, HostileTemplates.For(HostileTuning.Soldier), ArmyBrakingDistance, ArmySpeed);
        army.groundMask = Layers.MaskOf(PlayerTuning.EnvironmentLayer, Layers.Default);
        // the player can take it (as the drivable army truck) once its soldiers are out
        army.vehicleSwap = SwapParts.Add(root, "ArmyTruck");
        return root;
    }

    static SceneObject Vehicle(string name, Transform? parent, string model, Vector3 size, float mass, float speed)
    {
        PlayerTuning.NameLayers();
        var root = new SceneObject(name, parent) { Tag = "Vehicle", Layer = PlayerTuning.VehicleLayer };
        Cars.Build(model, root.Transform);
        var box = root.AddComponent<BoxCollider>();
        box.Size = size;
        box.Center = new Vector3(0f, size.Y / 2f, 0f);
        var body = root.AddComponent<RigidBody>();
        body.Mass = mass;
        body.IsKinematic = true;
        var agent = root.AddComponent<NavAgent>();
        agent.Speed = speed;
        agent.Acceleration = speed;
        agent.AngularSpeed = 120f;
        var obstacle = root.AddComponent<NavObstacle>();
        obstacle.Size = size;
        obstacle.Center = new Vector3(0f, size.Y / 2f, 0f);
        obstacle.Enabled = false; // it carves the grid only once the vehicle stands
        return root;
    }

    static void Wire(PursuitVehicle v, SceneObject root, Vector3[] seats, Template crew, float braking, float speed)
    {
        v.spawnPoints = seats.Select((p, i) =>
        {
            var seat = new SceneObject("CrewSeat" + i, root.Transform);
            seat.Transform.LocalPosition = p;
            seat.Transform.LocalRotation = MathX.LookRotation(new Vector3(MathF.Sign(p.X), 0f, p.X == 0f ? -1f : 0.3f).Normalized(), MathX.Up);
            return seat.Transform;
        }).ToArray();
        v.spawnTemplate = crew;
        v.brakingDistance = braking;
        v.pursuitSpeed = speed;
        v.agent = root.GetComponent<NavAgent>();
        v.obstacle = root.GetComponent<NavObstacle>();
        v.body = root.GetComponent<RigidBody>();
    }

    /// <summary>The wail and two lamps over the light bar, red on the left and blue on the right.</summary>
    static SirenLights Siren(SceneObject root)
    {
        var bar = root.Transform.FindDeep("LightBar") ?? root.Transform;
        var siren = bar.Object.AddComponent<SirenLights>();
        siren.flashRate = SirenFlashRate;
        siren.leftLamp = Lamp("LampRed", bar, -0.3f, Rgba.Bytes(255, 30, 30));
        siren.rightLamp = Lamp("LampBlue", bar, 0.3f, Rgba.Bytes(40, 110, 255));
        var sound = bar.Object.AddComponent<AudioSource>();
        sound.Clip = AudioClips.Get("Siren");
        sound.Loop = true;
        sound.Spatial = true;
        sound.MaxDistance = 150f;
        sound.Volume = SirenVolume;
        siren.sound = sound;
        return siren;
    }

    static SceneObject Lamp(string name, Transform bar, float x, Rgba colour)
    {
        var lamp = new SceneObject(name, bar, active: false);
        lamp.Transform.LocalPosition = new Vector3(x, 0.13f, 0f);
        ModelKit.Draw(lamp, ModelKit.Cached("sirenlamp|" + colour.ToPacked(), b => b.WithColor(colour).Box(Vector3.Zero, new Vector3(0.5f, 0.16f, 0.26f))), ModelKit.Glow);
        return lamp;
    }
}
