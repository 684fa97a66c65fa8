using Game.Hostiles.Ai;
using Platform.Core;

namespace Game.Hostiles.Police;

public sealed partial class PoliceArmyController
{
    bool spawnFailureLogged;

    /// <summary>
    /// Puts a police car on a random traffic path, at least the path's spawn distance from the player (or the
    /// player's vehicle). A failed spawn is logged and releases the guard, so later spawns still happen.
    /// </summary>
    public void SpawnPoliceCar()
    {
        if (spawning || carWalkPaths.Count == 0) return; // no traffic here (yet): nothing to send a car along
        spawning = true;
        try
        {
            policeSpawnPoint = carWalkPaths[GameRandom.Range(0, carWalkPaths.Count)];
            if (PlayerReference.OnFootOrDriven() is { } reference)
                policeSpawnPoint.SpawnOnePeople(0, false, policeTemplate, reference.Position);
        }
        catch (Exception e)
        {
            // Logged once per scene: a scene without traffic paths would otherwise fail every frame.
            if (!spawnFailureLogged) log.Warning($"police car spawn failed: {e.Message}");
            spawnFailureLogged = true;
        }
        finally
        {
            spawning = false;
        }
    }

    /// <summary>Places an army vehicle at a random army place.</summary>
    public void SpawnArmy()
    {
        if (armyTemplate == null || armySpawnPoints.Length == 0) return;
        spawnPoint = armySpawnPoints[GameRandom.Range(0, armySpawnPoints.Length)];
        if (spawnPoint.Exists()) Engine.Instantiate(armyTemplate, spawnPoint.Position, spawnPoint.Rotation);
    }
}
