using Platform.Core;

namespace Game.Vehicles;

/// <summary>Marks a car's paint as chosen at random in the scene; it has no behaviour of its own.</summary>
public sealed class ColorChanger : Behaviour
{
    public bool randomColor = true;
}
