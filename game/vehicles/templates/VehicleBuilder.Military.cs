using System.Numerics;
using Game.Data;
using Game.Player.Weapons;
using Game.World.Templates;
using Platform.Audio;
using Platform.Core;
using Platform.Kits.CameraRig;
using Platform.Kits.Vehicles;
using Platform.Physics;
using Platform.Rendering;
using Platform.Rendering.Models;
using RenderCamera = Platform.Rendering.Camera;

namespace Game.Vehicles.Templates;

// The army's vehicles: the armoured carrier, the tank and the helicopter.
internal static partial class VehicleBuilder
{
    static readonly PlayerTuning.WeaponRow HelicopterGun = new(ItemType.M4, "HelicopterGun", 0, 10f, 0f, Vector3.Zero, PlayerTuning.ProjectileKind.Bullet, 3, 160f);
    static readonly PlayerTuning.WeaponRow TankShell = new(ItemType.rpg, "TankShell", 0, 2f, 0f, Vector3.Zero, PlayerTuning.ProjectileKind.Rocket, 15, 70f);

    static SceneObject Apc(Transform? parent)
    {
        var style = Cars.Styles["APC"];
        var root = Cars.Build(style, parent);
        var h = VehicleHandling.Apc;
        Collider(root, new Vector3(style.Width, style.RoofHeight - style.Clearance, style.Length), style.Clearance);
        // The tyres grip at the carrier's own radius (APCWheels); the drawn wheels ride with them.
        var wheels = new List<WheelController>();
        foreach (var name in new[] { "Wheel.FL", "Wheel.FR", "Wheel.RL", "Wheel.RR" })
        {
            var drawn = root.Transform.Find(name)!;
            var o = new SceneObject(name + ".Tyre", root.Transform);
            o.Transform.LocalPosition = drawn.LocalPosition with { Y = APCWheels.TireRadius };
            var w = Wheel(o, APCWheels.TireRadius, APCWheels.TireWidth, h.SpringTravel, steered: name[6] == 'F', driven: true, handbraked: name[6] == 'R');
            w.Visual = drawn;
            wheels.Add(w);
        }
        root.AddComponent<APCWheels>().wheelControllers = wheels.ToArray();
        Drivable(root, "APC", h);
        Point(root, "EnterExitPoint", new Vector3(-style.Width / 2 - 0.8f, 0, 0.5f));
        return root;
    }

    static SceneObject Tank(Transform? parent)
    {
        var root = Military.Tank(parent);
        var h = VehicleHandling.Tank;
        Collider(root, new Vector3(3.1f, 1.6f, 6.8f), 0.3f);
        // The turret stands above the hull box; a square block over its ring covers it at any traverse, so shots
        // and the follow camera stop at it instead of passing through.
        var turretBlock = new SceneObject("TurretCollider", root.Transform);
        turretBlock.Transform.LocalPosition = new Vector3(0f, 2.3f, -0.3f);
        turretBlock.AddComponent<BoxCollider>().Size = new Vector3(2.4f, 0.8f, 2.4f);
        for (int row = 0; row < 6; row++)
            foreach (var x in new[] { -1.45f, 1.45f })
            {
                var o = new SceneObject($"Track{(x < 0 ? 'L' : 'R')}{row}", root.Transform);
                o.Transform.LocalPosition = new Vector3(x, 0.35f, -2.7f + row * 1.1f);
                Wheel(o, 0.35f, 0.6f, h.SpringTravel, steered: false, driven: true, handbraked: false);
            }
        var vc = Drivable(root, "Tank", h);
        var tank = root.AddComponent<TankUserController>();
        tank.vehicleController = vc;
        var turret = root.Transform.Find("Turret")!.Object;
        var gun = turret.Transform.Find("Gun")!.Object;
        tank.turret = turret;
        tank.gunPoint = gun;
        var weapon = Weapon(gun, TankShell, new Vector3(0, 0, 4.3f));
        weapon.gunSound = "Shot.RPG";
        gun.AddComponent<AudioSource>().Spatial = true;
        tank.cameraController = TankCamera(root, out var view);
        tank.camera = view;
        Point(root, "EnterExitPoint", new Vector3(-2.3f, 0, 0));
        root.AddComponent<OtherVehicle>();
        return root;
    }

