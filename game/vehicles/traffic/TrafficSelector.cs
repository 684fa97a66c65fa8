using Platform.Core;

namespace Game.Vehicles.Traffic;

/// <summary>
/// Switches on the traffic set of the region being entered: index 0 the factory's, 1 the city's, 2 the
/// desert's. Region switching sets one of the flags and calls <see cref="ChangeTraffic"/>; with several set,
/// the last test (desert) wins.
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
        FactoryTrafficMove = TrafficMove.Length > 0 ? TrafficMove[0] : null;
        CityTrafficMove = TrafficMove.Length > 1 ? TrafficMove[1] : null;
        DesertTrafficMove = TrafficMove.Length > 2 ? TrafficMove[2] : null;
    }

    public static void ChangeTraffic()
    {
        if (TrafficMoveFromFactory) Only(FactoryTrafficMove);
        if (TrafficMoveFromCity) Only(CityTrafficMove);
        if (TrafficMoveFromDesert) Only(DesertTrafficMove);
    }

    static void Only(SceneObject? on)
    {
        Set(FactoryTrafficMove, on == FactoryTrafficMove);
        Set(CityTrafficMove, on == CityTrafficMove);
        Set(DesertTrafficMove, on == DesertTrafficMove);
    }

    static void Set(SceneObject? set, bool active)
    {
        if (set.Exists()) set!.SetActive(active);
    }
}
