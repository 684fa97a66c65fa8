/*
 * Hangs the visible models and effects on a player whose objects already exist. Body builds the
 * figure under the player's transform, while Dress goes through the controller's weapon and
 * jetpack objects and ends in View. View makes the rig's camera object the main camera and
 * installs Apply, the callback that copies the rig's values onto it.
 */
using System.Numerics;
using Game.Data;
using Game.Player;
using Game.Player.Camera;
using Platform.Core;
using Platform.Rendering;
using Platform.Rendering.Models;
using RenderCamera = Platform.Rendering.Camera;

namespace Game.Content;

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

    /// <summary>
    /// Call once per controller, after its weapon, jetpack and camera references are set: nothing
    /// here checks for models or components added earlier. The null checks let a player go without
    /// grenades, melee weapon or jetpack.
    /// </summary>
    public static void Dress(SceneObject player, PlayerController controller)
    {
        foreach (var w in controller.rangedWeapons) WeaponModel(w.weaponType, w.Object);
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

    static void WeaponModel(ItemType type, SceneObject holder)
    {
        var t = holder.Transform;
        switch (type)
        {
            case ItemType.ak47: case ItemType.M4: Weapons.AssaultRifle(t); break;
            case ItemType.remington: Weapons.Shotgun(t); break;
            case ItemType.rpg: Weapons.RocketLauncher(t); break;
            case ItemType.magnum: Weapons.Revolver(t); break;
            // Beretta and desertEagle land here, as does any type without a case, so a new weapon
            // shows a pistol until it gets its own.
            default: Weapons.Pistol(t); break;
        }
    }

    /// <summary>The follow camera's view: a real camera whose field of view, near clip and layer culling follow the rig.</summary>
    static void View(CameraPlayerFollow? follow)
    {
        if (follow?.cameraObject == null) return;
        follow.cameraObject.Tag = RenderCamera.MainCameraTag;
        follow.cameraObject.AddComponent<RenderCamera>();
        // The hook is static, so one handler serves every rig and receives the rig as its
        // argument; ??= keeps a handler that is already set.
        CameraPlayerFollow.ApplyToView ??= Apply;
    }

    static void Apply(CameraPlayerFollow follow)
    {
        var cam = follow.cameraObject?.GetComponent<RenderCamera>();
        if (cam == null) return;
        cam.Enabled = follow.viewEnabled;
        cam.FieldOfView = follow.fov;
        // A perspective projection needs a near plane above zero: a rig value of 0.01 becomes
        // 0.05, while 0.3 passes unchanged.
        cam.NearClip = MathF.Max(0.05f, follow.nearClipPlane);
        cam.LayerCullDistances = CullingDistances.For(follow.culling);
        cam.LayerCullSpherical = true;
    }
}
