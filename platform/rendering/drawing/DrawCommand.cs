using System.Numerics;

namespace Platform.Rendering;

/// <summary>The GPU state a draw needs: geometry with the same key can be merged into one call.</summary>
public readonly record struct MaterialKey(ShadingMode Shading, BlendMode Blend, Texture? Texture)
{
    public static MaterialKey Of(Material m) => new(m.Shading, m.Blend, m.MainTexture);
    public bool IsTransparent => Blend != BlendMode.Opaque;
}

public enum DrawKind
{
    /// <summary>One renderer's sub-mesh at its pose.</summary>
    Mesh,
    /// <summary>A merged batch of static scenery (already in world space).</summary>
    StaticBatch,
    /// <summary>Small moving things merged on the CPU this frame (limbs, wheels, shadows, particles).</summary>
    Dynamic,
    /// <summary>Copies of one shared mesh at many poses, placed by the GPU (see <see cref="InstanceBatch"/>).</summary>
    Instanced,
}

/// <summary>One draw call of a camera pass, as the back end will issue it.</summary>
public readonly record struct DrawCommand(
    DrawKind Kind,
    MaterialKey Key,
    Rgba Color,
    Matrix4x4 World,
    float Distance,
    Mesh? Mesh = null,
    int SubMesh = 0,
    DynamicBatch? Dynamic = null,
    MeshRenderer? Renderer = null,
    StaticBatch? Batch = null,
    InstanceBatch? Instances = null);
