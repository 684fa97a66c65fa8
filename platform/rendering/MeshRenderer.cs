using System.Numerics;
using Platform.Core;

namespace Platform.Rendering;

/// <summary>
/// Draws a mesh at its object's pose: sub-mesh i with material slot i (the last material repeats for
/// extra sub-meshes). Shared materials are shared with other renderers; <see cref="Material"/> and
/// <see cref="Materials"/> give this renderer its own copies first. Colour overrides (by property name,
/// "_Color" tints) apply to this renderer only without touching any material.
/// </summary>
public sealed partial class MeshRenderer : Component, IDestroyAware
{
    Mesh? mesh;
    Material[] materials = { DefaultMaterials.Standard };
    bool ownsMaterials;
    bool enabled = true;
    Dictionary<string, Rgba>? colorOverrides;

    public Mesh? Mesh { get => mesh; set { mesh = value; Version++; } }

    public bool Enabled { get => enabled; set { if (enabled != value) { enabled = value; Version++; } } }

    /// <summary>Scenery that never moves: merged into its region's batches by <see cref="StaticBatching"/>.</summary>
    public bool Static { get; set; }

    /// <summary>Bumped when what this renderer draws changes (mesh, materials, overrides, enabled).</summary>
    public int Version { get => version; private set { version = value; if (Batch != null) BatchedChanges++; } }
    int version;
    /// <summary>Bumped when a batched renderer changes (static batches skip their checks while nothing changed).</summary>
    internal static int BatchedChanges;

    /// <summary>The batch holding this renderer's geometry, if it was merged.</summary>
    internal StaticBatch? Batch { get => batch; set { if (batch == value) return; batch = value; RenderRegistry.BatchingChanged(); } }
    StaticBatch? batch;
    /// <summary>The camera pass whose level-of-detail choice left this renderer out (see <see cref="LodGroup"/>).</summary>
    internal int LodHiddenPass { get; set; }

    public Material SharedMaterial { get => materials[0]; set => SharedMaterials = new[] { value }; }

    public Material[] SharedMaterials
    {
        get => (Material[])materials.Clone();
        set
        {
            if (value == null || value.Length == 0) throw new ArgumentException("a renderer needs at least one material");
            if (value.Any(m => m == null)) throw new ArgumentException("a material slot is empty");
            materials = (Material[])value.Clone();
            ownsMaterials = false;
            Version++;
        }
    }

    /// <summary>This renderer's own copy of slot 0 (made on first use).</summary>
    public Material Material { get => OwnMaterials()[0]; set => SharedMaterial = value; }

    /// <summary>This renderer's own copies of every slot; assign a list to replace them.</summary>
    public Material[] Materials { get => (Material[])OwnMaterials().Clone(); set => SharedMaterials = value; }

    public int MaterialCount => materials.Length;

    /// <summary>The material drawn on sub-mesh <paramref name="subMesh"/>.</summary>
    public Material MaterialFor(int subMesh) => materials[Math.Min(subMesh, materials.Length - 1)];

    Material[] OwnMaterials()
    {
        if (!ownsMaterials)
        {
            materials = materials.Select(m => m.Clone()).ToArray();
            ownsMaterials = true;
            Version++;
        }
        return materials;
    }

    /// <summary>Overrides a colour property for this renderer only ("_Color" tints every slot).</summary>
    public void SetColorOverride(string property, Rgba color)
    {
        (colorOverrides ??= new(StringComparer.Ordinal))[property] = color;
        Version++;
    }

    public bool TryGetColorOverride(string property, out Rgba color)
    {
        color = default;
        return colorOverrides != null && colorOverrides.TryGetValue(property, out color);
    }

    public void ClearOverrides() { colorOverrides = null; Version++; }

    /// <summary>The colour sub-mesh <paramref name="subMesh"/> is drawn with: its material's, or this renderer's override.</summary>
    public Rgba ColorFor(int subMesh) =>
        TryGetColorOverride(Material.ColorProperty, out var c) ? c : MaterialFor(subMesh).Color;

    /// <summary>Takes another renderer's material slots (shared) and colour overrides (copied).</summary>
    internal void CopyLookFrom(MeshRenderer other)
    {
        materials = (Material[])other.materials.Clone();
        ownsMaterials = false;
        colorOverrides = other.colorOverrides == null ? null : new(other.colorOverrides, StringComparer.Ordinal);
        Version++;
    }

    /// <summary>Materials changed since a batch baked them.</summary>
    internal int MaterialsVersion()
    {
        int v = Version;
        foreach (var m in materials) v = v * 31 + m.Version;
        return v;
    }

    /// <summary>Whether this renderer would draw now (object active, enabled, with a mesh).</summary>
    public bool IsVisible => enabled && mesh != null && !IsDestroyed && Object.ActiveInHierarchy;

    /// <summary>Whether it will draw once its scene is awake: enabled, with a mesh, every object up the tree active.</summary>
    internal bool WouldDraw
    {
        get
        {
            if (!enabled || mesh == null || IsDestroyed) return false;
            for (var t = Transform; t != null; t = t.Parent) if (!t.Object.ActiveSelf) return false;
            return true;
        }
    }

    public Bounds WorldBounds => mesh == null ? new Bounds(Transform.Position, Transform.Position) : mesh.LocalBounds.Transformed(Transform.LocalToWorldMatrix);

    internal override void RuntimeCreate()
    {
        base.RuntimeCreate();
        RenderRegistry.Add(RenderRegistry.Renderers, this);
    }

    void IDestroyAware.Destroyed()
    {
        if (Batch != null) BatchedChanges++;
        RenderRegistry.Remove(RenderRegistry.Renderers, this);
    }

    internal override void ResetAfterClone()
    {
        // A copied renderer keeps sharing materials but owns none of the original's copies.
        if (ownsMaterials) materials = materials.Select(m => m.Clone()).ToArray();
        if (colorOverrides != null) colorOverrides = new(colorOverrides, StringComparer.Ordinal);
        Batch = null;
        worldCache = null;
    }
}

/// <summary>Materials every renderer can start from.</summary>
public static class DefaultMaterials
{
    /// <summary>Lit, white: vertex colours show as built.</summary>
    public static readonly Material Standard = new("Standard", Rgba.White, "Default");
}
