/*
 * Holds the player's tuning values, links and shared state, and ties them to the object's life
 * cycle. OnCreate finds the components, publishes the static instance and loads the bought items;
 * OnStart fills in camera and input links that are still empty. OnEnabled signs up for damage
 * messages, shows the on-foot controls and picks a weapon, and OnDisabled takes back the sign-up,
 * the controls and the counters. The vehicle subscriptions last from OnCreate to OnDestroyed
 * instead, so they outlive a disabled player.
 */
using Game.Player.Links;
using System.Numerics;
using Game.Data;
using Game.Player.Camera;
using Game.Player.Damage;
using Game.Player.Input;
using Game.Player.Locomotion;
using Game.Player.Weapons;
using Platform.Animation;
using Platform.Audio;
using Platform.Core;
using Platform.Kits.SampleKit;
using Platform.Physics;

namespace Game.Player;

/// <summary>
/// The player character: a third-person walker moving relative to the camera on a capsule mover. It
/// jumps, falls, flies with the jetpack, fights, gets hurt, dies and respawns (or fails the running
/// mission), reading its commands from <see cref="PlayerInput"/> and driving its animation machine,
/// whose events call back to shoot, swing, throw and step.
/// </summary>
public sealed partial class PlayerController : Behaviour, IMessageReceiver, ICheckpointListener
{
    static PlayerController? s_Instance;
    public static PlayerController? instance => s_Instance;

    /// <summary>
    /// Registers a callback that clears the static instance, which belongs to the process and not
    /// to a scene. A static constructor runs once, so it is registered once.
    /// </summary>
    static PlayerController() => ProcessState.Register("Game.PlayerController", () => s_Instance = null);

    public float maxForwardSpeed = 8f;
    public float gravity = 20f;
    public float jumpSpeed = 10f;
    public float minTurnSpeed = 400f;
    public float maxTurnSpeed = 1200f;
    public float idleTimeout = 5f;
    /// <summary>
    /// The default counts only until OnCreate, which sets it from the bought items.
    /// </summary>
    public bool haveJetpack = true;
    public float jetpackPower = 20f;
    public float floating = 5f;
    public float walkSpeed = 2f;
    public float strafeSpeed = 2f;
    /// <summary>
    /// Starts false, so DispatchAttacks begins no shot, swing or throw until this is set, for
    /// instance through SetCanAttack.
    /// </summary>
    public bool canAttack;
    public bool canMelee = true;

    public const float k_GroundedRayDistance = 1f;
    public const float k_AirborneTurnSpeedProportion = 5.4f;
    /// <summary>
    /// Scales degrees to a share of a half turn: 90 degrees becomes 0.5.
    /// </summary>
    public const float k_InverseOneEighty = 1f / 180f;
    public const float k_MinEnemyDotCoeff = 0.2f;

    public PlayerInput? m_Input;
    public CharacterMover? m_CharCtrl;
    public Animator? m_Animator;
    public Damageable? m_Damageable;
    public CameraPlayerFollow? cameraController;
    public SceneObject? playerCamera;
    public SceneObject? characterHolder;
    public SceneObject? jetpackObject;
    public SceneObject? jetpackEngineObject;
    public RandomClipPlayer? footstepPlayer, hurtAudioPlayer, landingPlayer, emoteLandingPlayer,
        emoteDeathPlayer, emoteAttackPlayer, emoteJumpPlayer, shootPlayer;
    /// <summary>The jetpack's looping sound, on the jetpack model.</summary>
    public AudioSource? jetpackSound;

    GroundSpeeds speeds;
    VerticalMotion vertical;
    /// <summary>The sprint reserve; the HUD's stamina bar shows it.</summary>
    public readonly Stamina stamina = new();
    bool m_PreviouslyGrounded = true;
    Quaternion m_TargetRotation = Quaternion.Identity;
    float m_AngleDiff;
    string? m_CurrentWalkingSurface;
    /// <summary>
    /// m_InAttack is true between a shot's start and end events, m_InAttack2 between those of a
    /// swing; m_InCombo is set by EquipMeleeAndRangeWeapon.
    /// </summary>
    bool m_InAttack, m_InAttack2, m_InCombo;
    Checkpoint? m_CurrentCheckpoint;
    bool m_Respawning;
    float m_IdleTimer;

    public bool respawning => m_Respawning;
    public bool IsMoveInput => m_Input != null && GroundSpeeds.IsMoveInput(m_Input.MoveInput);
    public bool IsGrounded => vertical.m_IsGrounded;
    public float ForwardSpeed => speeds.m_ForwardSpeed;
    public float AnimatorForwardSpeed => speeds.m_AnimatorForwardSpeed;
    public float VerticalSpeed => vertical.m_VerticalSpeed;
    public float AngleDiff => m_AngleDiff;
    public bool InAttack => m_InAttack;
    public bool InMeleeSwing => m_InAttack2;

    public void SetCanAttack(bool value) => canAttack = value;

