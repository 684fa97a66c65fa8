using System.Numerics;
using Platform.Core;

namespace Platform.Kits.SampleKit;

/// <summary>Finds the objects whose colliders touch a sphere (the physics world answers it).</summary>
public interface IOverlapQuery
{
    /// <summary>Adds to <paramref name="into"/> the object of each collider (not trigger volumes) on the masked layers touching the sphere.</summary>
    void OverlapSphere(Vector3 centre, float radius, int layerMask, List<SceneObject> into);
}
