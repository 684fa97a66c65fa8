using Game.Data;
using Game.Missions;
using Oskaro.Statistics;
using Platform.Core;

namespace Game.Player.Links;

/// <summary>
/// Where the player and the damage model reach the rest of the game: the mission flow (kills, failure,
/// the floating cash), the shop's bought items, the gameplay counters and the HUD's control groups.
/// Each tie is a delegate whose default reaches the mission flow (<see cref="GameManager"/>) and the data
/// store (<see cref="DataManager"/>) when they exist, and does nothing harmful when they do not (the
/// training yard, tests). Reset at the start of every run.
/// </summary>
public static class PlayerLinks
{
    static List<ItemType> freeItems = new();

    /// <summary>A character on the layer "Enemy" died: one kill for the mission flow.</summary>
    public static Action UpdateMissionProgress = DefaultKill;

    /// <summary>A person died: the floating cash pop-up pays this amount.</summary>
    public static Action<int> SpawnAddCash = _ => { };

    /// <summary>True while a story mission runs (the current mission id is not 0).</summary>
    public static Func<bool> MissionRunning = DefaultMissionRunning;

    /// <summary>The player died in a story mission.</summary>
    public static Action MissionFailed = DefaultMissionFailed;

    /// <summary>The shop's permanently bought items (the shared, persistent list).</summary>
    public static Func<List<ItemType>> BoughtItems = DefaultBoughtItems;

    /// <summary>Adds one to a named gameplay counter ("granadesThrown"), in the framework's gameplay counters.</summary>
    public static Action<string> AddGameplayCounter = DefaultAddGameplayCounter;

    /// <summary>Shows (true) or hides (false) the HUD's on-foot controls.</summary>
    public static Action<bool> ShowPlayerControls = _ => { };

    /// <summary>The vehicle-enter interstitial of the ad flow (shown only outside missions when its period allows).</summary>
    public static Action ShowInterstitialOnEnterVehicle = () => { };

    /// <summary>The vehicle the player drives, or null on foot.</summary>
    public static Func<SceneObject?> DrivenVehicle = () => null;

    /// <summary>Raises a named event on the framework's event bus.</summary>
    public static Action<string, EventArgs?> RaiseEvent = (_, _) => { };

    /// <summary>An effect template by resource path ("Prefabs/Effects/VehicleSmoke"), or null.</summary>
    public static Func<string, Template?> LoadTemplate = _ => null;

    static PlayerLinks() => ProcessState.Register("Game.PlayerLinks", Reset);

    /// <summary>Makes sure the reset is registered before the first run starts.</summary>
    public static void EnsureRegistered() { }

    static void DefaultAddGameplayCounter(string counter)
    {
        if (Enum.TryParse<DataType>(counter, out var kind)) GameplayDataCollector.instance?.AddGameplayCounter(kind);
    }

    static void DefaultKill() => GameManager.Instance?.UpdateMissionProgress();
    static void DefaultMissionFailed() => GameManager.Instance?.MissionFailed();
    static bool DefaultMissionRunning() => MissionCurrentData.Instance.Exists() && MissionCurrentData.Instance!.current != 0;
    static List<ItemType> DefaultBoughtItems() => DataManager.instance.Exists() ? DataManager.instance!.shopData.boughtItems : freeItems;

    static void Reset()
    {
        freeItems = new List<ItemType>();
        UpdateMissionProgress = DefaultKill;
        SpawnAddCash = _ => { };
        MissionRunning = DefaultMissionRunning;
        MissionFailed = DefaultMissionFailed;
        BoughtItems = DefaultBoughtItems;
        AddGameplayCounter = DefaultAddGameplayCounter;
        ShowPlayerControls = _ => { };
        LoadTemplate = _ => null;
        ShowInterstitialOnEnterVehicle = () => { };
        RaiseEvent = (_, _) => { };
        DrivenVehicle = () => null;
    }
}
