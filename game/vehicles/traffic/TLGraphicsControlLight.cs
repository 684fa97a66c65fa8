using Platform.Core;
using Platform.Rendering;

namespace Game.Vehicles.Traffic;

/// <summary>A lamp lit by swapping one material slot of its renderer between an on and an off material.</summary>
public sealed class TLGraphicsControlLight : Behaviour
{
    public int lightMaterialIdx;
    public MeshRenderer? renderer;
    public Material? lightOn, lightOff;
    public Material[]? materials;

    public void SetEnabled(bool enabled)
    {
        if (renderer == null) return;
        materials ??= renderer.SharedMaterials;
        var m = enabled ? lightOn : lightOff;
        if (m == null || lightMaterialIdx < 0 || lightMaterialIdx >= materials.Length) return;
        materials[lightMaterialIdx] = m;
        renderer.SharedMaterials = materials;
    }
}
