using Game.Player;
using Platform.Core;
using Platform.UI;

namespace Game.UI.Hud;

/// <summary>
/// The in-game HUD's control groups, by index: 0 and 1 helicopter controls, 2 and 3 tank controls, 4 to
/// 7 the on-foot controls (joystick, action buttons, weapon and vehicle buttons, crosshair), 8 the attack
/// helicopter's extra control. A group that a scene does not build stays empty. One per HUD.
/// </summary>
public sealed class CanvasController : Behaviour, ICanvasController
{
    public const int GroupCount = 9;

    public static CanvasController? Instance { get; private set; }

    public readonly SceneObject?[] specialControls = new SceneObject?[GroupCount];
    /// <summary>The attack button's picture; the helicopters swap it for their own while flown.</summary>
    public UiImage? attackImage;
    public Sprite? apacheAttackSprite;
    Sprite? previousSprite;

    static CanvasController() => ProcessState.Register("Game.CanvasController", () => Instance = null);

    protected override void OnCreate() => Instance = this;

    // The player may have been hidden before the HUD existed: start from its state.
    protected override void OnStart()
    {
        var player = PlayerController.instance;
        if (!player.Exists()) return;
        if (!player!.Object.ActiveInHierarchy) disablePlayerControls();
        if (attackImage != null)
        {
            player.attackButtonImage = attackImage;
            player.ShowWeaponPicture();
        }
    }

    protected override void OnDestroyed()
    {
        if (Instance == this) Instance = null;
    }

    public void enablePlayerControls() => Show(true, 4, 5, 6, 7);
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
        previousSprite = attackImage.Sprite;
        attackImage.Sprite = apacheAttackSprite;
    }

    void RestoreAttackPicture()
    {
        if (attackImage == null || previousSprite == null) return;
        attackImage.Sprite = previousSprite;
        previousSprite = null;
    }
}
