using Platform.Core;

namespace Game.Vehicles;

/// <summary>A car blew up (its health ran out).</summary>
public sealed record VehicleDestroyed(SceneObject Vehicle, bool PoliceCar);

/// <summary>The player got into a vehicle.</summary>
public sealed record VehicleEntered(SceneObject Vehicle);

/// <summary>The player left a vehicle (or was thrown out of it).</summary>
public sealed record VehicleLeft(SceneObject Vehicle);

/// <summary>
/// What happens to vehicles, for the statistics, the HUD and the missions. The gameplay counters of destroyed
/// cars are kept here and only here. Listeners are dropped at the start of every run.
/// </summary>
public static class VehicleEvents
{
    public const string CarsDestroyedCounter = "carsDestroyed";
    public const string PoliceCarsDestroyedCounter = "policeCarsDestroyed";

    static VehicleEvents() => ProcessState.Register("Game.VehicleEvents", () => { Destroyed = null; Entered = null; Left = null; });

    public static event Action<VehicleDestroyed>? Destroyed;
    public static event Action<VehicleEntered>? Entered;
    public static event Action<VehicleLeft>? Left;

    /// <summary>Counts a destroyed car (and a police car) and tells the listeners.</summary>
    internal static void CarDestroyed(SceneObject car, bool police)
    {
        Player.Links.PlayerLinks.AddGameplayCounter(CarsDestroyedCounter);
        if (police) Player.Links.PlayerLinks.AddGameplayCounter(PoliceCarsDestroyedCounter);
        Destroyed?.Invoke(new VehicleDestroyed(car, police));
    }

    internal static void RaiseEntered(SceneObject v) => Entered?.Invoke(new VehicleEntered(v));
    internal static void RaiseLeft(SceneObject v) => Left?.Invoke(new VehicleLeft(v));
}
