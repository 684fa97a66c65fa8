/*
 * Turns each CameraPass's command list into raylib draw calls, either into a render target's
 * texture or onto the window. DrawPass sets up GL state, clears the pass's rectangle, walks the
 * commands in the order given and then restores state for whatever is drawn next. Each command
 * picks one of four shader programs, by textured or not and instanced or not, while
 * RaylibResources supplies the matching GPU copies. The constructor compiles shaders, so the
 * window must be open by then, and Release has to run before it closes.
 */
using System.Numerics;
using Platform.Core;
using Raylib_cs;
using RlBlend = Raylib_cs.BlendMode;
using RlMaterial = Raylib_cs.Material;

namespace Platform.Rendering.Backend;

/// <summary>
/// Draws passes with raylib on the window thread: our row-vector matrices go to raylib transposed,
/// opaque work first with depth writes, transparent work after without them.
/// </summary>
public sealed unsafe class RaylibRenderBackend : IRenderBackend
{
    /// <summary>Back ends made in this process (tests check headless runs make none).</summary>
    internal static int Constructed;
    /// <summary>Passes drawn with GL in this process.</summary>
    internal static int PassesDrawn;

    /// <summary>
    /// The newest instance, through which the static TryGetTargetTexture reaches the render
    /// targets.
    /// </summary>
    static RaylibRenderBackend? current;
    readonly RaylibResources resources = new();
    readonly ShaderProgram flat, textured, flatInstanced, texturedInstanced;
    // Per pass (the builder refills the same passes every frame): each pass's buffers were last drawn a frame ago.
    readonly Dictionary<CameraPass, InstanceBuffers> instanceBuffers = new();
    InstanceBuffers passInstances = null!;
    /// <summary>
    /// Shared by all draws: Draw overwrites its shader and colour for each command, so nothing set
    /// here may be relied on from one command to the next.
    /// </summary>
    RlMaterial material;
    bool released;

    public RaylibRenderBackend()
    {
        Constructed++;
        flat = new ShaderProgram(ShaderSource.Vertex, ShaderSource.FragmentFlat);
        textured = new ShaderProgram(ShaderSource.Vertex, ShaderSource.FragmentTextured);
        flatInstanced = new ShaderProgram(ShaderSource.VertexInstanced, ShaderSource.FragmentFlat, instanced: true);
        texturedInstanced = new ShaderProgram(ShaderSource.VertexInstanced, ShaderSource.FragmentTextured, instanced: true);
        material = Raylib.LoadMaterialDefault();
        // Set last, so a constructor that throws on a shader leaves the earlier instance in place.
        current = this;
    }

    /// <summary>The GPU texture a camera drew into, for the interface to show (false before its first frame).</summary>
    public static bool TryGetTargetTexture(RenderTarget target, out Texture2D texture)
    {
        texture = default;
        // Only looks the target up; DrawPass creates it through TargetFor, so asking early makes
        // no GPU texture.
        if (current == null || current.released || !current.resources.TryGetTarget(target, out var rt)) return false;
        texture = rt.Texture;
        return true;
    }

    public void DrawPass(CameraPass pass)
    {
        if (released) return;
        PassesDrawn++;
        if (!instanceBuffers.TryGetValue(pass, out passInstances!)) instanceBuffers[pass] = passInstances = new InstanceBuffers();
        passInstances.BeginFrame();
        var r = pass.Rect;
        // An empty rectangle stops here, before any GL state is touched, so there is nothing to
        // restore.
        if (r.Width == 0 || r.Height == 0) return;
        int fbHeight;
        if (pass.Target != null)
        {
            Raylib.BeginTextureMode(resources.TargetFor(pass.Target));
            fbHeight = pass.Target.Height;
            pass.Target.FramesDrawn++;
        }
        else fbHeight = Raylib.GetRenderHeight();

        // Shapes still waiting in raylib's batch must be drawn under the old matrices and
        // viewport. The clear comes before the new ones are set because the sky is drawn in 2D
        // screen coordinates.
        Rlgl.DrawRenderBatchActive();
        Clear(pass, r);
        // GL counts rows from the bottom, our rectangles from the top: in a height of 720, Y 0 and
        // Height 360 give 720 - 0 - 360 = 360, the upper half.
        Rlgl.Viewport(r.X, fbHeight - r.Y - r.Height, r.Width, r.Height);
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(pass.Projection));
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.SetMatrixModelView(Matrix4x4.Transpose(pass.View));
        Rlgl.EnableDepthTest();
        Rlgl.EnableBackfaceCulling();

