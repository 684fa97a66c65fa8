/*
 * Starts a game run in an empty scene and offers short helpers that place a camera or a box, then
 * build the frame's camera passes. Tests hold it in a using declaration, so Dispose ends the run
 * even when an assertion throws.
 */
using System.Numerics;
using Platform.Core;
using Platform.Rendering;
using Platform.Testing;

namespace Platform.Tests.Rendering;

/// <summary>A headless run in an empty scene, with helpers to place cameras and boxes.</summary>
internal sealed class RenderFixture : IDisposable
{
    /// <summary>
    /// A static constructor runs once, before the first fixture exists, so the scene is registered
    /// a single time and is known when Start asks for it.
    /// </summary>
    static RenderFixture() => SceneRegistry.Register("render-empty", -1, _ => { });

    public RenderFixture() { Run = new GameRun(); Run.Start("render-empty"); }

    public GameRun Run { get; }

    /// <summary>
    /// Shared by all fixtures, so a test must not alter it.
    /// </summary>
    public static readonly Mesh Cube = new MeshBuilder("cube").Box(Vector3.Zero, Vector3.One).Build();

    public Camera Camera(Vector3 at, float yaw = 0, float depth = 0, int mask = Layers.AllMask, string name = "Camera")
    {
        var o = new SceneObject(name);
        o.Transform.Position = at;
        o.Transform.Rotation = MathX.Euler(0, yaw, 0);
        var c = o.AddComponent<Camera>();
        c.Depth = depth; c.CullingMask = mask;
        return c;
    }

    public MeshRenderer Box(Vector3 at, int layer = 0, Material? material = null, bool isStatic = false, string name = "Box", Mesh? mesh = null)
    {
        var o = new SceneObject(name) { Layer = layer };
        o.Transform.Position = at;
        var r = o.AddComponent<MeshRenderer>();
        r.Mesh = mesh ?? Cube;
        if (material != null) r.SharedMaterial = material;
        r.Static = isStatic;
        return r;
    }

    /// <summary>
    /// Uses a fresh builder unless one is passed in, so nothing carries over from one Draw to the
    /// next by default.
    /// </summary>
    public List<CameraPass> Draw(DrawListBuilder? builder = null) => (builder ?? new DrawListBuilder()).Build(1280, 720);

    public void Dispose() => Run.Dispose();
}
