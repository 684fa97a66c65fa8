using Game.Data;
using Game.Missions;
using Platform.Core;
using In = Platform.Input.Input;

namespace Game.Player.Input;

/// <summary>
/// Captures the desktop mouse for looking while the player is playing, and gives it back on menus: when
/// game time stops (the shop), when a mission ends (its panel shows), when control is taken away, in the
/// touch build, while a building's panel is open, and when the player goes (the menu loads). Escape frees
/// it so the HUD's buttons can be clicked; a click on the game view takes it back.
/// </summary>
public sealed class CursorCapture : Behaviour
{
    PlayerInput? input;
    bool freedByPlayer;

    /// <summary>Set while a panel of the world that is pressed with the mouse is open (a building's door): the mouse stays free.</summary>
    public static bool HeldFree;

    static CursorCapture() => ProcessState.Register("Game.CursorCapture", () => HeldFree = false);

    /// <summary>True while the player has freed the mouse (Escape) to use the HUD; the click that takes it back is no shot.</summary>
    public bool FreedByPlayer => freedByPlayer;

    protected override void OnStart() => input = GetComponent<PlayerInput>();

    protected override void OnFrame()
    {
        bool playing = Playing();
        if (!playing) freedByPlayer = false;
        else if (In.CursorCaptured && In.BackPressed) freedByPlayer = true;
        else if (!In.CursorCaptured && In.GetMouseButtonDown(Platform.Input.MouseButton.Left) && !In.PointerOverInterface) freedByPlayer = false;
        In.CursorCaptured = playing && !freedByPlayer;
    }

    bool Playing() =>
        !GameData.mobile
        && !HeldFree
        && GameClock.TimeScale > 0f
        && (input == null || input.HaveControl())
        && (GameManager.Instance is not { } flow || flow.controlsEnabled);

    protected override void OnDisabled() => In.CursorCaptured = false;
}
