/*
 * Turns a HostileKind, the row of numbers and looks for one sort of enemy, into a working scene
 * object. Spawn asks For for the cached template of the kind and variant, and instantiating it
 * runs Build, which adds the body, health and brain and then hangs the gun, muzzle flash and sound
 * players on child objects. The gun in turn refers to a bullet template that is cached by kind
 * alone. Parts are added in dependency order: the flash needs the gun, and the sounds and damage
 * messages need the brain.
 */
using System.Numerics;

using Game.Hostiles.Ai;
using Game.Hostiles.Police;
using Game.Hostiles.Projectiles;
using Game.Player.Damage;
using Game.Player.Weapons;
using Platform.Animation;
using Platform.Core;
using Platform.Kits.SampleKit;
using Platform.Navigation;
using Platform.Physics;
using Platform.Rendering;
using Platform.Rendering.Models;
using static Game.World.Templates.HostileTuning;

namespace Game.World.Templates;

/// <summary>
/// Hostiles as scene object trees: the capsule mover and navigation agent, the jointed body in its outfit
/// with the hostile state machine, the health, the brain with its scanner and gun, the sounds, and the
/// kind's extras (run-over volume, boss or officer bookkeeping).
/// </summary>
public static class HostileTemplates
{
    /// <summary>
    /// Templates already made, keyed by kind name and variant. Entries are never removed, so a key
    /// keeps the same template for as long as the program runs.
    /// </summary>
    static readonly Dictionary<string, Template> made = new(StringComparer.Ordinal);

    /// <summary>The template of a kind; a variant changes the looks of kinds that vary (gang colours).</summary>
    public static Template For(HostileKind kind, int variant = 0)
    {
        // Gang member variant 2 gives "GangMember#2" and a soldier gives "Soldier#0". The key
        // holds the name and none of the kind's other values, so two kinds sharing a name would
        // share the first one's template.
        string key = kind.Name + "#" + variant;
        if (!made.TryGetValue(key, out var t)) made[key] = t = new Template(kind.Name, parent => Build(kind, variant, parent));
        return t;
    }

    /// <summary>Places a hostile of a kind at a post, facing along <paramref name="facing"/>, under the player's hostile holder when there is one.</summary>
    public static HostileBrain Spawn(HostileKind kind, Vector3 at, Vector3 facing, int variant = 0, Transform? parent = null)
    {
        // A parent passed by the caller wins. Otherwise the object tagged "Characters" is used,
        // and if there is none the parent stays null.
        parent ??= Engine.FindWithTag("Characters")?.Transform;
        // A direction with almost no horizontal part cannot be normalized, so a flattened length
        // of about 0.001 or less (squared, 1e-6) falls back to no rotation. A facing of (0, 1, 0)
        // is such a case.
        var rotation = facing.Flat().LengthSquared() > 1e-6f ? MathX.LookRotation(facing.Flat().Normalized(), MathX.Up) : Quaternion.Identity;
        var o = Engine.Instantiate(For(kind, variant), at, rotation, parent);
        // The null-forgiving mark relies on Build adding a brain for either BrainKind.
        return o.GetComponent<HostileBrain>()!;
    }

