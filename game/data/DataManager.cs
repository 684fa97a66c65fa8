using Oskaro.Events;
using Platform.Core;
using Platform.UI;

namespace Game.Data;

/// <summary>
/// The single owner of the player's persistent data: money, the shop data and the mission statuses.
/// Loads everything once when created, keeps it for the whole process, and writes it back on every
/// focus change, pause, quit and <see cref="Save"/>. The first one created survives scene loads; any
/// later one removes itself.
/// </summary>
public sealed partial class DataManager : Behaviour
{
    public static readonly string shopDataFileName = "DataManager.shopData.json";
    public static readonly string missionDataFileName = "DataManager.missionData.json";

    /// <summary>The interface's sprite sheets, loaded once when the data store is created.</summary>
    public static readonly string[] AtlasResourcePaths = Game.UI.Atlases.AtlasManager.ResourcePaths;

    public static DataManager? instance { get; private set; }

    static readonly Logger log = Log.For("DataManager");

    public ShopData shopData = new();
    public MissionsData missionData = new();

    /// <summary>The last completed mission's id at load; after a completion, the next mission's id minus 1.</summary>
    public int finishedMissionId;

    /// <summary>True until a story mission is chosen from the menu's mission list.</summary>
    public bool openWorld = true;

    /// <summary>[0] the game mixer, [1] the vehicle mixer; set by the scene.</summary>
    public IVolumeMixer?[] audioMixers = new IVolumeMixer?[2];

    /// <summary>The back key was pressed once within the last 1.3 seconds.</summary>
    public bool isESCPressOnce;

    bool isLive;

    public ShopData ShopData => shopData;
    public MissionsData MissionsData => missionData;

    static DataManager() => ProcessState.Register("Game.DataManager", () => { instance = null; ShopData.OnMoneyAdded = null; });

    protected override void OnCreate()
    {
        if (instance.Exists() && instance != this)
        {
            Platform.Core.Engine.Destroy(Object);
            return;
        }
        instance = this;
        Platform.Core.Engine.KeepAcrossLoads(Object);
        finishedMissionId = 0;
        openWorld = true;
        Game.UI.Atlases.AtlasManager.Initialize(); // once per process; later stores share them
        try
        {
            LoadShopData();
            MigrateOldSave();
            LoadMissionData();
        }
        catch (Exception e)
        {
            // whatever went wrong, the files on disk stay as they are: nothing this run writes over them
            log.Error($"the saved game could not be loaded ({e.Message}); playing on the defaults without saving over the files");
            Platform.Storage.SaveUnit.Hold(ShopFilePath, MaxFileBytes);
            Platform.Storage.SaveUnit.Hold(MissionFilePath, MaxFileBytes);
            shopData ??= new ShopData();
            missionData ??= new MissionsData();
        }
        finishedMissionId = missionData.LastCompletedId();
        // only a loaded store saves: a half-made one must never write over the player's files
        isLive = true;
        RemoteMissionSettings.OnDataReady += OnRemoteMissionData;
    }

    protected override void OnDestroyed()
    {
        if (!isLive) return;
        RemoteMissionSettings.OnDataReady -= OnRemoteMissionData;
        Platform.Storage.SaveUnit.Unregister(ShopFilePath);
        Platform.Storage.SaveUnit.Unregister(MissionFilePath);
        if (instance == this) instance = null;
    }

    // The remote mission entities are informational; the catalogue in use stays the saved one.
    static void OnRemoteMissionData() { }

    static void Raise(string name, Oskaro.Events.EventArgs? payload = null) => EventSystem.CallEvent(name, payload);
}
