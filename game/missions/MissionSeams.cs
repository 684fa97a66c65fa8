using Game.Data;
using Platform.Core;

namespace Game.Missions;

/// <summary>A shop panel the mission flow opens; it closes itself and restores the time scale.</summary>
public interface IShopPanel
{
    /// <summary>Marks the panel as the in-game (per-mission) shop or the menu shop before it is shown.</summary>
    void PrepareToShow(bool inGame);
}

/// <summary>The detonation target of a bomb mission, set off when the countdown passes 0; it completes the mission.</summary>
public interface IDetonationTarget
{
    void Detonate();
}

/// <summary>
/// The mission flow's calls into parts of the game built elsewhere (audio, vehicles, the objective
/// display, analytics). Each has a harmless default; those parts point them at themselves. Reset at
/// the start of every run.
/// </summary>
public static class MissionFlowHooks
{
    /// <summary>Switch off every audio source of the scene (at the end of a mission).</summary>
    public static Action SilenceSceneAudio = () => { };

    /// <summary>Let the vehicle changer collect the vehicles of the scene again.</summary>
    public static Action CollectVehicles = () => { };

    /// <summary>Prepare the HUD's objective display for the mission (label and target picture).</summary>
    public static Action<Mission, string> PrepareObjectiveDisplay = (_, _) => { };

    /// <summary>Report earned in-game currency to analytics (amount, source).</summary>
    public static Action<int, string> EarnCurrency = (_, _) => { };

    static MissionFlowHooks() => ProcessState.Register("Game.MissionFlowHooks", Reset);

    public static void EnsureRegistered() { }

    static void Reset()
    {
        SilenceSceneAudio = () => { };
        CollectVehicles = () => { };
        PrepareObjectiveDisplay = (_, _) => { };
        EarnCurrency = (_, _) => { };
    }

    /// <summary>The objective display's label for a mission type.</summary>
    public static string ObjectiveLabel(MissionType type) => type switch
    {
        MissionType.steal => "Steal:",
        MissionType.deliver => "Deliver:",
        _ => "Target:",
    };
}
