using System.Collections;
using Game.Missions;
using Platform.Core;

namespace Game.World.Regions.Gates;

/// <summary>
/// Loads the region of the mission being played a set time after it is enabled: the city for missions
/// up to 35, the factory district from 36; six seconds later it switches off two of its three objects,
/// keeping the one that belongs to the loaded region.
/// </summary>
public sealed class Zmianascenypoczasie : Behaviour
{
    public const float DefaultExitTime = 20f, SwitchOffDelay = 6f;

    public float exitTime = DefaultExitTime;
    public float timePassed;
    /// <summary>Set once the region has been asked for.</summary>
    public bool zmienic;
    /// <summary>The mission number captured when enabled.</summary>
    public int idmisji;
    /// <summary>Objects switched off after the load: the desert's, the factory district's and the city's.</summary>
    public SceneObject? ruch1, ruch2, ruch3;

    protected override void OnEnabled()
    {
        timePassed = 0f;
        idmisji = GameManager.Actualmissionid;
    }

    protected override void OnFrame()
    {
        timePassed += GameClock.DeltaTime;
        if (zmienic || timePassed < exitTime) return;
        zmienic = true;
        if (idmisji <= RegionRegistry.LastCityMission)
        {
            RegionLoader.Swap(null, RegionNames.City);
            ktory_ruch.SetOnly(RegionNames.City);
            StartRoutine(SwitchOff(ruch1, ruch2));
        }
        else
        {
            RegionLoader.Swap(null, RegionNames.Factory);
            ktory_ruch.SetOnly(RegionNames.Factory);
            StartRoutine(SwitchOff(ruch1, ruch3));
        }
    }

    /// <summary>The variant that keeps the first object (no caller loads the desert this way).</summary>
    public void SwitchOffAllButFirst() => StartRoutine(SwitchOff(ruch2, ruch3));

    IEnumerator SwitchOff(SceneObject? a, SceneObject? b)
    {
        yield return Wait.Seconds(SwitchOffDelay);
        a?.SetActive(false);
        b?.SetActive(false);
    }
}
