/*
 * Assembles the player's whole object tree and hands its parts to PlayerController, which holds
 * the references to the weapons, jetpack, sounds and camera. Build works from the root outwards:
 * mover, body and animation, health, input and controller, then the child objects. The order
 * matters, because the jetpack looks for a bone that the body must already have supplied, and the
 * final dressing step receives a controller whose references are filled. Weapon, Sounds and
 * CameraRig are helpers that Build calls, with sizes, masks and weapon rows taken mostly from
 * PlayerTuning.
 */
using System.Numerics;
using Game.Data;
using Game.Player;
using Game.Player.Animation;
using Game.Player.Camera;
using Game.Player.Damage;
using Game.Player.Input;
using Game.Player.Links;
using Game.Player.Weapons;
using Platform.Animation;
using Platform.Audio;
using Platform.Core;
using Platform.Kits.SampleKit;
using MeleeWeapon = Game.Player.Weapons.MeleeWeapon;
using Platform.Physics;
using static Game.World.Templates.PlayerTuning;

namespace Game.World.Templates;

/// <summary>
/// The player as a scene object tree: the capsule mover, the jointed body with its animation machine, the
/// health, the controller and input, the weapons in the right hand, the jetpack on the back and the follow
/// camera rig.
/// </summary>
public static class PlayerTemplates
{
    public static readonly Template Player = new("Player", Build);

    static SceneObject Build(Transform? parent)
    {
        NameLayers();
        var root = new SceneObject("Player", parent) { Tag = "Player", Layer = PlayerLayer };

        var mover = root.AddComponent<CharacterMover>();
        mover.Height = CapsuleHeight;
        mover.Radius = CapsuleRadius;
        // Half the height as centre puts the capsule's bottom at the root's origin, so the
        // player's position is the point on the ground.
        mover.Center = new Vector3(0f, CapsuleHeight / 2f, 0f);
        mover.StepOffset = StepOffset;

        PlayerVisuals.Body(root);
        var animator = root.AddComponent<Animator>();
        animator.Controller = PlayerAnimation.BuildController();
        var pose = root.AddComponent<CharacterPose>();
        // These strings must match the parameter names in the animation controller. The hurt pair
        // differs from the hostiles' "HorizontalHitDot" and "VerticalHitDot", so the names cannot
        // be copied from one to the other.
        pose.ForwardSpeedParameter = "ForwardSpeed";
        pose.SidewaysSpeedParameter = "HorizontalSpeed";
        pose.TurnAngleParameter = "AngleDeltaRad";
        pose.VerticalSpeedParameter = "AirborneVerticalSpeed";
        pose.HurtFromXParameter = "HurtFromX";
        pose.HurtFromYParameter = "HurtFromY";
        pose.FootFallParameter = "FootFall";

        var health = root.AddComponent<Damageable>();
        root.AddComponent<HitEffect>().kind = HitEffectKind.Armoured;
        health.maxHitPoints = PlayerHitPoints;
        health.invulnerabiltyTime = PlayerInvulnerability;

        root.AddComponent<PlayerInput>();
        root.AddComponent<CursorCapture>();
        var controller = root.AddComponent<PlayerController>();
        root.AddComponent<GamePlayerLink>();
        // Pursuing hostiles share out their standing places round the player.
        root.AddComponent<FollowerSlotDistributor>().SlotCount = HostileTuning.PlayerSlots;
        controller.canAttack = true;
        controller.viewBlockerLayerMask = ViewBlockerMask;

        // Shots leave from a fixed mount at the right shoulder, on the camera's line, whatever the arm's pose.
        var mount = new SceneObject("WeaponMount", root.Transform);
        mount.Transform.LocalPosition = WeaponMount;
        var grip = mount.Transform;
        // The array keeps the order of the rows in Weapons, so a weapon's index equals its row's
        // index and reordering the table renumbers the weapons. ToArray builds them all at once,
        // here.
        controller.rangedWeapons = Weapons.Select(row => Weapon(row, grip)).ToArray();
        // The grenade holder is built like a gun but kept out of rangedWeapons, so it takes no
        // index there.
        controller.grenadeHolder = Weapon(GrenadeHolder, grip);

        // The bat starts inactive and stays hidden until something activates its object.
        var melee = new SceneObject("Bat", grip, active: false).AddComponent<MeleeWeapon>();
        melee.targetLayers = PlayerDamageMask;
        controller.meleeWeapon = melee;

        // The search covers what is already under the root, so it must come after the body is
        // built. If no "Spine" is found the jetpack hangs on the root instead, with the same
        // offset now measured from the player's origin.
        var back = root.Transform.FindDeep("Spine") ?? root.Transform;
        var jetpack = new SceneObject("Jetpack", back);
        jetpack.Transform.LocalPosition = new Vector3(0f, 0.3f, -0.18f);
        // The flame starts inactive and is a child of the jetpack, so switching the jetpack object
        // off hides the flame too. The controller gets both objects and can switch them
        // separately.
        var flame = new SceneObject("JetpackFlame", jetpack.Transform, active: false);
        flame.Transform.LocalPosition = new Vector3(0f, -0.3f, 0f);
        controller.jetpackObject = jetpack;
        controller.jetpackEngineObject = flame;
        var roar = jetpack.AddComponent<AudioSource>();
        roar.Clip = AudioClips.Get(JetpackClip);
        roar.Loop = true;
        roar.Volume = 0.6f;
        controller.jetpackSound = roar;

        Sounds(root, controller);
        var respawn = new SceneObject("RespawnEffect", root.Transform).AddComponent<RespawnEffect>();
        // The effect begins disabled, so the player does not start out in the respawn state. Its
        // glow is built under the same child object.
        respawn.Enabled = false;
        respawn.EffectObject = PlayerVisuals.RespawnGlow(respawn.Object);

        controller.cameraController = CameraRig(root);
        // Comes last because it is given the controller, whose weapons, jetpack, sounds and camera
        // are all assigned by now.
        PlayerVisuals.Dress(root, controller);
        return root;
    }

