using Game.Data;
using Platform.Core;

namespace Game.World.Regions.Gates;

/// <summary>
/// Starts the game scene's first region: free play and the city's missions through the map selector, the
/// factory district's missions through the timed loader (both set to load at once by the game scene).
/// </summary>
public sealed class FirstRegion : Behaviour
{
    public MapSelector? mapSelector;
    public Zmianascenypoczasie? timedLoader;

    protected override void OnStart()
    {
        int mission = MissionCurrentData.Instance?.current ?? 0;
        if (mission <= RegionRegistry.LastCityMission) mapSelector?.Object.SetActive(true);
        else timedLoader?.Object.SetActive(true);
    }
}
