using Platform.Core;
using Platform.Rendering;

namespace Game.Vehicles.Traffic;

/// <summary>The eight lamp materials of a scene's lights, kept together for the scene to use.</summary>
public sealed class TemporaryLightsMaterialHolder : Component
{
    public Material? redOn, redoff, yellowOn, yellowOff, greenOn, greenOff, greenArrowOn, greenArrowOff;
}
