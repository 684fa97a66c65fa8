using System.Globalization;
using System.Numerics;
using System.Text;
using Platform.Rendering;
using Platform.Testing;

namespace Platform.Tests.Rendering;

/// <summary>The builder refills its passes, pools and scratch lists every frame: what it hands out must not remember older frames.</summary>
[Collection(RunCollection.Name)]
public class ReusedDrawListTests
{
    [Fact]
    public void ABuilderReusedOverFramesGivesTheListsAFreshBuilderGivesEachFrame()
    {
        var reused = new DrawListBuilder { InstanceMovingParts = true, MinInstances = 2 };
        var kept = Play(_ => reused);
        var fresh = Play(_ => new DrawListBuilder { InstanceMovingParts = true, MinInstances = 2 });
        Assert.Equal(fresh.Count, kept.Count);
        for (int frame = 0; frame < fresh.Count; frame++) Assert.Equal(fresh[frame], kept[frame]);
    }

    /// <summary>
    /// The same scripted scene, one build a frame: parts walking (instances), a tinted one and a mirrored one,
    /// one standing, a large mesh drawn on its own, and a second camera switched off and back on in front of the first.
    /// </summary>
    static List<string> Play(Func<int, DrawListBuilder> builderFor)
    {
        using var f = new RenderFixture();
        f.Camera(new Vector3(0, 2, -20), name: "Main");
        var side = f.Camera(new Vector3(-20, 2, 0), yaw: 90, depth: 1, name: "Side");
        var walking = Enumerable.Range(0, 4).Select(i => f.Box(new Vector3(i * 2 - 3, 0, 0), name: $"Walker{i}")).ToList();
        var red = f.Box(new Vector3(0, 3, 0), name: "Red");
        red.SetColorOverride("_Color", Rgba.Bytes(200, 20, 20));
        var mirrored = f.Box(new Vector3(4, 0, 0), name: "Mirrored");
        mirrored.Transform.LocalScale = new Vector3(-1, 1, 1);
        f.Box(new Vector3(-4, 0, 0), name: "Standing");
        var big = new MeshBuilder("big");
        for (int i = 0; i < 60; i++) big.Box(new Vector3(i * 0.2f, 5, 0), new Vector3(0.1f, 0.1f, 0.1f));
        f.Box(new Vector3(0, 0, 5), name: "Big", mesh: big.Build());

        var frames = new List<string>();
        for (int frame = 0; frame < 7; frame++)
        {
            for (int i = 0; i < walking.Count; i++)
                if (frame < 4 || i > 0) walking[i].Transform.Position += new Vector3(0, 0, 0.1f);
            if (frame < 5) red.Transform.Position += new Vector3(0.1f, 0, 0);
            mirrored.Transform.Position += new Vector3(0, 0.05f, 0);
            if (frame == 2) side.Enabled = false;
            if (frame == 3) { side.Enabled = true; side.Depth = -1; }
            if (frame == 5) walking[3].Enabled = false;
            frames.Add(Describe(builderFor(frame).Build(1280, 720)));
        }
        return frames;
    }

    /// <summary>Everything a pass would draw, as text (meshes by name: ids differ between runs).</summary>
    static string Describe(List<CameraPass> passes)
    {
        var s = new StringBuilder();
        foreach (var p in passes)
        {
            s.Append(CultureInfo.InvariantCulture, $"pass {p.Camera.Name} {p.Rect} {p.Triangles} triangles, drawn {string.Join(",", p.DrawnRenderers.Select(r => r.Object.Name).Order())}\n");
            foreach (var c in p.Commands)
            {
                s.Append(CultureInfo.InvariantCulture, $"  {c.Kind} {c.Key.Shading}/{c.Key.Blend} {c.Color} {c.Distance:R} {c.Mesh?.Name} {c.SubMesh} {c.World}");
                if (c.Dynamic is { } d)
                    for (int i = 0; i < d.VertexCount; i++) s.Append(CultureInfo.InvariantCulture, $" {d.Positions[i]}{d.Normals[i]}{d.Colors[i]}");
                if (c.Instances is { } ib)
                    for (int i = 0; i < ib.Count; i++) s.Append(CultureInfo.InvariantCulture, $" {ib.Matrices[i]}");
                s.Append('\n');
            }
        }
        return s.ToString();
    }
}
