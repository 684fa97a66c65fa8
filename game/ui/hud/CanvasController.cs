using System.Collections;
using Game.Player;
using Game.Player.Input;
using Game.Vehicles;
using Platform.Core;
using Platform.UI;

namespace Game.UI.Hud;

/// <summary>
/// The in-game HUD's controller. Control groups by index: 0 and 1 helicopter controls, 2 and 3 tank
/// controls, 4 to 7 the on-foot controls (joystick, action buttons, weapon and vehicle buttons,
/// crosshair), 8 the attack helicopter's extra control; a group a scene does not build stays empty.
/// Each frame it shows the on-foot or the in-vehicle HUD group by where the camera is (once the
/// vehicle-entry controller is found; it looks again every second until then), and when the wanted
/// level rises it shows the centre-screen stars in place of the normal ones for 3 s of game time.
/// Holds the "run" message and the bomb timer that a detonation mission shows. One per HUD.
/// </summary>
public sealed partial class CanvasController : Behaviour, ICanvasController, Missions.Objectives.IDetonationHud
{
    public const int GroupCount = 9;
    public const float SearchAgainSeconds = 1f, WantedBannerSeconds = 3f;
    public const string InVehicleInfo = "Turn into a robot", OnFootInfo = "Change into this vehicle";

    public static CanvasController? Instance { get; private set; }

    public SceneObject? defaultUI, vehicleUI;
    public readonly SceneObject?[] specialControls = new SceneObject?[GroupCount];
    public VehicleEntry? vehicleChanger;
    /// <summary>The jet's and the attack helicopter's objects ("F22", "Apache"; this game's scenes have neither) and the helicopter's controller.</summary>
    public SceneObject? f22, apache;
    public HelicopterUserController? helicopterUserController;
    public SceneObject? wantedLevelObject, wantedLevelCenterObject;
    /// <summary>The attack button's picture; the helicopters swap it for their own while flown.</summary>
    public UiImage? attackImage;
    public Sprite? apacheAttackSprite, previousSprite;
    public SceneObject? run, timer;
    public UiText? ChangeFormInfo;
    public int previousWantedLevel;

    SceneObject? Missions.Objectives.IDetonationHud.RunMessage => run;
    SceneObject? Missions.Objectives.IDetonationHud.BombTimer => timer;

    bool searchScheduled;
    float bannerLeft;

    static CanvasController() => ProcessState.Register("Game.CanvasController", () => Instance = null);

    protected override void OnCreate() => Instance = this;

    protected override void OnStart()
    {
        FindControllers();
        wantedLevelObject?.SetActive(true);
        wantedLevelCenterObject?.SetActive(false);
        // the player may have been hidden before the HUD existed: start from its state
        var player = PlayerController.instance;
        if (!player.Exists()) return;
        if (!player!.Object.ActiveInHierarchy) disablePlayerControls();
        if (attackImage != null)
        {
            player.attackButtonImage = attackImage;
            player.ShowWeaponPicture();
        }
    }

    void FindControllers()
    {
        vehicleChanger ??= VehicleEntry.Instance;
        f22 ??= Engine.Find("F22", includeInactive: true);
        apache ??= Engine.Find("Apache", includeInactive: true);
        helicopterUserController ??= Engine.FindOfType<HelicopterUserController>(includeInactive: true);
    }

    protected override void OnDestroyed()
    {
        if (Instance == this) Instance = null;
    }

    protected override void OnFrame()
    {
        // the stars do not depend on vehicles: scenes without them still show the banner
        int wanted = PlayerInput.Instance?.wantedLevel ?? 0;
        if (wanted > previousWantedLevel) ShowWantedBanner(true);
        previousWantedLevel = wanted;
        // counted here rather than in a routine, so hiding the HUD (a panel over the game) pauses the banner instead of losing its end
        if (bannerLeft > 0f && (bannerLeft -= GameClock.DeltaTime) <= 0f) ShowWantedBanner(false);

        if (!vehicleChanger.Exists())
        {
            if (!searchScheduled) StartRoutine(SearchLater());
            return;
        }
        // a helicopter is flown from its own camera holder, which leaves cameraInside clear: being inside counts too
        bool inVehicle = vehicleChanger!.cameraInside || vehicleChanger.inside;
        SetShown(defaultUI, !inVehicle);
        SetShown(vehicleUI, inVehicle);
        if (ChangeFormInfo != null) ChangeFormInfo.Text = inVehicle ? InVehicleInfo : OnFootInfo;

        if (f22.Exists() && apache.Exists() && helicopterUserController.Exists() && ChangeFormInfo != null
            && (f22!.ActiveInHierarchy || apache!.ActiveInHierarchy || helicopterUserController!.Object.ActiveInHierarchy))
            ChangeFormInfo.Text = InVehicleInfo;
    }

    IEnumerator SearchLater()
    {
        searchScheduled = true;
        yield return Wait.Seconds(SearchAgainSeconds);
        searchScheduled = false;
        FindControllers();
    }

    /// <summary>True while the centre-screen stars stand in for the normal ones.</summary>
    public bool WantedBannerShown => wantedLevelCenterObject is { ActiveSelf: true };

    void ShowWantedBanner(bool shown)
    {
        bannerLeft = shown ? WantedBannerSeconds : 0f;
        wantedLevelObject?.SetActive(!shown);
        wantedLevelCenterObject?.SetActive(shown);
    }

    static void SetShown(SceneObject? group, bool shown)
    {
        if (group.Exists() && group!.ActiveSelf != shown) group.SetActive(shown);
    }
}
