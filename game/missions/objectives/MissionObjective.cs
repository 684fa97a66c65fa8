using Platform.Core;

namespace Game.Missions.Objectives;

/// <summary>
/// A part of a mission that decides when it is won or lost. Objectives are components: those of a story
/// mission sit in its group (copied into the scene when the mission loads, gone with it); the flow's own
/// (the kill count, the bomb countdown) sit on the mission flow's object. They end the mission only
/// through <see cref="CompleteMission"/> and <see cref="FailMission"/>, which do nothing once it has ended.
/// </summary>
public abstract class MissionObjective : Behaviour
{
    /// <summary>The mission flow of the scene, or null outside the game scene.</summary>
    protected static GameManager? Flow => GameManager.Instance;

    /// <summary>True while a mission runs: the flow exists and the mission has not ended.</summary>
    protected static bool MissionRunning => Flow is { controlsEnabled: true };

    protected static void CompleteMission()
    {
        if (MissionRunning) Flow!.CompleteMission();
    }

    protected static void FailMission()
    {
        if (MissionRunning) Flow!.MissionFailed();
    }
}
