using Game.Player.Input;
using Platform.Core;

namespace Game.Hostiles.Police;

/// <summary>
/// Sends pursuers after the player by wanted level, one per game scene: police cars on the traffic lanes
/// at every level (patrols at 0), army vehicles from army places at 4 and 5 stars. It also sets the
/// player's wanted flag each frame. A timed spawn waits its interval and restarts it; an extra spawn fills
/// the map up whenever too few pursuers are on it.
/// </summary>
public sealed partial class PoliceArmyController : Behaviour
{
    static readonly Logger log = Log.For("Game.Police");

    public Template? policeTemplate;
    public Template? armyTemplate;
    public Transform[] armySpawnPoints = Array.Empty<Transform>();
    public List<IPoliceSpawnPath> carWalkPaths = new();
    public IPoliceSpawnPath? policeSpawnPoint;
    public Transform? spawnPoint;
    public float deltaTime;
    public bool spawning;
    /// <summary>With no paths set, the controller takes the traffic paths of whatever region is loaded, looking again every so often.</summary>
    public bool findPathsInScene = true;
    public const float PathSearchInterval = 1f;

    float sincePathSearch = PathSearchInterval;

    protected override void OnFrame()
    {
        var input = PlayerInput.Instance;
        if (input == null) return;
        // The player's input sleeps with the character while it sits in a vehicle; the stars must not freeze then.
        if (!input.IsActiveAndEnabled) input.UpdateWantedLevel();
        deltaTime += GameClock.FrameDeltaTime;
        FindPathsIfNone();
        switch (input.wantedLevel)
        {
            case 0: WantedLevel0(input); break;
            case 1: WantedLevel1(input); break;
            case 2: WantedLevel2(input); break;
            case 3: WantedLevel3(input); break;
            case 4 or 5: WantedLevel4(input); break;
        }
    }

    /// <summary>No stars: patrols every 3 s while at most 2 are about.</summary>
    public void WantedLevel0(PlayerInput input)
    {
        input.wanted = false;
        if (deltaTime > 3f && input.policeOnMapCounter <= 2) Timed(SpawnPoliceCar);
    }

    public void WantedLevel1(PlayerInput input)
    {
        input.wanted = true;
        if (deltaTime > 5f && input.policeOnMapCounter <= 3) Timed(SpawnPoliceCar);
    }

    public void WantedLevel2(PlayerInput input) => Banded(input, 30f, 5, 3, SpawnPoliceCar);

    public void WantedLevel3(PlayerInput input) => Banded(input, 15f, 7, 3, SpawnPoliceCar);

    /// <summary>Four and five stars: the army.</summary>
    public void WantedLevel4(PlayerInput input) => Banded(input, 15f, 9, 4, SpawnArmy);

    void Banded(PlayerInput input, float interval, int timedLimit, int extraLimit, Action spawn)
    {
        input.wanted = true;
        if (deltaTime > interval && input.policeOnMapCounter <= timedLimit) Timed(spawn);
        else if (input.policeOnMapCounter <= extraLimit) spawn();
    }

    /// <summary>Drops the paths found in the scene (a region left with them); the next search finds the new region's.</summary>
    public void ForgetFoundPaths()
    {
        if (!findPathsInScene) return;
        carWalkPaths.Clear();
        sincePathSearch = PathSearchInterval;
    }

    /// <summary>Regions load after the game scene: their traffic paths join the controller once they are there.</summary>
    void FindPathsIfNone()
    {
        if (!findPathsInScene) return;
        carWalkPaths.RemoveAll(static p => p is Component c ? !c.Exists() : p is LanePursuitPath { IsGone: true });
        if (carWalkPaths.Count > 0) return;
        sincePathSearch += GameClock.FrameDeltaTime;
        if (sincePathSearch < PathSearchInterval) return;
        sincePathSearch = 0f;
        carWalkPaths.AddRange(Engine.FindAllOfType<IPoliceSpawnPath>());
        carWalkPaths.AddRange(Engine.FindAllOfType<Game.Vehicles.Traffic.CarWalkPath>().Select(static p => new LanePursuitPath(p)));
    }

    void Timed(Action spawn)
    {
        deltaTime = 0f;
        spawn();
    }
}
