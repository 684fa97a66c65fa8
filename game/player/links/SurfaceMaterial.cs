using Platform.Core;
using Platform.Rendering;

namespace Game.Player.Links;

/// <summary>What the feet stand on: the material name of the first renderer on or under an object, or null.</summary>
public static class SurfaceMaterial
{
    public static string? Of(SceneObject o) => o.GetComponentInChildren<MeshRenderer>(includeInactive: true)?.SharedMaterial.Name;
}
