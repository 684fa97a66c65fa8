using Platform.Core;

namespace Game.Vehicles.Templates;

/// <summary>
/// The drivable vehicles by name: the seven stealable cars ("Sedan", "Subaru", "Fiat", "Chevrolet", "Lamborgini",
/// "Ferrari", "Diabolo"), "Taxi", "Police", "ArmyTruck", "APC", "Tank" and "Helicopter". A parked or traffic car
/// with a <c>CarSwap</c> is replaced by the drivable template of its kind when the player gets in.
/// </summary>
public static class DrivableTemplates
{
    public static readonly IReadOnlyList<string> StealableCars = new[] { "Sedan", "Subaru", "Fiat", "Chevrolet", "Lamborgini", "Ferrari", "Diabolo" };

    public static readonly IReadOnlyList<string> Names = StealableCars.Concat(new[] { "Taxi", "Police", "ArmyTruck", "APC", "Tank", "Helicopter" }).ToArray();

    static readonly Dictionary<string, Template> Made = new(StringComparer.Ordinal);

    /// <summary>The drivable template of a vehicle kind, or null when there is no such kind.</summary>
    public static Template? Get(string name)
    {
        lock (Made)
        {
            if (Made.TryGetValue(name, out var t)) return t;
            if (!Names.Contains(name)) return null;
            t = new Template("Drivable" + name, parent => VehicleBuilder.Build(name, parent));
            Made[name] = t;
            return t;
        }
    }
}
