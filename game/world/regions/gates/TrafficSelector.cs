using Platform.Core;

namespace Game.World.Regions.Gates;

/// <summary>
/// Which region's traffic set runs: three sets (index 0 factory, 1 city, 2 desert) switched on and off by
/// the static flags the placing gates set before calling <see cref="ChangeTraffic"/>.
/// </summary>
public sealed class TrafficSelector : Behaviour
{
    public SceneObject?[] TrafficMove = new SceneObject?[3];

    public static bool TrafficMoveFromCity, TrafficMoveFromFactory, TrafficMoveFromDesert;
    public static SceneObject? CityTrafficMove, FactoryTrafficMove, DesertTrafficMove;

    static TrafficSelector() => ProcessState.Register("Game.TrafficSelector", Reset);

    static void Reset()
    {
        TrafficMoveFromCity = TrafficMoveFromFactory = TrafficMoveFromDesert = false;
        CityTrafficMove = FactoryTrafficMove = DesertTrafficMove = null;
    }

    protected override void OnStart()
    {
        FactoryTrafficMove = TrafficMove[0];
        CityTrafficMove = TrafficMove[1];
        DesertTrafficMove = TrafficMove[2];
    }

    /// <summary>Sets exactly one region's flag (the destination of a swap) and clears the other two.</summary>
    public static void SetOnly(string region)
    {
        TrafficMoveFromCity = region == RegionNames.City;
        TrafficMoveFromDesert = region == RegionNames.Desert;
        TrafficMoveFromFactory = region == RegionNames.Factory;
    }

    /// <summary>Turns on the set whose flag is set and the others off; with several flags set the last test (desert) wins.</summary>
    public static void ChangeTraffic()
    {
        if (TrafficMoveFromFactory) Show(FactoryTrafficMove, CityTrafficMove, DesertTrafficMove);
        if (TrafficMoveFromCity) Show(CityTrafficMove, FactoryTrafficMove, DesertTrafficMove);
        if (TrafficMoveFromDesert) Show(DesertTrafficMove, FactoryTrafficMove, CityTrafficMove);
    }

    static void Show(SceneObject? on, SceneObject? off1, SceneObject? off2)
    {
        on?.SetActive(true);
        off1?.SetActive(false);
        off2?.SetActive(false);
    }
}
