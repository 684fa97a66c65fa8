using System.Numerics;
using Platform.Rendering;
using Raylib_cs;

namespace Bench.Rendering;

/// <summary>
/// A frame's geometry uploaded once, in world space: each static or single mesh in the same chunks of
/// at most 65,535 vertices as ours, each merged batch as one unindexed buffer as ours streams it.
/// It draws through the pass's own view and projection: a raylib camera built from the eye and the
/// forward direction would see the world mirrored (raylib's axes turn the other way), and back-face
/// culling would then drop every single-sided surface (the ground, the roads), half the screen's pixels.
/// </summary>
internal sealed class BareScene : IDisposable
{
    readonly List<Raylib_cs.Mesh> meshes = new();
    readonly Raylib_cs.Material material = Raylib.LoadMaterialDefault();
    readonly Matrix4x4 view, projection;

    public BareScene(CameraPass pass)
    {
        view = Matrix4x4.Transpose(pass.View);
        projection = Matrix4x4.Transpose(pass.Projection);
        foreach (var c in pass.Commands)
        {
            if (c.Dynamic is { } d) meshes.Add(Unindexed(d));
            else if (c.Instances is { } ib)
            {
                // Our copies placed by the GPU; here the same copies baked into world space, in as few chunks as fit.
                var b = new MeshBuilder("bare-instances");
                var one = ib.Mesh.SubMeshCount > 1 ? Only(ib.Mesh, ib.SubMesh) : ib.Mesh;
                for (int i = 0; i < ib.Count; i++) b.Append(one, ib.Matrices[i]);
                foreach (var chunk in Platform.Rendering.Backend.RaylibResources.Chunks(b.Build())) meshes.Add(chunk);
            }
            else if (c.Mesh != null)
            {
                var b = new MeshBuilder("bare");
                var single = c.Mesh;
                if (single.SubMeshCount > 1) single = Only(single, c.SubMesh);
                b.Append(single, c.World);
                foreach (var chunk in Platform.Rendering.Backend.RaylibResources.Chunks(b.Build())) meshes.Add(chunk);
            }
        }
    }

    public int Calls => meshes.Count;

    static Platform.Rendering.Mesh Only(Platform.Rendering.Mesh m, int subMesh)
    {
        var b = new MeshBuilder("bare-sub");
        var idx = m.SubMeshes[subMesh];
        for (int t = 0; t + 2 < idx.Count; t += 3)
        {
            int a = b.Vertex(m.Positions[idx[t]], m.Normals[idx[t]], m.Uvs[idx[t]]);
            int c = b.Vertex(m.Positions[idx[t + 1]], m.Normals[idx[t + 1]], m.Uvs[idx[t + 1]]);
            int e = b.Vertex(m.Positions[idx[t + 2]], m.Normals[idx[t + 2]], m.Uvs[idx[t + 2]]);
            b.Triangle(a, c, e);
        }
        return b.Build();
    }

    static unsafe Raylib_cs.Mesh Unindexed(DynamicBatch d)
    {
        var m = new Raylib_cs.Mesh { VertexCount = d.VertexCount, TriangleCount = d.TriangleCount };
        m.AllocVertices(); m.AllocNormals(); m.AllocColors(); m.AllocTexCoords();
        var p = m.VerticesAs<Vector3>(); var n = m.NormalsAs<Vector3>(); var col = m.ColorsAs<uint>(); var uv = m.TexCoordsAs<Vector2>();
        for (int i = 0; i < d.VertexCount; i++) { p[i] = d.Positions[i]; n[i] = d.Normals[i]; col[i] = d.Colors[i]; uv[i] = d.Uvs[i]; }
        Raylib.UploadMesh(ref m, false);
        return m;
    }

    /// <summary>Draws once and saves the picture beside ours ("NAME-bare.png"): the same view, the same geometry.</summary>
    public void SavePictureBeside(string path)
    {
        Draw();
        var image = Raylib.LoadImageFromScreen();
        Raylib.ExportImage(image, Path.ChangeExtension(path, null) + "-bare.png");
        Raylib.UnloadImage(image);
    }

    public void Draw()
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.SkyBlue);
        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.SetMatrixProjection(projection);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.SetMatrixModelView(view);
        Rlgl.EnableDepthTest();
        Rlgl.EnableBackfaceCulling();
        foreach (var m in meshes) Raylib.DrawMesh(m, material, Matrix4x4.Identity);
        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PopMatrix();
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.DisableDepthTest();
        Raylib.EndDrawing();
    }

    public void Dispose() { foreach (var m in meshes) Raylib.UnloadMesh(m); }
}