    static SceneObject Build(HostileKind kind, int variant, Transform? parent)
    {
        PlayerTuning.NameLayers();
        var root = new SceneObject(kind.Name, parent) { Tag = "People", Layer = PlayerTuning.EnemyLayer };

        var mover = root.AddComponent<CharacterMover>();
        mover.Height = CapsuleHeight;
        mover.Radius = CapsuleRadius;
        // The centre sits at half the height, 0.9 of 1.8, so the capsule's bottom is at the root's
        // origin and the spawn position is where the feet go.
        mover.Center = new Vector3(0f, CapsuleHeight / 2f, 0f);
        mover.StepOffset = 0.35f;
        var agent = root.AddComponent<NavAgent>();
        agent.StoppingDistance = StoppingDistance;

        People.Build(kind.Outfit(variant), root.Transform);
        var animator = root.AddComponent<Animator>();
        // This choice has to match the brain picked further down: Enemy kinds get the Enemy
        // controller with EnemyBehaviour, the others the Mafia controller with MafiaBehaviour.
        animator.Controller = kind.Brain == BrainKind.Enemy ? HostileAnimation.Enemy : HostileAnimation.Mafia;
        var pose = root.AddComponent<CharacterPose>();
        pose.HurtFromXParameter = "HorizontalHitDot";
        pose.HurtFromYParameter = "VerticalHitDot";
        var controller = root.AddComponent<HostileMovementController>();
        controller.animator = animator;

        var health = root.AddComponent<Damageable>();
        health.maxHitPoints = kind.HitPoints;
        health.invulnerabiltyTime = kind.Invulnerability;
        // Of the current kinds only the mafia man and the police officer set these flags, so gang
        // members, SWAT men, soldiers and bosses get no run-over trigger.
        if (kind.MafiaMan || kind.PoliceOfficer) RunOverVolume(root, kind);
        if (kind.Boss) root.AddComponent<Boss>();

        HostileBrain brain = kind.Brain == BrainKind.Enemy ? root.AddComponent<EnemyBehaviour>() : root.AddComponent<MafiaBehaviour>();
        brain.attackDistance = kind.AttackDistance;
        brain.wantedPoints = kind.WantedPoints;
        brain.timeToStopPursuit = kind.TimeToStopPursuit;
        // The scan radius is larger than the attack distance in each kind, for example 24 against
        // 14 for a gang member. Keep that margin when tuning, or a hostile at attack range could
        // lose sight of its target.
        brain.playerScanner = new TargetScanner
        {
            heightOffset = EyeHeight,
            detectionRadius = kind.ScanRadius,
            detectionAngle = kind.ScanAngle,
            maxHeightDifference = kind.ScanHeight,
            viewBlockerLayerMask = PlayerTuning.ViewBlockerMask,
        };
        brain.rangeWeapon = Gun(root, kind);
        // The flash is a child of the gun, so the gun must be built first. Its offset of 0.3
        // forward cancels the 0.3 the gun was set back, which puts it exactly at Muzzle.
        var flash = new SceneObject("MuzzleFlash", brain.rangeWeapon.Transform);
        flash.Transform.LocalPosition = brain.rangeWeapon.muzzleOffset;
        brain.muzzleFlash = flash.AddComponent<ParticleEmitter>();
        brain.muzzleFlash.Settings = ParticlePresets.MuzzleFlash;
        // Without this the flash could go off as soon as the hostile is enabled, before any shot.
        brain.muzzleFlash.PlayOnEnable = false;
        Sounds(root, brain, kind);
        // Puts the brain on the health component's list of receivers, which is how it hears about
        // damage.
        health.onDamageMessageReceivers.Add(brain);
        return root;
    }

    /// <summary>A trigger capsule a little wider than the body: a car touching it runs the hostile over.</summary>
    static void RunOverVolume(SceneObject root, HostileKind kind)
    {
        var volume = root.AddComponent<CapsuleCollider>();
        volume.Height = CapsuleHeight;
        // 0.35 plus 0.15 makes a radius of 0.5, so the trigger reaches past the solid capsule and
        // a car meets it first.
        volume.Radius = CapsuleRadius + 0.15f;
        volume.Center = new Vector3(0f, CapsuleHeight / 2f, 0f);
        volume.IsTrigger = true;
        // The officer flag is tested first, so a kind with both flags set would get only
        // PoliceMan.
        if (kind.PoliceOfficer) root.AddComponent<PoliceMan>();
        else root.AddComponent<MafiaMan>();
    }

