using Game.Missions;
using Platform.Core;

namespace Game.World.Regions.Gates;

/// <summary>Loads the city a set time after it is enabled and turns the city traffic on (once).</summary>
public sealed class MapSelector : Behaviour
{
    /// <summary>Seconds from enabling to loading (a scene value).</summary>
    public float exitTime;
    public float timePassed;
    /// <summary>Set once the city has been asked for.</summary>
    public bool ChangeMap;
    /// <summary>The mission number when enabled (kept for the scene; no rule reads it).</summary>
    public int MissionID;

    protected override void OnEnabled()
    {
        timePassed = 0f;
        MissionID = GameManager.Actualmissionid;
    }

    protected override void OnFrame()
    {
        timePassed += GameClock.DeltaTime;
        if (ChangeMap || timePassed < exitTime) return;
        ChangeMap = true;
        RegionLoader.Swap(null, RegionNames.City);
        TrafficSelector.SetOnly(RegionNames.City);
        TrafficSelector.ChangeTraffic();
    }
}
