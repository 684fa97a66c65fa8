using Platform.Core;

namespace Game.Player.Links;

/// <summary>The material name of the first renderer under an object (what the feet stand on), or null.</summary>
public static class SurfaceMaterial
{
    public static Func<SceneObject, string?> Lookup = _ => null;

    static SurfaceMaterial() => ProcessState.Register("Game.SurfaceMaterial", () => Lookup = _ => null);

    public static string? Of(SceneObject o) => Lookup(o);
}
