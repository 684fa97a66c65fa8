/*
 * Switches the HUD's control groups by their index in specialControls, all through Show. The
 * helicopter and Apache pairs also exchange the attack button's picture, with previousSprite
 * holding the replaced one until the matching disable call.
 */
using Platform.Core;

namespace Game.UI.Hud;

/// <summary>The control groups: on foot, helicopter, attack helicopter and tank, and the attack button's picture swap.</summary>
public sealed partial class CanvasController
{
    public void enablePlayerControls() => Show(true, 4, 5, 6, 7);
    // the seventh group (the crosshair) is optional: Show skips a group the scene did not build
    public void disablePlayerControls() => Show(false, 4, 5, 6, 7);
    public void enableTankControls() => Show(true, 2, 3);
    public void disableTankControls() => Show(false, 2, 3);

    public void enableHelicopterControls()
    {
        Show(true, 0, 1);
        SwapAttackPicture();
    }

    public void disableHelicopterControls()
    {
        Show(false, 0, 1);
        RestoreAttackPicture();
    }

    public void enableApacheControls()
    {
        // Groups 0 and 1 are shared with the plain helicopter, so disabling either craft hides
        // them for both.
        Show(true, 0, 1, 8);
        SwapAttackPicture();
    }

    public void disableApacheControls()
    {
        Show(false, 0, 1, 8);
        RestoreAttackPicture();
    }

    public static void disableAllSpecialControls()
    {
        if (Instance == null) return;
        for (int i = 0; i < GroupCount; i++) Instance.Show(false, i);
    }

    void Show(bool on, params int[] groups)
    {
        foreach (var g in groups)
            if (specialControls[g].Exists()) specialControls[g]!.SetActive(on);
    }

    void SwapAttackPicture()
    {
        if (attackImage == null || apacheAttackSprite == null) return;
        // Enabling twice in a row must not save the helicopter picture as the one to restore, so
        // it is skipped when already showing.
        if (attackImage.Sprite != apacheAttackSprite) previousSprite = attackImage.Sprite;
        attackImage.Sprite = apacheAttackSprite;
    }

    void RestoreAttackPicture()
    {
        // A null previousSprite means nothing is waiting to be restored, so a disable without an
        // earlier swap leaves the picture alone.
        if (attackImage == null || previousSprite == null) return;
        attackImage.Sprite = previousSprite;
        previousSprite = null;
    }
}