    static RangeWeapon Gun(SceneObject root, HostileKind kind)
    {
        var o = new SceneObject("Gun", root.Transform);
        // With Muzzle at (0.25, 1.35, 0.55) the gun object sits at z 0.25. The muzzle offset set
        // below adds the 0.3 back, so shots start at z 0.55.
        o.Transform.LocalPosition = Muzzle - new Vector3(0f, 0f, 0.3f);
        switch (kind.Gun)
        {
            case HostileGun.Rifle: Weapons.AssaultRifle(o.Transform); break;
            case HostileGun.Shotgun: Weapons.Shotgun(o.Transform); break;
            case HostileGun.Revolver: Weapons.Revolver(o.Transform); break;
            // The pistol model also serves any HostileGun value added without a case of its own.
            default: Weapons.Pistol(o.Transform); break;
        }
        var w = o.AddComponent<RangeWeapon>();
        w.maxAmmunition = 0;
        // Hostiles do not run out of rounds: the ammunition count is set to the weapon's unlimited
        // marker.
        w.ammunitionLeft = RangeWeapon.UnlimitedRounds;
        w.recoil = kind.Recoil;
        w.projectile = Bullet(kind);
        w.muzzleOffset = new Vector3(0f, 0f, 0.3f);
        w.useObjectPooling = true;
        w.objectPoolSize = ProjectilePoolSize;
        w.gunSound = kind.ShotClip;
        return w;
    }

    /// <summary>
    /// Bullet templates by kind name. The variant is not part of the key because it changes only
    /// the outfit, so gang members of every colour share one template.
    /// </summary>
    static readonly Dictionary<string, Template> bullets = new(StringComparer.Ordinal);

    /// <summary>A hostile's bullet: it hurts the player and vehicles, and stops at walls and at other hostiles.</summary>
    static Template Bullet(HostileKind kind)
    {
        if (bullets.TryGetValue(kind.Name, out var t)) return t;
        // The template closes over the kind that first asked for it, and speed and damage are read
        // from that kind whenever a bullet is built.
        return bullets[kind.Name] = new Template(kind.Name + "Bullet", parent =>
        {
            var o = new SceneObject("EnemyBullet", parent) { Layer = PlayerTuning.ProjectileLayer };
            var b = o.AddComponent<EnemyBullet>();
            b.projectileSpeed = kind.BulletSpeed;
            b.damageAmount = kind.Damage;
            b.damageMask = HostileDamageMask;
            b.obstructMask = HostileObstructMask;
            b.explosionTimer = BulletLifetime;
            // A shot at a point flies at full scale, so the tracer carries the thin streak's size itself.
            var tracer = new SceneObject("Tracer", o.Transform);
            tracer.Transform.LocalScale = new Vector3(0.1f, 0.1f, 0.6f);
            ProjectileVisuals.Bullet(tracer);
            return o;
        });
    }

    /// <summary>
    /// Both masks are properties, so they are worked out on each read, here when a bullet is built,
    /// and not once when the class is initialized. Hostiles are in the obstruct mask and not in the
    /// damage mask, which is why a stray shot stops at a fellow hostile without hurting it.
    /// </summary>
    public static int HostileDamageMask => Layers.MaskOf(PlayerTuning.PlayerLayer, PlayerTuning.VehicleLayer);
    public static int HostileObstructMask => Layers.MaskOf(Layers.Default, PlayerTuning.EnvironmentLayer, PlayerTuning.EnemyLayer);

    static void Sounds(SceneObject root, HostileBrain brain, HostileKind kind)
    {
        // Gives each sound its own child object and player, so volume and pitch range can differ
        // per sound. All are spatial, so they are heard from where the hostile stands.
        RandomClipPlayer Player(string name, float volume, params string[] clips)
        {
            var p = new SceneObject(name, root.Transform).AddComponent<RandomClipPlayer>();
            p.clips.AddRange(clips);
            p.volume = volume;
            p.spatial = true;
            return p;
        }
        brain.hitAudio = Player("HitSource", 0.8f, HurtClip);
        var death = Player("DeathSource", 1f, DeathClip);
        death.pitchRandomRange = 0.1f;
        brain.deathAudio = death;
        brain.frontStepAudio = Player("FrontStepSource", 0.3f, StepClips);
        brain.backStepAudio = Player("BackStepSource", 0.3f, StepClips);
        brain.shotAudio = Player("ShotSource", 0.9f, kind.ShotClip);
        brain.spottedAudio = Player("SpottedSource", 0.8f, SpottedClip);
    }
}
