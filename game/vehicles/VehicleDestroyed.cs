using Game.Events;
using Oskaro.Statistics;
using Platform.Core;

namespace Game.Vehicles;

/// <summary>A vehicle blew up (its health ran out).</summary>
public sealed record VehicleDestroyed(SceneObject Vehicle, bool PoliceCar);

/// <summary>Where destroyed cars are counted, the one place: the gameplay counters, then the event.</summary>
internal static class WreckCount
{
    public static void Add(SceneObject car, bool police)
    {
        var stats = GameplayDataCollector.instance;
        stats?.AddGameplayCounter(DataType.carsDestroyed);
        if (police) stats?.AddGameplayCounter(DataType.policeCarsDestroyed);
        GameEvents.Raise(new VehicleDestroyed(car, police));
    }
}
