using Platform.Core;

namespace Game.Hostiles.Ai;

/// <summary>
/// A pedestrian-like hostile of the open world: it can be run over, and it removes itself once it is
/// farther than <see cref="deleteDistance"/> from the player while no mission runs.
/// </summary>
public sealed class MafiaMan : RunOverVictim
{
    public float currentDistance;
    public float deleteDistance = 75f;

    protected override void OnFrame()
    {
        Fly();
        if (runOver) return;
        if (PlayerReference.OnFootOrDriven() is not { } reference) return;
        currentDistance = (Transform.Position - reference.Position).Flat().Length();
        if (currentDistance > deleteDistance && !PlayerReference.InMission) Engine.Destroy(Object);
    }
}
