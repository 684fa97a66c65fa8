using System.Numerics;
using Game.Data;
using Game.Player;
using Game.Vehicles;
using Platform.Core;

namespace Game.Missions.Objectives;

/// <summary>
/// Spawns the mission's enemies while the player is near: at most one every <see cref="SpawnInterval"/>
/// seconds of game time, <see cref="howManySpawn"/> in all, each a little off the point (whole metres)
/// under the player's character holder so the auto-aim and the rest of the scene see it.
/// </summary>
public sealed class EnemySpawnPoint : Behaviour
{
    public const float SpawnInterval = 2f;
    public const float FarAway = 99999f;

    public Template? spawnTemplate;
    public int howManySpawn = 1;
    public float spawnDistanceToPlayer = 40f;
    public SceneObject? player;
    public int spawnedCount;
    public float lastSpawnTime;
    public float currentDistanceToPlayer;

    protected override void OnStart() => player ??= GamePlayer.Current?.Object;

    protected override void OnFrame()
    {
        player ??= GamePlayer.Current?.Object;
        var position = Transform.Position;
        var entry = VehicleEntry.Instance;
        if (player.Exists() && player!.ActiveInHierarchy) currentDistanceToPlayer = Vector3.Distance(position, player.Transform.Position);
        else if (entry == null) currentDistanceToPlayer = FarAway;
        else if (entry.inside && entry.nearestVehicle.Exists()) currentDistanceToPlayer = Vector3.Distance(position, entry.nearestVehicle!.Transform.Position);

        lastSpawnTime += GameClock.DeltaTime;
        if (currentDistanceToPlayer < spawnDistanceToPlayer && lastSpawnTime > SpawnInterval && spawnedCount < howManySpawn) Spawn();
    }

    void Spawn()
    {
        if (spawnTemplate == null) throw new InvalidOperationException($"enemy spawn point '{Name}' has no template");
        var offset = new Vector3(GameRandom.Range(-2, 2), 0f, GameRandom.Range(-2, 2));
        var holder = player?.GetComponent<PlayerController>()?.characterHolder;
        Engine.Instantiate(spawnTemplate, Transform.Position + offset, Transform.Rotation, holder?.Transform);
        spawnedCount++;
        lastSpawnTime = 0f;
    }
}
