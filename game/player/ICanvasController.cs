namespace Game.Player;

/// <summary>The HUD's on-foot controls, shown while the player character is active and hidden while it is not.</summary>
public interface ICanvasController
{
    void enablePlayerControls();
    void disablePlayerControls();
}
