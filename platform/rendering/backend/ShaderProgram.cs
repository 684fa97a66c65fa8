/*
 * Wraps a raylib shader and feeds its uniforms at two rates. SetFrame uploads the eye, light and
 * fog shared by a whole pass, and must run before the pass's first SetMaterial, which uploads the
 * per-command switches only when they change.
 */
using System.Numerics;
using Raylib_cs;

namespace Platform.Rendering.Backend;

/// <summary>One compiled program and its uniform locations; sets the frame's light and fog once per pass.</summary>
internal sealed class ShaderProgram
{
    readonly int sunDir, sunColor, ambient, viewPos, fogDensity, fogColor, lit, additive;
    /// <summary>
    /// Values last uploaded; -1 matches neither 0 nor 1, so the next SetMaterial is sure to upload.
    /// </summary>
    float lastLit = -1, lastAdditive = -1;

    public unsafe ShaderProgram(string vertex, string fragment, bool instanced = false)
    {
        Shader = Raylib.LoadShaderFromMemory(vertex, fragment);
        if (Shader.Id == 0) throw new InvalidOperationException("the renderer's shader did not compile (see the raylib log)");
        // Instanced draws hand each copy's matrix to the attribute raylib knows as the model matrix.
        if (instanced) Shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocationAttrib(Shader, "instanceTransform");
        sunDir = Loc("sunDir"); sunColor = Loc("sunColor"); ambient = Loc("ambient"); viewPos = Loc("viewPos");
        fogDensity = Loc("fogDensity"); fogColor = Loc("fogColor"); lit = Loc("lit"); additive = Loc("additive");
    }

    /// <summary>
    /// A struct returned by value, but Locs is a pointer, so the constructor's write reaches the
    /// table that every copy shares.
    /// </summary>
    public Shader Shader { get; }

    /// <summary>
    /// Gives -1 for a uniform the program lacks.
    /// </summary>
    int Loc(string name) => Raylib.GetShaderLocation(Shader, name);

    public void SetFrame(Vector3 eye, bool fog = true)
    {
        // The shader takes a dot product with this, so it needs unit length; SunDirection must not
        // be zero.
        Set(sunDir, Vector3.Normalize(Lighting.SunDirection));
        Set(sunColor, Rgb(Lighting.SunColor));
        Set(ambient, Rgb(Lighting.AmbientColor));
        Set(viewPos, eye);
        // Density 0 switches fog off without another shader: the exponent becomes 0 and the fog
        // factor exp(0) = 1 keeps the surface's own colour.
        Raylib.SetShaderValue(Shader, fogDensity, fog && Lighting.FogEnabled ? Lighting.FogDensity : 0f, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(Shader, fogColor, Lighting.FogColor.ToVector4(), ShaderUniformDataType.Vec4);
        lastLit = -1; lastAdditive = -1;
    }

    public void SetMaterial(MaterialKey key)
    {
        float l = key.Shading == ShadingMode.Lit ? 1f : 0f;
        if (l != lastLit) { Raylib.SetShaderValue(Shader, lit, l, ShaderUniformDataType.Float); lastLit = l; }
        float a = key.Blend == BlendMode.Additive ? 1f : 0f;
        // The flat fragment shader has no such uniform, so its location is negative and the upload
        // is skipped.
        if (additive >= 0 && a != lastAdditive) { Raylib.SetShaderValue(Shader, additive, a, ShaderUniformDataType.Float); lastAdditive = a; }
    }

    void Set(int loc, Vector3 v) => Raylib.SetShaderValue(Shader, loc, v, ShaderUniformDataType.Vec3);
    static Vector3 Rgb(Rgba c) => new(c.R, c.G, c.B);

    public void Release() { if (Shader.Id != 0) Raylib.UnloadShader(Shader); }
}
