using Platform.Core;

namespace Game.Player.Input;

/// <summary>
/// Which control scheme reads the player's commands: the on-screen touch controls (the mobile build) or
/// keyboard, mouse and gamepad. The app sets it from the command line (--touch) or the options.
/// </summary>
public static class ControlScheme
{
    public static bool TouchControls;

    /// <summary>Set before a run starts (the app's --touch); a run's reset returns to it.</summary>
    public static bool TouchControlsAtStart;

    static ControlScheme() => ProcessState.Register("Game.ControlScheme", () => TouchControls = TouchControlsAtStart);
}
