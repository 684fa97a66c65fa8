using Platform.Core;

namespace Game.Vehicles;

/// <summary>
/// What the vehicle rules need to know of a vehicle beyond its physics: its driven-off component (a component
/// that must not run while the player drives it: switched off on entry and on again on exit), whether it is a
/// taxi or a police car, and the components that stop when it is wrecked (traffic driving, police logic).
/// </summary>
public sealed class VehicleParts : Behaviour
{
    public Behaviour? drivenOffComponent;
    public bool isTaxi;
    public bool isPoliceCar;
    /// <summary>Switched off when the car explodes: traffic movement and driving, navigation.</summary>
    public readonly List<Behaviour> stopWhenWrecked = new();
    /// <summary>The police logic of a police car, switched off when it explodes.</summary>
    public Behaviour? policeLogic;
}
