using System.Numerics;

namespace Platform.Rendering;

/// <summary>
/// A mesh's triangles moved into world space with their colours baked (vertex colour × the drawn
/// colour), one range per sub-mesh. Renderers keep theirs until their pose or look changes, so parked
/// cars and standing props cost a copy per frame, not a transform.
/// </summary>
internal sealed class WorldGeometry
{
    public Vector3[] Positions = Array.Empty<Vector3>();
    public Vector3[] Normals = Array.Empty<Vector3>();
    public Vector2[] Uvs = Array.Empty<Vector2>();
    public uint[] Colors = Array.Empty<uint>();
    public (int Start, int Count)[] Ranges = Array.Empty<(int, int)>();
    public (int Pose, int Mesh, int Look) Stamp = (-1, -1, -1);

    public void Fill(Mesh mesh, Matrix4x4 world, Func<int, Rgba> colorOf)
    {
        int total = 0;
        foreach (var s in mesh.SubMeshes) total += s.Count;
        if (Positions.Length < total)
        {
            Positions = new Vector3[total]; Normals = new Vector3[total]; Uvs = new Vector2[total]; Colors = new uint[total];
        }
        if (Ranges.Length != mesh.SubMeshCount) Ranges = new (int, int)[mesh.SubMeshCount];
        bool mirrored = world.GetDeterminant() < 0;
        int k = 0;
        for (int s = 0; s < mesh.SubMeshCount; s++)
        {
            var idx = mesh.SubMeshes[s];
            var tint = colorOf(s);
            Ranges[s] = (k, idx.Count);
            for (int t = 0; t + 2 < idx.Count; t += 3)
            {
                for (int c = 0; c < 3; c++)
                {
                    // A mirroring pose reverses the turn of each triangle: swap two corners back.
                    int i = idx[t + (mirrored && c > 0 ? 3 - c : c)];
                    Positions[k] = Vector3.Transform(mesh.Positions[i], world);
                    var n = Vector3.TransformNormal(mesh.Normals[i], world);
                    float len = n.Length();
                    Normals[k] = len > 1e-9f ? n / len : Vector3.UnitY;
                    Uvs[k] = mesh.Uvs[i];
                    Colors[k] = (mesh.Colors[i] * tint).ToPacked();
                    k++;
                }
            }
        }
    }
}