    /// <summary>Remembers where to come back after dying (the checkpoint volumes call it); none is ignored.</summary>
    public void SetCheckpoint(Checkpoint? checkpoint)
    {
        if (checkpoint.Exists()) m_CurrentCheckpoint = checkpoint;
    }

    public Checkpoint? CurrentCheckpoint => m_CurrentCheckpoint;

    protected override void OnCreate()
    {
        // Agrees with the animation machine, whose Grounded parameter also starts true.
        vertical.m_IsGrounded = true;
        m_Input = Engine.FindOfType<PlayerInput>();
        m_Animator = GetComponent<Animator>();
        m_CharCtrl = GetComponent<CharacterMover>();
        // Inactive children are searched too, because the melee weapon's object is switched off
        // whenever the ranged weapon is out.
        meleeWeapon = GetComponentInChildren<IMeleeWeapon>(includeInactive: true);
        if (meleeWeapon != null) meleeWeapon.owner = Object;
        m_Damageable = GetComponent<Damageable>();
        // Clip players that are already assigned are kept; only empty ones are looked up by child
        // name.
        footstepPlayer ??= ClipPlayerNamed("FootstepSource");
        hurtAudioPlayer ??= ClipPlayerNamed("HurtSource");
        landingPlayer ??= ClipPlayerNamed("LandingSource");
        s_Instance = this;
        // Not undone in OnDisabled, so drivenVehicle keeps following while the player's object is
        // inactive; the minimap reads it in just that case.
        FollowVehicles();

        characterHolder = Engine.FindWithTag("Characters");
        if (m_CharCtrl != null) m_CharCtrl.DetectCollisions = false;

        boughtItems = BoughtItems.Current;
        missionItems = new List<ItemType>();
        // Needs boughtItems from above, and OnEnabled shows or hides the jetpack model by it.
        haveJetpack = boughtItems.Contains(ItemType.jetpack);
        foreach (var w in rangedWeapons) w.FillRounds();
        grenadeHolder?.FillRounds();
        if (m_Damageable != null)
        {
            m_Damageable.isGod = boughtItems.Contains(ItemType.godmode);
            // God mode switches the Damageable off as well as flagging it; without the item both
            // are put back to normal.
            m_Damageable.Enabled = !m_Damageable.isGod;
        }
    }

    /// <summary>The HUD's on-foot controls; the HUD may be built after the player, so it is looked up when needed.</summary>
    public ICanvasController? canvasController;

    ICanvasController? CanvasController()
    {
        // An interface reference stays non-null after its component is destroyed, so it is tested
        // as a Component and dropped, which lets the next line search again.
        if (canvasController is Component c && !c.Exists()) canvasController = null;
        return canvasController ??= Engine.FindOfType<ICanvasController>(includeInactive: true);
    }

    RandomClipPlayer? ClipPlayerNamed(string child) => Transform.FindDeep(child)?.Object.GetComponent<RandomClipPlayer>();

    protected override void OnStart()
    {
        // A camera under the player comes before the global one. The next line takes the view from
        // the result, so the order matters.
        cameraController ??= GetComponentInChildren<CameraPlayerFollow>(includeInactive: true) ?? CameraPlayerFollow.Instance;
        playerCamera ??= cameraController?.cameraObject;
        m_Input ??= Engine.FindOfType<PlayerInput>();
    }

    protected override void OnEnabled()
    {
        if (m_Animator != null) LinkedStateBehaviour<PlayerController>.Bind(m_Animator, this);
        m_Damageable = GetComponent<Damageable>();
        if (m_Damageable != null)
        {
            // Signing up twice would put this player in the list twice, while OnDisabled removes
            // one entry.
            if (!m_Damageable.onDamageMessageReceivers.Contains(this)) m_Damageable.onDamageMessageReceivers.Add(this);
            m_Damageable.isInvulnerable = true;
        }
        // Puts the melee weapon away and takes the active ranged one out, so a combo cut off by
        // disabling leaves no trace in m_InCombo.
        EquipMeleeAndRangeWeapon(false);
        CollectRenderers();
        jetpackObject?.SetActive(haveJetpack);
        CanvasController()?.enablePlayerControls();
        // A lock left over from before the player was disabled would swallow the first shot.
        justFired = false;
        NextWeapon();
        // Comes after NextWeapon so that the counters already describe the chosen weapon.
        ShowAmmunitionText(true);
    }

    protected override void OnDisabled()
    {
        m_Damageable?.onDamageMessageReceivers.Remove(this);
        ShowRenderers();
        CanvasController()?.disablePlayerControls();
        ShowAmmunitionText(false);
    }

    protected override void OnDestroyed()
    {
        StopFollowingVehicles();
        // If a newer player has already taken the slot in its OnCreate, it must stay there when
        // this one goes.
        if (s_Instance == this) s_Instance = null;
    }

    protected override void OnFrame()
    {
        FinishInterruptedRespawn();
        if (m_Input != null && m_Input.ChangeWeapon) NextWeapon();
    }
}