        bool fog = pass.Camera.Fog;
        flat.SetFrame(pass.Eye, fog); textured.SetFrame(pass.Eye, fog);
        flatInstanced.SetFrame(pass.Eye, fog); texturedInstanced.SetFrame(pass.Eye, fog);
        RlBlend? blend = null;
        // Blend state changes only where the wanted mode does: Opaque, Opaque, Transparent,
        // Additive begins alpha once, then swaps it for additive, with depth writes off for both.
        // Nothing is sorted here, so the order of Commands decides the result.
        foreach (var cmd in pass.Commands)
        {
            var want = cmd.Key.Blend switch { BlendMode.Additive => RlBlend.Additive, BlendMode.Transparent => RlBlend.Alpha, _ => (RlBlend?)null };
            if (want != blend)
            {
                if (blend != null) Raylib.EndBlendMode();
                if (want != null) { Raylib.BeginBlendMode(want.Value); Rlgl.DisableDepthMask(); }
                else Rlgl.EnableDepthMask();
                blend = want;
            }
            Draw(cmd);
        }
        // GL clears obey the depth mask: left off, it would keep the next pass from clearing its
        // depth.
        if (blend != null) { Raylib.EndBlendMode(); Rlgl.EnableDepthMask(); }

        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PopMatrix();
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.DisableDepthTest();
        // EndTextureMode puts the window's viewport back itself; a pass drawn straight to the
        // window has to do it by hand.
        if (pass.Target != null) Raylib.EndTextureMode();
        else Rlgl.Viewport(0, 0, Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        resources.EndFrame();
    }

    static void Clear(CameraPass pass, (int X, int Y, int Width, int Height) r)
    {
        if (pass.Clear == ClearMode.Nothing) return;
        // A scissored clear is drawn pixel by pixel on software GL; a view that fills the screen clears it whole.
        bool whole = pass.Target == null && r.X == 0 && r.Y == 0 && r.Width == Raylib.GetRenderWidth() && r.Height == Raylib.GetRenderHeight();
        if (!whole) Raylib.BeginScissorMode(r.X, r.Y, r.Width, r.Height);
        if (pass.Clear == ClearMode.DepthOnly)
        {
            // ClearScreenBuffers wipes colour and depth together, so closing the colour mask
            // leaves the picture and clears depth alone. The mask must be opened again or later
            // draws would leave no colour.
            Rlgl.ColorMask(false, false, false, false);
            Rlgl.ClearScreenBuffers();
            Rlgl.ColorMask(true, true, true, true);
        }
        else
        {
            var c = pass.ClearColor;
            Raylib.ClearBackground(new Color((byte)(c.R * 255), (byte)(c.G * 255), (byte)(c.B * 255), (byte)255));
            // Drawn inside the scissor and before DrawPass enables depth testing, so it stays
            // within the view and the world covers it.
            if (pass.Clear == ClearMode.Sky && Lighting.SkyColor is Rgba sky) SkyBackdrop.Draw(pass, r, c, sky);
        }
        if (!whole) Raylib.EndScissorMode();
    }

    void Draw(in DrawCommand cmd)
    {
        bool instanced = cmd.Kind == DrawKind.Instanced;
        var program = cmd.Key.Texture != null ? instanced ? texturedInstanced : textured : instanced ? flatInstanced : flat;
        program.SetMaterial(cmd.Key);
        material.Shader = program.Shader;
        var maps = material.Maps;
        var c = cmd.Color;
        maps[0].Color = new Color((byte)(Math.Clamp(c.R, 0, 1) * 255), (byte)(Math.Clamp(c.G, 0, 1) * 255), (byte)(Math.Clamp(c.B, 0, 1) * 255), (byte)(Math.Clamp(c.A, 0, 1) * 255));
        // Without a texture the map keeps the one from an earlier command, which the flat fragment
        // shader does not sample.
        if (cmd.Key.Texture != null) maps[0].Texture = resources.TextureFor(cmd.Key.Texture);
        var world = Matrix4x4.Transpose(cmd.World);
        switch (cmd.Kind)
        {
            case DrawKind.Dynamic:
                Raylib.DrawMesh(resources.StreamFor(cmd.Dynamic!), material, world);
                break;
            // The copies bring their own matrices, so the command's world matrix plays no part
            // here.
            case DrawKind.Instanced:
                var ib = cmd.Instances!;
                foreach (var m in resources.MeshFor(ib.Mesh, ib.SubMesh)) passInstances.Draw(m, material, ib.Matrices, ib.Count, cmd.Key.Texture != null);
                break;
            default:
                foreach (var m in resources.MeshFor(cmd.Mesh!, cmd.SubMesh)) Raylib.DrawMesh(m, material, world);
                break;
        }
    }

    /// <summary>GLSL 330 has instanced attributes: every driver that runs our shaders draws instances.</summary>
    public bool DrawsInstances => true;

    public void Release()
    {
        if (released) return;
        // Set first: from here on DrawPass and TryGetTargetTexture return early instead of using
        // freed GPU objects.
        released = true;
        resources.Release();
        foreach (var b in instanceBuffers.Values) b.Release();
        instanceBuffers.Clear();
        // The default material's texture is raylib's own: unload only our shaders, never the material.
        flat.Release(); textured.Release(); flatInstanced.Release(); texturedInstanced.Release();
        // A newer back end may have replaced this one, and its entry must survive.
        if (current == this) current = null;
    }
}
