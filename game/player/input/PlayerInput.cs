using System.Collections;
using System.Numerics;
using Game.Data;
using Platform.Core;

namespace Game.Player.Input;

/// <summary>
/// The one place where the player's commands are read, once per frame, from the on-screen touch controls
/// or from keyboard, mouse and gamepad, and kept as plain values for the controller, the weapons and the
/// vehicles. Two kinds of blocking make the accessors neutral: the animation's "BlockInput" states (set by
/// the controller each step) and an outside release of control (cut-scenes, menus). It also holds the
/// player's wanted state, updated at the end of every input frame.
/// </summary>
public sealed partial class PlayerInput : Behaviour
{
    public const float MeleePulseSeconds = 0.03f;
    public const float ChangeRepeatSeconds = 0.2f;

    static PlayerInput? s_Instance;
    public static PlayerInput? Instance => s_Instance;

    static PlayerInput() => ProcessState.Register("Game.PlayerInput", () => { s_Instance = null; AfterRead = null; });

    public Vector2 m_Movement;
    public Vector2 m_Camera;
    public bool m_Jump, m_Attack, m_Attack2, m_Use, m_Up, m_Down, m_ChangeWeapon, m_Grenade, m_Pause;
    /// <summary>F on the desktop: the interaction command (not blocked by the animation).</summary>
    public bool m_Interact;
    /// <summary>Held on the desktop (Left Shift, the left stick's click): sprint while the stamina lasts.</summary>
    public bool m_Sprint;

    public bool playerControllerInputBlocked;
    public bool m_ExternalInputBlocked;
    public bool previousChangeButtonState;
    /// <summary>Set with <see cref="m_Use"/>: the vehicle-entry component enters or leaves the nearest vehicle.</summary>
    public bool vehicleEntryRequested;

    public IMoveJoystick? Joystick;
    public IVehicleDriveInput? mobileInputManager;
    public PlayerController? playerController;

    Routine? m_AttackWaitRoutine;

    /// <summary>Runs after the devices are read each frame: a scripted demonstration may add commands.</summary>
    public static Action<PlayerInput>? AfterRead;

    public Vector2 MoveInput => Blocked ? Vector2.Zero : m_Movement;
    public Vector2 CameraInput => Blocked ? Vector2.Zero : m_Camera;
    public bool JumpInput => m_Jump && !Blocked;
    public bool Attack => m_Attack && !Blocked;
    public bool Attack2 => m_Attack2 && !Blocked;
    public bool Use => m_Use && !Blocked;
    public bool Up => m_Up && !Blocked;
    public bool Down => m_Down && !Blocked;
    public bool ChangeWeapon => m_ChangeWeapon && !Blocked;
    public bool Sprint => m_Sprint && !Blocked;
    public bool Grenade => m_Grenade;
    public bool Pause => m_Pause;

    bool Blocked => playerControllerInputBlocked || m_ExternalInputBlocked;

    public bool HaveControl() => !m_ExternalInputBlocked;
    public void ReleaseControl() => m_ExternalInputBlocked = true;
    public void GainControl() => m_ExternalInputBlocked = false;

    protected override void OnCreate()
    {
        ClearWantedState();
        if (s_Instance.Exists() && s_Instance != this)
            throw new InvalidOperationException(
                "There cannot be more than one PlayerInput script.  The instances are " + s_Instance!.Name + " and " + Name + ".");
        s_Instance = this;
    }

    protected override void OnStart()
    {
        playerController ??= Engine.FindOfType<PlayerController>();
    }

    protected override void OnDestroyed()
    {
        if (s_Instance == this) s_Instance = null;
    }

    protected override void OnFrame()
    {
        if (GameData.mobile) ReadTouchControls();
        else ReadDesktopControls();
        AfterRead?.Invoke(this);
        LatchStepCommands();
        UpdateWantedLevel();
    }

    /// <summary>
    /// Reads the controls and updates the wanted state while the player's object is hidden (the player is in a
    /// vehicle): the runtime runs no frame hook on an inactive object, yet the wanted level must keep changing
    /// and the vehicles must see the enter/exit key. Does nothing while the object is active.
    /// </summary>
    public void RunWhileHidden()
    {
        if (IsDestroyed || Object.ActiveInHierarchy) return;
        OnFrame();
    }

    /// <summary>A melee pulse: <see cref="m_Attack2"/> true for 0.03 s; a new pulse restarts the time.</summary>
    void StartMeleePulse()
    {
        if (!Object.ActiveInHierarchy) return; // no melee from inside a vehicle
        if (m_AttackWaitRoutine != null) StopRoutine(m_AttackWaitRoutine);
        m_AttackWaitRoutine = StartRoutine(MeleePulse());
    }

    IEnumerator MeleePulse()
    {
        m_Attack2 = true;
        yield return Wait.Seconds(MeleePulseSeconds);
        m_Attack2 = false;
        m_AttackWaitRoutine = null;
    }
}
