using Game.Player.Damage;

namespace Game.Missions.Objectives;

/// <summary>On a boss mission's boss: when it has died and its object is removed while the mission runs, the mission is won.</summary>
public sealed class Boss : MissionObjective
{
    protected override void OnDestroyed()
    {
        // leaving the scene removes a living boss too; only a dead one ends the mission
        if (Object.GetComponent<Damageable>() is { IsDead: true }) CompleteMission();
    }
}
