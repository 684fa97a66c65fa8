using Platform.Core;

namespace Game.Data;

/// <summary>
/// The mission the player chose, kept across scene loads. One per process: a second one removes itself.
/// </summary>
public sealed class MissionCurrentData : Behaviour
{
    public static MissionCurrentData? Instance { get; private set; }

    /// <summary>The chosen mission's record, or null when the list has no such id.</summary>
    public Mission? currentMission;

    /// <summary>The chosen mission's id; 0 means free play.</summary>
    public int current;

    static MissionCurrentData() => ProcessState.Register("Game.MissionCurrentData", () => Instance = null);

    protected override void OnCreate()
    {
        if (Instance.Exists() && Instance != this)
        {
            Platform.Core.Engine.Destroy(Object);
            return;
        }
        Instance = this;
        Platform.Core.Engine.KeepAcrossLoads(Object);
        current = 0;
    }

    protected override void OnDestroyed()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>The live instance, created on its own object when no scene placed one.</summary>
    public static MissionCurrentData Ensure()
    {
        if (Instance.Exists()) return Instance!;
        return new SceneObject(nameof(MissionCurrentData)).AddComponent<MissionCurrentData>();
    }
}
