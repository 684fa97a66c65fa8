using System.Collections;
using Platform.Core;

namespace Game.Missions.Objectives;

/// <summary>
/// The blast of a detonation mission, set off when the bomb's countdown passes 0: its camera and explosions
/// show (each after its own random delay), the HUD goes, and the mission is won 1.5 s later.
/// </summary>
public sealed class DetonateTarget : MissionObjective, IDetonationTarget
{
    public const float MinDelay = 0.2f, MaxDelay = 2.5f, CompleteAfter = 1.5f;

    public SceneObject? explosionsHolder;
    public SceneObject[] explosions = Array.Empty<SceneObject>();
    public SceneObject? cameraObject;

    public void Detonate()
    {
        cameraObject?.SetActive(true);
        explosionsHolder?.SetActive(true);
        foreach (var e in explosions) StartRoutine(ShowAfter(e, GameRandom.Range(MinDelay, MaxDelay)));
        Flow?.gameCanvas?.SetActive(false);
        StartRoutine(CompleteLater());
    }

    static IEnumerator ShowAfter(SceneObject explosion, float delay)
    {
        yield return Wait.Seconds(delay);
        if (explosion.Exists()) explosion.SetActive(true);
    }

    IEnumerator CompleteLater()
    {
        yield return Wait.Seconds(CompleteAfter);
        CompleteMission();
    }
}
