using Oskaro.Settings;
using Oskaro.Storage;

namespace Game.Data;

/// <summary>
/// The mission settings object: a copy of the catalogue that remote configuration may overwrite. On
/// every update it hands missions 0 to 30 to <see cref="RemoteMissionSettings"/> as compact JSON; the
/// catalogue in use is not changed by it.
/// </summary>
public sealed class MissionSettings : BaseSettings
{
    public const int LastRemoteMissionId = 30;

    public static MissionSettings? instance;

    public Mission[] missions = new MissionsData().missions.ToArray();

    public override void Init() => instance = this;

    public override void OnSettingsUpdated()
    {
        if (RemoteMissionSettings.instance is { } remote)
        {
            remote.Missions ??= new List<MissionEntity>();
            remote.Missions.Clear();
            for (int id = 0; id <= LastRemoteMissionId; id++)
            {
                var record = missions?.FirstOrDefault(m => m != null && m.missionId == id);
                if (record != null) remote.Missions.Add(new MissionEntity(id, JsonForm.ToJson(record, prettyPrint: false)));
            }
        }
        RemoteMissionSettings.OnDataReady?.Invoke();
    }
}
