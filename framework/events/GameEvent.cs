/*
 * Names the game's events so that gameplay, interface and scene data can meet on EventSystem
 * without referring to each other. CallEvent runs the listeners before it returns, and a name
 * raised again from inside its own dispatch is dropped, while a different name may be raised
 * there. The list at the end repeats the constants by hand in the same order, so a new constant
 * must be added in both places or code that walks the list will miss it. Renaming a text also
 * breaks scene buttons that store the old one.
 */
namespace Oskaro.Events;

/// <summary>
/// The game's catalogue of event names. Each constant's text is its member name, except
/// <see cref="HumanoidKilled"/>, whose text is "EnemyKilled". Scene buttons may raise any of them.
/// </summary>
public static class GameEvent
{
    public const string LoadGameScene = "LoadGameScene";
    public const string LoadTestScene = "LoadTestScene";
    /// <summary>
    /// LoadGameScene and GameSceneLoaded are unrelated to the bus: raising the first does not raise
    /// the second, which has to be raised by whoever finishes the work.
    /// </summary>
    public const string GameSceneLoaded = "GameSceneLoaded";
    public const string TestSceneLoaded = "TestSceneLoaded";
    public const string FragmentLoading = "FragmentLoading";
    public const string FragmentUnloading = "FragmentUnloading";
    public const string LoadGameWorld = "LoadGameWorld";
    public const string GameWorldLoaded = "GameWorldLoaded";
    public const string RespawnPlayer = "RespawnPlayer";
    public const string PlayerSpawned = "PlayerSpawned";
    public const string PlayerDied = "PlayerDied";
    public const string UIShown = "UIShown";
    public const string UIHidden = "UIHidden";
    /// <summary>
    /// The underscore is part of the text, and this is the only name in the catalogue that has one.
    /// </summary>
    public const string MapLoad_TrackGameObject = "MapLoad_TrackGameObject";
    public const string TrackedGameObjectFragmentChanged = "TrackedGameObjectFragmentChanged";
    public const string PathFindComplete = "PathFindComplete";
    public const string PathFindFullDiagnostic = "PathFindFullDiagnostic";
    public const string SpawnHitFromPool = "SpawnHitFromPool";
    public const string ReturnObjectToPool = "ReturnObjectToPool";
    public const string PedestrianKilled = "PedestrianKilled";
    /// <summary>
    /// Pedestrian, cop and humanoid kills are separate names. The bus has no event hierarchy, so
    /// raising one never reaches listeners of another.
    /// </summary>
    public const string CopKilled = "CopKilled";
    public const string CarStolen = "CarStolen";
    public const string PoliceStarsUpdated = "PoliceStarsUpdated";
    public const string PoliceStarsBlink = "PoliceStarsBlink";
    public const string CopSpawned = "CopSpawned";
    /// <summary>
    /// A listener that raises CurrencyUpdated again while handling it gets no second round: the
    /// inner raise is ignored, and a warning is logged the first time. Follow-up changes must wait
    /// until the dispatch has ended.
    /// </summary>
    public const string CurrencyUpdated = "CurrencyUpdated";
    /// <summary>
    /// CallEvent returns nothing, so the raiser cannot tell from the call whether anything handled
    /// the attempt. ItemBought is a different name, so a listener may raise it while still handling
    /// this one.
    /// </summary>
    public const string TryBuyItem = "TryBuyItem";
    public const string ItemBought = "ItemBought";
    /// <summary>
    /// Since text and member name differ, nameof would give a string that no listener of this
    /// constant hears. The text is also not AchievementEvent.KilledEnemy, which has the two words
    /// the other way round.
    /// </summary>
    public const string HumanoidKilled = "EnemyKilled";
    public const string PossessedControllable = "PossessedControllable";
    public const string UnpossessedControllable = "UnpossessedControllable";
    public const string AimingTargetChanged = "AimingTargetChanged";
    public const string AimingStateChanged = "AimingStateChanged";
    public const string ShootPressed = "ShootPressed";
    /// <summary>
    /// Press and release are two names, so a listener that tracks a held trigger must register for
    /// both.
    /// </summary>
    public const string ShootReleased = "ShootReleased";
    public const string SprintPressed = "SprintPressed";
    public const string SprintReleased = "SprintReleased";
    public const string WeaponFired = "WeaponFired";
    public const string NextWeaponPressed = "NextWeaponPressed";
    public const string PreviousWeaponPressed = "PreviousWeaponPressed";
    public const string WeaponChanged = "WeaponChanged";
    public const string ThrowGrenade = "ThrowGrenade";
    public const string GrenadeThrown = "GrenadeThrown";
    public const string GrenadeCountUpdated = "GrenadeCountUpdated";
    public const string ReloadFinished = "ReloadFinished";
    /// <summary>
    /// Separate from EventNames.ApplicationPauseStateChanged, which follows the platform's own
    /// pause notification; listening to one does not cover the other.
    /// </summary>
    public const string PauseButtonPressed = "PauseButtonPressed";
    public const string BuyAmmoButtonPressed = "BuyAmmoButtonPressed";
    public const string ReloadPressed = "ReloadPressed";
    public const string CheckDistanceFromCamera = "CheckDistanceFromCamera";
    public const string StaminaBarAdded = "StaminaBarAdded";
    public const string StaminaBarRemoved = "StaminaBarRemoved";
    public const string PlayerHealthUpdated = "PlayerHealthUpdated";
    public const string LackOfAmmo = "LackOfAmmo";
    public const string BackButtonPressed = "BackButtonPressed";
    public const string AddAmmo = "AddAmmo";
    public const string AmmoUpdated = "AmmoUpdated";
    public const string MedkitBought = "MedkitBought";
    public const string MedkitUsed = "MedkitUsed";
    public const string ArmorkitBought = "ArmorkitBought";
    public const string ArmorkitUsed = "ArmorkitUsed";
    public const string ItemCountUpdateRequest = "ItemCountUpdateRequest";
    /// <summary>
    /// If a listener of ItemCountUpdateRequest raises this while handling the request, the new
    /// count has reached its listeners before the requester's CallEvent returns.
    /// </summary>
    public const string ItemCountUpdated = "ItemCountUpdated";
    public const string InteractableInRange = "InteractableInRange";
    public const string InteractableOutOfRange = "InteractableOutOfRange";
    public const string InteractPressed = "InteractPressed";
    public const string Interacting = "Interacting";
    public const string EnteredVehicle = "EnteredVehicle";
    public const string LeftVehicle = "LeftVehicle";
    public const string OnMissionStarted = "OnMissionStarted";
    public const string OnMissionCompleted = "OnMissionCompleted";
    /// <summary>
    /// The same delegate cannot wait one-time for both OnMissionCompleted and OnMissionFailed: the
    /// second one-time registration returns false. Use two methods, or permanent listeners that are
    /// removed by hand.
    /// </summary>
    public const string OnMissionFailed = "OnMissionFailed";
    public const string OnMissionAborted = "OnMissionAborted";
    public const string OnStageStarted = "OnStageStarted";
    public const string OnStageCompleted = "OnStageCompleted";
    public const string OnStageFailed = "OnStageFailed";
    /// <summary>
    /// Mission and stage endings have separate names, so a listener that cleans up after any ending
    /// must register for completed, failed and aborted at the level it cares about.
    /// </summary>
    public const string OnStageAborted = "OnStageAborted";
    public const string PointerDownOnUIButton = "PointerDownOnUIButton";
    public const string PointerUpOnUIButton = "PointerUpOnUIButton";
    public const string OnUIButtonClick = "OnUIButtonClick";
    public const string ClickOnScreen = "ClickOnScreen";
    public const string ResetTiltRotation = "ResetTiltRotation";
    public const string SwipeLeft = "SwipeLeft";
    public const string SwipeRight = "SwipeRight";
    public const string MenuSlotClicked = "MenuSlotClicked";
    public const string ShowMenu = "ShowMenu";
    public const string HideMenu = "HideMenu";
    public const string ClaimButtonClicked = "ClaimButtonClicked";
    public const string OnWeaponClaimed = "OnWeaponClaimed";
    public const string OnSkinClaimed = "OnSkinClaimed";
    public const string MasterVolumeChanged = "MasterVolumeChanged";
    /// <summary>
    /// Case counts in the lookup: "SfxVolumeChanged" would be a different event with no listeners
    /// from this constant.
    /// </summary>
    public const string SFXVolumeChanged = "SFXVolumeChanged";
    public const string MusicVolumeChanged = "MusicVolumeChanged";
    public const string SensitivityXChanged = "SensitivityXChanged";
    public const string SensitivityYChanged = "SensitivityYChanged";
    public const string SoundsVolumeUpdated = "SoundsVolumeUpdated";
    /// <summary>
    /// Last here and last in the list below; a name appended after it belongs at the end of both.
    /// </summary>
    public const string ConfigUpdated = "ConfigUpdated";

