using Platform.Core;

namespace Game.Vehicles.Traffic;

/// <summary>The scene's crossroad templates: the crossroad with a turn signal and the standard one.</summary>
public sealed class LightManager : Component
{
    public Template? TCrossroad, standardCrossroad;
}
