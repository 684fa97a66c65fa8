using System.Numerics;
using System.Runtime.InteropServices;

namespace Platform.Rendering;

/// <summary>
/// A renderer's triangles ready for a merged batch: unrolled three corners per triangle with colours
/// baked (vertex colour × the drawn colour), one range per sub-mesh, kept until the mesh or look changes.
/// Each frame the renderer decides how its world-space corners reach the batch: a renderer that moves
/// every frame (a walking person's limb) is transformed straight into the batch; one that stands still
/// keeps its world-space copy, so parked cars and standing props cost a copy per frame, not a transform.
/// </summary>
internal sealed class WorldGeometry
{
    public Vector3[] LocalPositions = Array.Empty<Vector3>();
    public Vector3[] LocalNormals = Array.Empty<Vector3>();
    public Vector2[] Uvs = Array.Empty<Vector2>();
    public uint[] Colors = Array.Empty<uint>();
    public (int Start, int Count)[] Ranges = Array.Empty<(int, int)>();
    (int Mesh, int Version, int Look) lookStamp = (-1, -1, -1);

    public Vector3[] Positions = Array.Empty<Vector3>();
    public Vector3[] Normals = Array.Empty<Vector3>();
    int worldPose = -1, lastPose = -1;

    /// <summary>This frame: transform the local corners into the batch with <see cref="Matrix"/> (else copy the world ones).</summary>
    public bool Direct { get; private set; }
    public Matrix4x4 Matrix { get; private set; }
    /// <summary>The matrix keeps lengths (rotation and translation only): normals need no renormalising.</summary>
    public bool Rigid { get; private set; }
    /// <summary>The matrix mirrors: each triangle's corners are written in reverse turn.</summary>
    public bool Mirrored { get; private set; }

    /// <summary>Brings the cached corners up to date for this frame's pose and look.</summary>
    public void Prepare(Mesh mesh, int look, int pose, Matrix4x4 world, MeshRenderer colorOf)
    {
        if (lookStamp != (mesh.Id, mesh.Version, look))
        {
            Unroll(mesh, colorOf);
            lookStamp = (mesh.Id, mesh.Version, look);
            worldPose = -1;
        }
        Matrix = world;
        float det = world.GetDeterminant();
        Mirrored = det < 0;
        Rigid = IsUnit(world.M11, world.M12, world.M13) && IsUnit(world.M21, world.M22, world.M23) && IsUnit(world.M31, world.M32, world.M33);
        if (pose == worldPose) { Direct = false; return; }
        // Moved since the last frame as well: likely to move again, so skip the copy and write straight into the batch.
        if (pose != lastPose) { lastPose = pose; Direct = true; return; }
        if (Positions.Length < LocalPositions.Length)
        {
            Positions = new Vector3[LocalPositions.Length];
            Normals = new Vector3[LocalPositions.Length];
        }
        Transform(0, LocalPositions.Length, Positions, Normals, 0);
        worldPose = pose;
        Direct = false;
    }

    static bool IsUnit(float x, float y, float z) => MathF.Abs(x * x + y * y + z * z - 1f) < 1e-4f;

    /// <summary>Writes the corners [start, start + count) in world space into the given arrays from <paramref name="at"/>.</summary>
    public void Transform(int start, int count, Vector3[] positions, Vector3[] normals, int at)
    {
        var m = Matrix;
        var lp = LocalPositions.AsSpan(start, count);
        var ln = LocalNormals.AsSpan(start, count);
        var p = positions.AsSpan(at, count);
        var n = normals.AsSpan(at, count);
        for (int k = 0; k < lp.Length; k++) p[k] = Vector3.Transform(lp[k], m);
        if (Rigid) for (int k = 0; k < ln.Length; k++) n[k] = Vector3.TransformNormal(ln[k], m);
        else
            for (int k = 0; k < ln.Length; k++)
            {
                var v = Vector3.TransformNormal(ln[k], m);
                float len = v.Length();
                n[k] = len > 1e-9f ? v / len : Vector3.UnitY;
            }
    }

    void Unroll(Mesh mesh, MeshRenderer colorOf)
    {
        int total = 0;
        foreach (var s in mesh.SubMeshes) total += s.Count / 3 * 3;
        if (LocalPositions.Length != total)
        {
            LocalPositions = new Vector3[total]; LocalNormals = new Vector3[total]; Uvs = new Vector2[total]; Colors = new uint[total];
        }
        if (Ranges.Length != mesh.SubMeshCount) Ranges = new (int, int)[mesh.SubMeshCount];
        var pos = CollectionsMarshal.AsSpan(mesh.Positions);
        var nor = CollectionsMarshal.AsSpan(mesh.Normals);
        var uvs = CollectionsMarshal.AsSpan(mesh.Uvs);
        var col = CollectionsMarshal.AsSpan(mesh.Colors);
        int k = 0;
        for (int s = 0; s < mesh.SubMeshCount; s++)
        {
            var idx = CollectionsMarshal.AsSpan(mesh.SubMeshes[s]);
            var tint = colorOf.ColorFor(s);
            int start = k;
            for (int t = 0; t + 2 < idx.Length; t += 3)
                for (int c = 0; c < 3; c++)
                {
                    int i = idx[t + c];
                    LocalPositions[k] = pos[i]; LocalNormals[k] = nor[i]; Uvs[k] = uvs[i];
                    Colors[k] = (col[i] * tint).ToPacked();
                    k++;
                }
            Ranges[s] = (start, k - start);
        }
    }
}
