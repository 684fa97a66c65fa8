namespace Platform.Rendering;

public sealed partial class MeshRenderer
{
    WorldGeometry? worldCache;

    /// <summary>This renderer's triangles in world space, refreshed when its pose, mesh or look changed.</summary>
    internal WorldGeometry WorldGeometry()
    {
        var m = mesh!;
        var stamp = (Transform.Version, m.Version, MaterialsVersion());
        var g = worldCache ??= new WorldGeometry();
        if (g.Stamp != stamp)
        {
            g.Fill(m, Transform.LocalToWorldMatrix, ColorFor);
            g.Stamp = stamp;
        }
        return g;
    }
}
