using Platform.Core;

namespace Game.Data;

/// <summary>
/// The missions as remote configuration sees them (ids 0 to 30 with their JSON). Nothing reads them
/// back: the catalogue in use is always the data store's.
/// </summary>
public sealed class RemoteMissionSettings : Behaviour
{
    public static RemoteMissionSettings? instance { get; private set; }

    public List<MissionEntity> Missions = new();

    /// <summary>Raised after the mission entities were rebuilt.</summary>
    public static Action? OnDataReady;

    static RemoteMissionSettings() => ProcessState.Register("Game.RemoteMissionSettings", () => { instance = null; OnDataReady = null; });

    protected override void OnCreate()
    {
        if (instance.Exists() && instance != this) { Platform.Core.Engine.Destroy(this); return; }
        instance = this;
    }

    protected override void OnDestroyed()
    {
        if (instance == this) instance = null;
    }
}