    /// <summary>
    /// The tank's follow rig: it orbits the tank with the look input; its pitch lifts the gun (level at a pitch of
    /// 40). The view itself looks 30 degrees above the rig's pitch, so at rest it looks over the tank towards the
    /// horizon, where the gun points.
    /// </summary>
    static FreeLookRig TankCamera(SceneObject root, out Transform view)
    {
        var o = new SceneObject("TankCamera", root.Transform, active: false);
        var rig = o.AddComponent<FreeLookRig>();
        rig.Target = root.Transform;
        rig.PivotOffset = new Vector3(0, 3.2f, 0);
        rig.CameraOffset = new Vector3(0, -2.5f, -9f);
        rig.Pitch = 40f; rig.MinPitch = 25f; rig.MaxPitch = 55f;
        rig.FollowSmoothing = 0.1f;
        // The rig's shared look axes are only installed by the touch look; otherwise the player's look input
        // (mouse or right stick) aims the tank, as it turns the car's camera.
        rig.LookInput = () => RigLookInput.Read() ?? Game.Player.Input.PlayerInput.Instance?.CameraInput ?? Vector2.Zero;
        var eye = new SceneObject("TankView", o.Transform);
        eye.Transform.LocalRotation = MathX.Euler(-30f, 0, 0);
        eye.AddComponent<RenderCamera>();
        view = eye.Transform;
        return rig;
    }

    static SceneObject Helicopter(Transform? parent)
    {
        var root = Military.Helicopter(parent);
        root.Tag = VehicleTag;
        Collider(root, new Vector3(2.4f, 2.2f, 5f), 0.05f);
        var tail = new SceneObject("TailCollider", root.Transform);
        tail.Transform.LocalPosition = new Vector3(0, 2.1f, -3.8f);
        tail.AddComponent<BoxCollider>().Size = new Vector3(0.6f, 0.6f, 3.6f);
        var rb = root.AddComponent<RigidBody>();
        rb.Mass = 2500; rb.AngularDrag = 2f;
        rb.CenterOfMass = new Vector3(0, 1.4f, 0);
        var heli = root.AddComponent<HelicopterUserController>();
        heli.rigidBody = rb;
        heli.mainRotor = root.Transform.Find("MainRotor")!.Object;
        heli.tailRotor = root.Transform.Find("TailRotor")!.Object;
        foreach (var x in new[] { -1.35f, 1.35f })
        {
            var g = new SceneObject(x < 0 ? "GunLeft" : "GunRight", root.Transform);
            g.Transform.LocalPosition = new Vector3(x, 0.9f, 2.9f);
            Weapon(g, HelicopterGun, new Vector3(0, 0, 0.4f)).gunSound = "Shot.M4";
            g.AddComponent<AudioSource>().Spatial = true;
            heli.gunPoints.Add(g);
        }
        var holder = new SceneObject("CameraHolder", root.Transform, active: false);
        var cam = new SceneObject("HelicopterCamera", holder.Transform);
        cam.Transform.LocalPosition = new Vector3(0, 5.5f, -14f);
        cam.Transform.LocalRotation = MathX.Euler(14f, 0, 0);
        cam.AddComponent<RenderCamera>();
        heli.cameraHolder = holder;
        heli.camera = cam.Transform;
        var rotor = root.AddComponent<AudioSource>();
        rotor.Clip = AudioClips.Get("RotorLoop"); rotor.Loop = true; rotor.Spatial = true; rotor.MaxDistance = 150f;
        rotor.Output = AudioMixers.Vehicle.FindGroup("Engine");
        rotor.Enabled = false;
        heli.rotorSound = rotor;
        Health(root, "Helicopter");
        root.AddComponent<VehicleParts>();
        Point(root, "EnterExitPoint", new Vector3(-2f, 0, 0.6f));
        root.AddComponent<OtherVehicle>();
        root.SetLayerRecursively(PlayerTuning.VehicleLayer);
        return root;
    }

    static RangeWeapon Weapon(SceneObject o, PlayerTuning.WeaponRow row, Vector3 muzzle)
    {
        var w = o.AddComponent<RangeWeapon>();
        w.weaponType = row.Type;
        w.maxAmmunition = 0;
        w.ammunitionLeft = RangeWeapon.UnlimitedRounds;
        w.fireRate = row.FireRate;
        w.projectile = ProjectileTemplates.For(row);
        w.muzzleOffset = muzzle;
        w.useObjectPooling = true;
        w.objectPoolSize = 12;
        // Every round flashes at the muzzle, as the guns in hand do.
        var flash = new SceneObject("MuzzleFlash", o.Transform);
        flash.Transform.LocalPosition = muzzle;
        var emitter = flash.AddComponent<ParticleEmitter>();
        emitter.Settings = ParticlePresets.MuzzleFlash;
        emitter.PlayOnEnable = false;
        w.muzzleFlash = emitter;
        return w;
    }
}
