using Oskaro.Storage;
using Platform.Storage;

namespace Game.Data;

/// <summary>Reading and writing the shop and mission files, and the older one-text save.</summary>
public sealed partial class DataManager
{
    void LoadShopData()
    {
        shopData = new ShopData();
        if (!JsonStorage.JsonExists(shopDataFileName, StorageType.Persistent)) return;
        if (!JsonStorage.FromJsonOverwrite(shopDataFileName, ref shopData) || !IsWhole(shopData))
        {
            // An unreadable file was reported (and kept aside) by the JSON storage; the defaults stay.
            shopData = new ShopData();
        }
    }

    void LoadMissionData()
    {
        missionData = new MissionsData();
        if (!JsonStorage.JsonExists(missionDataFileName, StorageType.Persistent)) return;
        if (!JsonStorage.FromJsonOverwrite(missionDataFileName, ref missionData) || missionData.missions == null)
            missionData = new MissionsData();
        missionData.missions.RemoveAll(m => m == null);
    }

    // A file that names a list as null parses, but would leave the shop without its lists.
    static bool IsWhole(ShopData data)
    {
        if (data.boughtItems == null || data.missionItems == null || data.avaibleItems == null) return false;
        data.missionItems.RemoveAll(i => i == null);
        data.avaibleItems.RemoveAll(i => i == null);
        return true;
    }

    void MigrateOldSave()
    {
        string save = Preferences.GetString(SaveMigration.PreferenceKey, "");
        if (save.Length > 0)
            shopData.boughtItems.AddRange(SaveMigration.Parse(save, log).Items);
        Preferences.DeleteKey(SaveMigration.PreferenceKey);
    }

    /// <summary>
    /// Writes both files now, the mission file first. A failed write is logged by the storage and the
    /// data stays in memory for the next try. The stored preferences (money) are flushed too, so a
    /// killed process loses nothing that was saved.
    /// </summary>
    public void Save()
    {
        bool missions = JsonStorage.ToJson(missionData, missionDataFileName, true, StorageType.Persistent, true);
        bool shop = JsonStorage.ToJson(shopData, shopDataFileName, true, StorageType.Persistent, true);
        Preferences.Save();
        if (!missions || !shop) log.Warning("game data not saved; it stays in memory and the next save retries");
    }

    protected override void OnApplicationFocus(bool focused)
    {
        if (isLive) Save();
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (isLive) Save();
    }

    protected override void OnApplicationQuit()
    {
        if (isLive) Save();
    }
}
