namespace Platform.Rendering;

public sealed partial class MeshRenderer
{
    WorldGeometry? worldCache;

    /// <summary>This renderer's triangles ready for a merged batch at its current pose and look.</summary>
    internal WorldGeometry WorldGeometry()
    {
        var g = worldCache ??= new WorldGeometry();
        g.Prepare(mesh!, MaterialsVersion(), Transform.Version, Transform.LocalToWorldMatrix, this); // the renderer, not a delegate made per call
        return g;
    }
}