    /// <summary>The clip players: steps, hurt and landing on the children the controller looks for, the emotes and the shots.</summary>
    static void Sounds(SceneObject root, PlayerController controller)
    {
        // The clips are optional: with none given the player is created with an empty list. The
        // name becomes the child object's name.
        RandomClipPlayer Player(string name, params string[] clips)
        {
            var p = new SceneObject(name, root.Transform).AddComponent<RandomClipPlayer>();
            p.clips.AddRange(clips);
            return p;
        }
        var steps = Player("FootstepSource", FootstepClips);
        steps.volume = 0.5f;
        steps.takes = AudioClips.VariantCount;
        // This player and the landing one are not assigned to the controller, which finds them by
        // child name, as it does the footsteps. Renaming these objects would cut the link.
        Player("HurtSource", HurtClip);
        Player("LandingSource", LandingClip);
        controller.emoteJumpPlayer = Player("JumpSource", JumpClip);
        var death = Player("DeathSource", DeathClip);
        death.pitchRandomRange = 0.05f;
        controller.emoteDeathPlayer = death;
        // Starts without clips, since the shot's sound depends on the weapon and each RangeWeapon
        // carries its own in gunSound.
        var shots = Player("ShotSource");
        shots.pitchRandomRange = 0.05f;
        shots.takes = AudioClips.VariantCount;
        controller.shootPlayer = shots;
    }

    static RangeWeapon Weapon(WeaponRow row, Transform grip)
    {
        // Only shotgun rows get the shotgun tag, which PlayerController defines. The other weapons
        // stay untagged.
        var o = new SceneObject(row.Name, grip) { Tag = row.Shotgun ? PlayerController.ShotgunTag : SceneObject.Untagged };
        var w = o.AddComponent<RangeWeapon>();
        w.weaponType = row.Type;
        w.maxAmmunition = row.Ammunition;
        w.fireRate = row.FireRate;
        w.recoil = row.Recoil;
        w.directionCoretion = row.Correction;
        // The projectile template is chosen from the row, so each weapon fires what its own row
        // describes.
        w.projectile = ProjectileTemplates.For(row);
        w.muzzleOffset = MuzzleOffset;
        w.useObjectPooling = true;
        w.objectPoolSize = ProjectilePoolSize;
        // The row name doubles as the picture's name, except that "DesertEagle" becomes "Desert
        // Eagle". A new row needs a picture with exactly its name, or another exception here.
        w.weaponImage = row.Name == "DesertEagle" ? "Desert Eagle" : row.Name; // its picture in the HUD icons
        w.gunSound = ShotClip(row);
        return w;
    }

    /// <summary>The follow camera: a pivot at head height, a look-at point over the shoulder, the view behind it.</summary>
    static CameraPlayerFollow CameraRig(SceneObject player)
    {
        var rig = new SceneObject("CameraRig", player.Transform);
        var pivot = new SceneObject("CameraPivot", rig.Transform);
        var lookAt = new SceneObject("CameraLookAt", rig.Transform);
        var position = new SceneObject("CameraPosition", rig.Transform);
        var view = new SceneObject("PlayerCamera", rig.Transform);
        var follow = rig.AddComponent<CameraPlayerFollow>();
        follow.target = player;
        // The option is read once, when the rig is built, so this line does not pass on a later
        // change to the setting.
        follow.fov = Game.Data.GameOptions.FieldOfView;
        follow.targetOffset = PivotOffset;
        // The pivot fills three roles: camera target, look-at base and position base. The last two
        // differ only by their offsets, LookAtOffset and CameraBehindOffset. The separate lookAt,
        // position and view objects go into the cameraLookAt, cameraPosition and cameraObject
        // fields.
        follow.cameraTarget = pivot;
        follow.lookAt = pivot;
        follow.lookAtOffset = LookAtOffset;
        follow.position = pivot;
        follow.positionOffset = CameraBehindOffset;
        follow.cameraLookAt = lookAt;
        follow.cameraPosition = position;
        follow.cameraObject = view;
        follow.rayCastLayers = CameraBlockerMask;
        // The pivot starts on the player so the first step does not sweep the camera from the origin.
        pivot.Transform.LocalPosition = PivotOffset;
        return follow;
    }
}
