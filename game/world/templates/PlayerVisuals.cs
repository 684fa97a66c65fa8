using System.Numerics;
using System.Runtime.CompilerServices;
using Game.Data;
using Game.Player;
using Game.Player.Camera;
using Platform.Audio;
using Platform.Core;
using Platform.Kits.SampleKit;
using Platform.Rendering;
using Platform.Rendering.Models;
using RenderCamera = Platform.Rendering.Camera;

namespace Game.World.Templates;

/// <summary>The player's looks: the jointed body, the weapon models, the jetpack and the follow camera's view.</summary>
public static class PlayerVisuals
{
    static readonly PersonStyle Style = new()
    {
        Name = "Body", Shirt = Rgba.Bytes(40, 40, 46), Pants = Rgba.Bytes(30, 60, 110), Head = Headwear.Cap,
        HeadwearColor = Rgba.Bytes(200, 40, 40),
    };

    /// <summary>The jointed body (the animation poses its joints by name).</summary>
    public static void Body(SceneObject player) => People.Build(Style, player.Transform);

    public static void Dress(SceneObject player, PlayerController controller)
    {
        foreach (var w in controller.rangedWeapons)
        {
            WeaponModel(w.weaponType, w.Object);
            MuzzleFlash(w);
        }
        if (controller.grenadeHolder != null) Weapons.Grenade(controller.grenadeHolder.Object.Transform);
        if (controller.meleeWeapon != null) Weapons.Bat(controller.meleeWeapon.Object.Transform);
        if (controller.jetpackObject != null) Weapons.Jetpack(controller.jetpackObject.Transform);
        if (controller.jetpackEngineObject != null)
        {
            var flame = controller.jetpackEngineObject.AddComponent<ParticleEmitter>();
            flame.Settings = ParticlePresets.Fire;
        }
        View(controller.cameraController);
    }

    /// <summary>The glow the player reappears in: a burst of light round the body, hidden until the respawn effect shows it.</summary>
    public static SceneObject RespawnGlow(SceneObject holder)
    {
        var glow = new SceneObject("Glow", holder.Transform, active: false);
        glow.Transform.LocalPosition = new Vector3(0f, 0.9f, 0f);
        var sparks = glow.AddComponent<ParticleEmitter>();
        sparks.Settings = ParticlePresets.MuzzleFlash;
        return glow;
    }

    /// <summary>The bright burst at a gun's muzzle, played by each shot.</summary>
    static void MuzzleFlash(Game.Player.Weapons.RangeWeapon w)
    {
        var flash = new SceneObject("MuzzleFlash", w.Transform);
        flash.Transform.LocalPosition = w.muzzleOffset;
        var emitter = flash.AddComponent<ParticleEmitter>();
        emitter.Settings = ParticlePresets.MuzzleFlash;
        emitter.PlayOnEnable = false;
        w.muzzleFlash = emitter;
    }

    static void WeaponModel(ItemType type, SceneObject holder)
    {
        var t = holder.Transform;
        switch (type)
        {
            case ItemType.ak47: case ItemType.M4: Weapons.AssaultRifle(t); break;
            case ItemType.remington: Weapons.Shotgun(t); break;
            case ItemType.rpg: Weapons.RocketLauncher(t); break;
            case ItemType.magnum: Weapons.Revolver(t); break;
            default: Weapons.Pistol(t); break;
        }
    }

    /// <summary>The follow camera's view: a real camera whose field of view, near clip and layer culling follow the rig.</summary>
    static void View(CameraPlayerFollow? follow)
    {
        if (follow?.cameraObject == null) return;
        follow.cameraObject.Tag = RenderCamera.MainCameraTag;
        follow.cameraObject.AddComponent<RenderCamera>();
        follow.cameraObject.AddComponent<CameraShake>();
        follow.cameraObject.AddComponent<AudioListener>();
        CameraPlayerFollow.ApplyToView ??= Apply;
    }

    /// <summary>The culling preset last given to each view: the 32 distances are copied only when it changes, not every step.</summary>
    static readonly System.Runtime.CompilerServices.ConditionalWeakTable<RenderCamera, StrongBox<CullingPreset>> AppliedCulling = new();

    static void Apply(CameraPlayerFollow follow)
    {
        var cam = follow.cameraObject?.GetComponent<RenderCamera>();
        if (cam == null) return;
        cam.Enabled = follow.viewEnabled;
        cam.FieldOfView = follow.fov;
        cam.NearClip = MathF.Max(0.05f, follow.nearClipPlane);
        if (!AppliedCulling.TryGetValue(cam, out var applied) || applied.Value != follow.culling)
        {
            cam.LayerCullDistances = CullingDistances.For(follow.culling);
            cam.LayerCullSpherical = true;
            AppliedCulling.AddOrUpdate(cam, new StrongBox<CullingPreset>(follow.culling));
        }
    }
}
