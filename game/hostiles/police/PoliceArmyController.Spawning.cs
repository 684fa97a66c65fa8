using System.Numerics;
using Game.Hostiles.Ai;
using Game.Vehicles;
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

    /// <summary>Width, height and length of the space an army vehicle needs where it is placed.</summary>
    public Vector3 armyFootprint = new(2.6f, 3f, 7.2f);

    /// <summary>
    /// Places an army vehicle at a random army place, or at the nearest free spot round it: the vehicles sent
    /// one after another, and the traffic passing, would otherwise stand in each other. With no spot free,
    /// nothing is placed (a later frame tries again).
    /// </summary>
    public void SpawnArmy()
    {
        if (armyTemplate == null || armySpawnPoints.Length == 0) return;
        spawnPoint = armySpawnPoints[GameRandom.Range(0, armySpawnPoints.Length)];
        if (!spawnPoint.Exists()) return;
        if (VehicleSpots.NearestClear(spawnPoint.Position, spawnPoint.Rotation, armyFootprint, spawnPoint.Position.Y, reach: 12f, step: 3f) is { } at)
            Engine.Instantiate(armyTemplate, at, spawnPoint.Rotation);
    }
}
