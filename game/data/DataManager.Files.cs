using System.Text;
using Oskaro.Storage;
using Platform.Storage;

namespace Game.Data;

/// <summary>
/// Reading and writing the shop and mission files, and the older one-text save. Both files are members
/// of the platform's save unit with the preferences, so money, the next mission, the statuses and the
/// bought items are always written together. A file that cannot be read or would lose progress is kept
/// aside and the last good save (or else the defaults) used; one that cannot even be moved aside is left
/// alone and never saved over during the run.
/// </summary>
public sealed partial class DataManager
{
    /// <summary>The saved records are a few kilobytes; a file far larger than this is not ours.</summary>
    public const long MaxFileBytes = 1L << 20;

    static string Relative(string jsonFileName) =>
        Path.GetRelativePath(AppFolders.Persistent, FileStorage.GetTargetPath(JsonStorage.GetTargetPath(jsonFileName), StorageType.Persistent));

    public static string ShopFilePath => Relative(shopDataFileName);
    public static string MissionFilePath => Relative(missionDataFileName);

    void LoadShopData()
    {
        shopData = Load(ShopFilePath, () => new ShopData(), SavedDataCheck.Shop);
        SaveUnit.Register(ShopFilePath, MaxFileBytes, () => Bytes(shopData));
    }

    void LoadMissionData()
    {
        missionData = Load(MissionFilePath, () => new MissionsData(), SavedDataCheck.Missions);
        SaveUnit.Register(MissionFilePath, MaxFileBytes, () => Bytes(missionData));
    }

    static byte[] Bytes(object record) => new UTF8Encoding(false).GetBytes(JsonForm.ToJson(record, prettyPrint: true));

    /// <summary>
    /// A fresh record overwritten from the file. When the file cannot be used, the unit keeps it aside and
    /// answers the backup, which is tried once; failing that, the fresh record (the built-in defaults).
    /// </summary>
    static T Load<T>(string relativePath, Func<T> fresh, Func<T, SavedDataCheck.Outcome> check) where T : class
    {
        var read = SaveUnit.Read(relativePath, MaxFileBytes);
        for (int attempt = 0; attempt < 2 && read.Status == ReadStatus.Read; attempt++)
        {
            var record = fresh();
            string? problem;
            try
            {
                JsonForm.Overwrite(SavedFile.Text(read.Bytes!), record);
                var outcome = check(record);
                foreach (var line in outcome.Repairs) log.Warning($"{Path.GetFileName(relativePath)}: {line}");
                problem = outcome.Unusable;
                if (problem == null)
                {
                    // repairs that drop something keep the file as it was, so nothing of it is lost for good
                    if (outcome.DropsProgress && !read.FromBackup) SavedFile.KeepCopyAside(Path.Combine(AppFolders.Persistent, relativePath));
                    return record;
                }
            }
            catch (Exception e) when (e is System.Text.Json.JsonException or InvalidOperationException or NotSupportedException
                                          or FormatException or InvalidCastException or InsufficientExecutionStackException or OutOfMemoryException)
            {
                problem = e.Message;
            }
            read = SaveUnit.Reject(relativePath, problem, read.FromBackup);
        }
        return fresh();
    }

    void MigrateOldSave()
    {
        string save = Preferences.GetString(SaveMigration.PreferenceKey, "");
        if (save.Length > 0)
            foreach (var item in SaveMigration.Parse(save, log).Items)
                if (!shopData.boughtItems.Contains(item)) shopData.boughtItems.Add(item);
        Preferences.DeleteKey(SaveMigration.PreferenceKey);
    }

    /// <summary>
    /// Writes both files now, with the preferences (money, next mission) as one unit. A failed write is
    /// logged and reported to the player once; the data stays in memory for the next try.
    /// </summary>
    public void Save()
    {
        if (!SaveUnit.Commit()) log.Warning("game data not saved; it stays in memory and the next save retries");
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
