using System.Diagnostics;
using System.Numerics;
using Platform.Hosting;
using Platform.Rendering;
using Platform.Rendering.Models;
using Raylib_cs;
using RlMesh = Raylib_cs.Mesh;

namespace Bench.Rendering;

/// <summary>
/// The test city (over 5,000 static objects, 100 cars, 60 people) drawn at 1280×720, beside bare
/// raylib drawing the same batched geometry with its default shader and no game frame, in one run.
/// Needs a display: run under xvfb-run.
/// </summary>
public sealed class CityRenderBenchmark : IBenchmark
{
    public string Name => "rendering.city";
    const int Warmup = 60, Frames = 300;

    public void Run()
    {
        var host = WindowHost.Open(new HostOptions { LogToFile = false, LogToStandardError = false, Width = 1280, Height = 720 }, out var failure);
        if (host == null) { Console.WriteLine($"skipped: {failure}"); return; }
        try
        {
            host.Start(Galleries.Register("city")!);
            var layer = host.GetLayer<RenderLayer>()!;
            Platform.Core.Screen.SetSize(1280, 720);

            var ours = Time(() =>
            {
                host.Runtime.RunFrame(1f / 60f);
                Raylib.BeginDrawing();
                layer.Draw();
                Raylib.EndDrawing();
            });
            var pass = layer.LastFrame.Single();
            int triangles = pass.Triangles, calls = pass.Commands.Count;

            var meshes = Snapshot(pass);
            var material = Raylib.LoadMaterialDefault();
            var cam = new Camera3D(pass.Eye, pass.Eye + pass.Camera.Transform.Forward, Vector3.UnitY, pass.Camera.FieldOfView, CameraProjection.Perspective);
            var bare = Time(() =>
            {
                Raylib.BeginDrawing();
                Raylib.ClearBackground(Color.SkyBlue);
                Raylib.BeginMode3D(cam);
                foreach (var m in meshes) Raylib.DrawMesh(m, material, Matrix4x4.Identity);
                Raylib.EndMode3D();
                Raylib.EndDrawing();
            });
            foreach (var m in meshes) Raylib.UnloadMesh(m);

            double o = Measure.Median(ours), b = Measure.Median(bare);
            Measure.Report("city, full frame (game frame + draw lists + drawing)", ours);
            Measure.Report("city, bare raylib drawing the same batched geometry", bare);
            Console.WriteLine($"submitted {triangles} triangles in {calls} draw calls; ratio {o / b:F2} (limit 1.25); {1000 / o:F0} fps ours, {1000 / b:F0} fps bare");
        }
        finally { host.Dispose(); }
    }

    internal static double[] Time(Action frame)
    {
        for (int i = 0; i < Warmup; i++) frame();
        var s = new double[Frames];
        var sw = new Stopwatch();
        for (int i = 0; i < Frames; i++) { sw.Restart(); frame(); s[i] = sw.Elapsed.TotalMilliseconds; }
        return s;
    }

    /// <summary>The frame's geometry as plain uploaded meshes in world space.</summary>
    internal static List<RlMesh> Snapshot(CameraPass pass)
    {
        var list = new List<RlMesh>();
        foreach (var c in pass.Commands)
        {
            var b = new MeshBuilder("snapshot");
            if (c.Mesh != null) b.Append(c.Mesh, c.World);
            else if (c.Dynamic is { } d)
                for (int i = 0; i + 2 < d.VertexCount; i += 3)
                {
                    int i0 = b.Vertex(d.Positions[i], d.Normals[i], d.Uvs[i]), i1 = b.Vertex(d.Positions[i + 1], d.Normals[i + 1], d.Uvs[i + 1]), i2 = b.Vertex(d.Positions[i + 2], d.Normals[i + 2], d.Uvs[i + 2]);
                    b.Triangle(i0, i1, i2);
                }
            var m = b.Build();
            if (m.VertexCount == 0 || m.VertexCount > 65535) continue;
            list.Add(Upload(m));
        }
        return list;
    }

    static unsafe RlMesh Upload(Platform.Rendering.Mesh mesh)
    {
        var idx = mesh.SubMeshes.SelectMany(s => s).ToList();
        var m = new RlMesh { VertexCount = mesh.VertexCount, TriangleCount = idx.Count / 3 };
        m.AllocVertices(); m.AllocNormals(); m.AllocColors(); m.AllocIndices(); m.AllocTexCoords();
        var p = m.VerticesAs<Vector3>(); var n = m.NormalsAs<Vector3>(); var col = m.ColorsAs<uint>(); var ix = m.IndicesAs<ushort>(); var uv = m.TexCoordsAs<Vector2>();
        for (int i = 0; i < mesh.VertexCount; i++) { p[i] = mesh.Positions[i]; n[i] = mesh.Normals[i]; col[i] = mesh.Colors[i].ToPacked(); uv[i] = mesh.Uvs[i]; }
        for (int i = 0; i < idx.Count; i++) ix[i] = (ushort)idx[i];
        Raylib.UploadMesh(ref m, false);
        return m;
    }
}
