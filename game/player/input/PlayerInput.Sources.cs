/*
 * Fills PlayerInput's command fields from one of two sources: the on-screen joystick and buttons,
 * or the keyboard and mouse axes. Both readers store the held state of jump, attack and grenade,
 * which LatchStepCommands can carry over to the next fixed step, so the read has to come before
 * the latch. Weapon changes, melee and vehicle driving act during the read itself. Flags kept
 * between reads turn a held button into a single pause or spaced weapon changes.
 */
using System.Collections;
using System.Numerics;
using Game.Services;
using Platform.Core;
using In = Platform.Input.Input;
using Key = Platform.Input.Key;

namespace Game.Player.Input;

public sealed partial class PlayerInput
{
    void ReadTouchControls()
    {
        m_Movement = Joystick != null ? new Vector2(Joystick.Horizontal, Joystick.Vertical) : Vector2.Zero;
        bool pause = false;
        var buttons = JoyButtonPool.JoyButtons;
        for (int i = 0; i < buttons.Count; i++)
        {
            var b = buttons[i];
            switch (b.Name)
            {
                case "Jump": m_Jump = b.pressed; break;
                case "Attack": m_Attack = b.pressed; break;
                case "Grenade": m_Grenade = b.pressed; break;
                case "Up": m_Up = b.pressed; break;
                case "Down": m_Down = b.pressed; break;
                case "Melee": if (b.pressed) StartMeleePulse(); break;
                // A held button steps one weapon per ChangeRepeatSeconds: the flag blocks further
                // changes until ClearChangeLock resets it, even if the finger lifts sooner.
                case "Change":
                    if (b.pressed && !previousChangeButtonState && Object.ActiveInHierarchy)
                    {
                        playerController?.NextWeapon();
                        previousChangeButtonState = true;
                        StartRoutine(ClearChangeLock());
                    }
                    break;
                case "EnterVehicle":
                    m_Use = b.pressed;
                    vehicleEntryRequested = b.pressed;
                    AdvertisingHelper.ShowInterstitialOnEnterVehicle();
                    break;
                case "Pause": pause |= b.pressed && !pausePressedLastFrame; break;
            }
        }
        // Updated after the loop, so the loop compares with the previous read: a press held over
        // three reads gives pause true, false, false.
        pausePressedLastFrame = buttons.Exists(b => b.Name == "Pause" && b.pressed);
        m_Pause = pause;
    }

    bool pausePressedLastFrame;

    IEnumerator ClearChangeLock()
    {
        yield return Wait.Seconds(ChangeRepeatSeconds);
        previousChangeButtonState = false;
    }

    CursorCapture? cursorCapture;
    /// <summary>
    /// Set by the click that recaptures the mouse, cleared at its release. The read has to run
    /// before CursorCapture's frame hook, which resets FreedByPlayer on that same click.
    /// </summary>
    bool fireHeldSinceRecapture;

    void ReadDesktopControls()
    {
        m_Movement = new Vector2(In.GetAxis("Horizontal"), In.GetAxis("Vertical"));
        m_Camera = new Vector2(In.GetAxis("Mouse X"), In.GetAxis("Mouse Y")) * Game.Data.GameOptions.LookSpeed;
        m_Jump = In.GetButton("Jump");
        m_Sprint = In.GetButton("Sprint");
        // the click that takes a freed mouse back to the game is not a shot: fire waits for its release
        if (In.GetButtonDown("Fire1") && (cursorCapture ??= GetComponent<CursorCapture>()) is { FreedByPlayer: true }) fireHeldSinceRecapture = true;
        if (fireHeldSinceRecapture && !In.GetButton("Fire1")) fireHeldSinceRecapture = false;
        m_Attack = In.GetButton("Fire1") && !fireHeldSinceRecapture;
        m_Up = In.GetButton("Up");
        m_Down = In.GetButton("Down");
        if (In.GetButtonDown("ChangeWeapon")) playerController?.NextWeapon();
        if (In.GetButtonDown("PreviousWeapon")) playerController?.PreviousWeapon();
        if (In.GetButtonDown("Fire2")) StartMeleePulse();
        m_Grenade = In.GetButton("Grenade");
        m_Pause = In.GetButtonDown("Pause") || In.GetButtonDown("Back");
        m_Interact = In.GetButtonDown("Interact");
        bool use = In.GetButtonDown("EnterVehicle");
        m_Use = use;
        vehicleEntryRequested = use;

        var vehicle = mobileInputManager;
        if (vehicle != null && vehicle.HasVehicle)
        {
            // Throttle and brake go out on key edges, one call per press or release, while
            // steering is overwritten with the current axis on each read.
            if (In.GetKeyDown(Key.W)) vehicle.ThrottleDown();
            if (In.GetKeyUp(Key.W)) vehicle.ThrottleUp();
            if (In.GetKeyDown(Key.S)) vehicle.BrakeDown();
            if (In.GetKeyUp(Key.S)) vehicle.BrakeUp();
            vehicle.Steering = In.GetAxis("Horizontal");
        }
    }
}
