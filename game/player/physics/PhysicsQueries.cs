using System.Numerics;
using Platform.Core;

namespace Game.Player.Physics;

/// <summary>One hit of a ray: the object hit, the point, the surface normal and the distance.</summary>
public readonly record struct RayHit(SceneObject Object, Vector3 Point, Vector3 Normal, float Distance);

/// <summary>
/// The physics queries the player, its weapons and projectiles ask: rays and sphere overlaps with layer
/// masks, trigger volumes ignored. One narrow door onto the physics world.
/// </summary>
public static partial class PhysicsQueries
{
    /// <summary>The nearest hit of a ray; colliders of <paramref name="ignore"/> and its children are passed through.</summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, int mask, out RayHit hit, SceneObject? ignore = null) =>
        RaycastImpl(origin, direction, maxDistance, mask, ignore, out hit);

    /// <summary>The objects of the colliders within the radius on the mask, into the buffer (at most its length).</summary>
    public static int OverlapSphere(Vector3 centre, float radius, int mask, SceneObject[] buffer) =>
        OverlapSphereImpl(centre, radius, mask, buffer);
}
