using System.Collections;
using Platform.Core;

namespace Game.Missions.Objectives;

/// <summary>Shows up to four teleports once <see cref="sec"/> seconds of game time have passed after it starts.</summary>
public sealed class ActivateTeleportAfterTime : Behaviour
{
    public float sec = 5f;
    public SceneObject? teleport1, teleport2, teleport3, teleport4;

    protected override void OnStart() => StartRoutine(ShowLater());

    IEnumerator ShowLater()
    {
        yield return Wait.Seconds(sec);
        foreach (var t in new[] { teleport1, teleport2, teleport3, teleport4 })
            if (t.Exists()) t!.SetActive(true);
    }
}
