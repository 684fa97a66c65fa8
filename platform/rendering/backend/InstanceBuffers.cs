using System.Numerics;
using Raylib_cs;
using RlMesh = Raylib_cs.Mesh;

namespace Platform.Rendering.Backend;

/// <summary>
/// One camera pass's instanced draws from GPU buffers kept across frames: the n-th instanced call of the
/// pass writes its copies' matrices into the n-th buffer (grown when too small), where raylib's own
/// instanced draw copies the matrices and makes and deletes a buffer on every call. A buffer is written
/// once a frame, after the previous frame's swap has finished with it.
/// </summary>
internal sealed unsafe class InstanceBuffers
{
    readonly List<(uint Vbo, int Capacity)> buffers = new();
    int next;

    /// <summary>Before the pass's first instanced call of a frame.</summary>
    public void BeginFrame() => next = 0;

    /// <summary>
    /// Draws <paramref name="count"/> copies of an uploaded mesh with the program bound in <paramref name="material"/>.
    /// Our row-vector world matrices are exactly the column-major matrices GL expects, so they go up as they are.
    /// </summary>
    public void Draw(RlMesh mesh, Raylib_cs.Material material, Matrix4x4[] worlds, int count, bool textured)
    {
        var shader = material.Shader;
        Rlgl.EnableShader(shader.Id);
        var c = material.Maps[0].Color;
        var diffuse = new Vector4(c.R / 255f, c.G / 255f, c.B / 255f, c.A / 255f);
        int colorLoc = shader.Locs[(int)ShaderLocationIndex.ColorDiffuse];
        if (colorLoc != -1) Rlgl.SetUniform(colorLoc, &diffuse, (int)ShaderUniformDataType.Vec4, 1);

        Rlgl.EnableVertexArray(mesh.VaoId);
        int bytes = count * sizeof(Matrix4x4);
        if (next == buffers.Count) buffers.Add((0, 0));
        var (vbo, capacity) = buffers[next];
        fixed (Matrix4x4* data = worlds)
        {
            if (capacity < count)
            {
                if (vbo != 0) Rlgl.UnloadVertexBuffer(vbo);
                capacity = Math.Max(64, count * 2);
                vbo = Rlgl.LoadVertexBuffer(null, capacity * sizeof(Matrix4x4), true);
                buffers[next] = (vbo, capacity);
            }
            Rlgl.EnableVertexBuffer(vbo);
            Rlgl.UpdateVertexBuffer(vbo, data, bytes, 0);
        }
        next++;
        int loc = shader.Locs[(int)ShaderLocationIndex.MatrixModel];
        for (int i = 0; i < 4; i++)
        {
            Rlgl.EnableVertexAttribute((uint)(loc + i));
            Rlgl.SetVertexAttribute((uint)(loc + i), 4, Rlgl.FLOAT, false, sizeof(Matrix4x4), i * sizeof(Vector4));
            Rlgl.SetVertexAttributeDivisor((uint)(loc + i), 1);
        }
        Rlgl.DisableVertexBuffer();

        if (textured)
        {
            Rlgl.ActiveTextureSlot(0);
            Rlgl.EnableTexture(material.Maps[0].Texture.Id);
            int sampler = 0;
            int samplerLoc = shader.Locs[(int)ShaderLocationIndex.MapAlbedo];
            if (samplerLoc != -1) Rlgl.SetUniform(samplerLoc, &sampler, (int)ShaderUniformDataType.Int, 1);
        }
        var mvp = Raymath.MatrixMultiply(Rlgl.GetMatrixModelview(), Rlgl.GetMatrixProjection());
        Rlgl.SetUniformMatrix(shader.Locs[(int)ShaderLocationIndex.MatrixMvp], mvp);
        Rlgl.DrawVertexArrayElementsInstanced(0, mesh.TriangleCount * 3, null, count);
        if (textured)
        {
            Rlgl.ActiveTextureSlot(0);
            Rlgl.DisableTexture();
        }
        Rlgl.DisableVertexArray();
        Rlgl.DisableVertexBufferElement();
        Rlgl.DisableShader();
    }

    public void Release()
    {
        foreach (var (vbo, _) in buffers) if (vbo != 0) Rlgl.UnloadVertexBuffer(vbo);
        buffers.Clear();
    }
}
