using System.Numerics;
using Platform.Core;

namespace Platform.Rendering;

/// <summary>
/// A moving model with a simple far version: beyond <see cref="SwitchDistance"/> from a camera (and
/// always in orthographic views such as the minimap) its detailed renderers are skipped and the
/// <see cref="Far"/> renderer is drawn instead; nearer, the other way round. The detailed renderers
/// are every renderer under the group's object except <see cref="Far"/>, gathered at first use; call
/// <see cref="Refresh"/> after adding or removing parts. Copies of the model point at their own parts.
/// </summary>
public sealed class LodGroup : Component, IDestroyAware
{
    List<MeshRenderer>? near;
    MeshRenderer? far;

    public float SwitchDistance { get; set; } = 50f;

    /// <summary>The simple stand-in (a child renderer of the group); hidden until the model is far.</summary>
    public MeshRenderer? Far { get => far; set { far = value; near = null; } }

    /// <summary>
    /// A detailed renderer whose materials and colour overrides the far version copies before it draws
    /// (a car's paint: repainting the body repaints the far car too).
    /// </summary>
    public MeshRenderer? LookSource { get; set; }
    int lookSeen;

    /// <summary>Gathers the detailed renderers again.</summary>
    public void Refresh() => near = null;

    /// <summary>Whether a camera at <paramref name="eye"/> sees the far version.</summary>
    public bool UsesFar(Camera camera, Vector3 eye) =>
        far != null && (camera.Projection == Projection.Orthographic
            || Vector3.DistanceSquared(Transform.Position, eye) > SwitchDistance * SwitchDistance);

    /// <summary>Marks the renderers this camera must skip with <paramref name="passId"/>.</summary>
    internal void MarkHidden(Camera camera, Vector3 eye, int passId)
    {
        if (far == null || far.IsDestroyed) return;
        near ??= Object.GetComponentsInChildren<MeshRenderer>(includeInactive: true).Where(r => r != far).ToList();
        if (!UsesFar(camera, eye)) { far.LodHiddenPass = passId; return; }
        foreach (var r in near) r.LodHiddenPass = passId;
        if (LookSource is { IsDestroyed: false } src && src.MaterialsVersion() != lookSeen)
        {
            far.CopyLookFrom(src);
            lookSeen = src.MaterialsVersion();
        }
    }

    internal override void RuntimeCreate()
    {
        base.RuntimeCreate();
        RenderRegistry.Add(RenderRegistry.LodGroups, this);
    }

    void IDestroyAware.Destroyed() => RenderRegistry.Remove(RenderRegistry.LodGroups, this);
}
