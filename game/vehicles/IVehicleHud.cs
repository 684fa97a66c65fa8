namespace Game.Vehicles;

/// <summary>The HUD as the vehicles use it: the enter button with its caption, and the special control groups.</summary>
public interface IVehicleHud
{
    /// <summary>Shows the enter button with a caption ("Enter Vehicle", "Exit Vehicle").</summary>
    void ShowEnterButton(string caption);
    void HideEnterButton();
    void enableHelicopterControls();
    void disableHelicopterControls();
    void enableTankControls();
    void disableTankControls();
    void disableAllSpecialControls();
}
