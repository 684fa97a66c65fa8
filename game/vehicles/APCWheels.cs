using Platform.Core;
using Platform.Kits.Vehicles;

namespace Game.Vehicles;

/// <summary>Gives every wheel of the armoured carrier the same tyre before it first drives.</summary>
public sealed class APCWheels : Behaviour
{
    public const float TireRadius = 0.3f, TireWidth = 0.2f, WheelMass = 25f;

    public WheelController[] wheelControllers = Array.Empty<WheelController>();

    protected override void OnStart()
    {
        foreach (var w in wheelControllers)
        {
            w.TireRadius = TireRadius;
            w.TireWidth = TireWidth;
            w.Mass = WheelMass;
        }
    }
}