    /// <summary>Every name of the catalogue, in catalogue order.</summary>
    public static readonly IReadOnlyList<string> All = new[]
    {
        LoadGameScene, LoadTestScene, GameSceneLoaded, TestSceneLoaded,
        FragmentLoading, FragmentUnloading, LoadGameWorld, GameWorldLoaded,
        RespawnPlayer, PlayerSpawned, PlayerDied, UIShown,
        UIHidden, MapLoad_TrackGameObject, TrackedGameObjectFragmentChanged, PathFindComplete,
        PathFindFullDiagnostic, SpawnHitFromPool, ReturnObjectToPool, PedestrianKilled,
        CopKilled, CarStolen, PoliceStarsUpdated, PoliceStarsBlink,
        CopSpawned, CurrencyUpdated, TryBuyItem, ItemBought,
        HumanoidKilled, PossessedControllable, UnpossessedControllable, AimingTargetChanged,
        AimingStateChanged, ShootPressed, ShootReleased, SprintPressed,
        SprintReleased, WeaponFired, NextWeaponPressed, PreviousWeaponPressed,
        WeaponChanged, ThrowGrenade, GrenadeThrown, GrenadeCountUpdated,
        ReloadFinished, PauseButtonPressed, BuyAmmoButtonPressed, ReloadPressed,
        CheckDistanceFromCamera, StaminaBarAdded, StaminaBarRemoved, PlayerHealthUpdated,
        LackOfAmmo, BackButtonPressed, AddAmmo, AmmoUpdated,
        MedkitBought, MedkitUsed, ArmorkitBought, ArmorkitUsed,
        ItemCountUpdateRequest, ItemCountUpdated, InteractableInRange, InteractableOutOfRange,
        InteractPressed, Interacting, EnteredVehicle, LeftVehicle,
        OnMissionStarted, OnMissionCompleted, OnMissionFailed, OnMissionAborted,
        OnStageStarted, OnStageCompleted, OnStageFailed, OnStageAborted,
        PointerDownOnUIButton, PointerUpOnUIButton, OnUIButtonClick, ClickOnScreen,
        ResetTiltRotation, SwipeLeft, SwipeRight, MenuSlotClicked,
        ShowMenu, HideMenu, ClaimButtonClicked, OnWeaponClaimed,
        OnSkinClaimed, MasterVolumeChanged, SFXVolumeChanged, MusicVolumeChanged,
        SensitivityXChanged, SensitivityYChanged, SoundsVolumeUpdated, ConfigUpdated,
    };
}
