using System.Numerics;
using Platform.Core;

namespace Game.Player.Physics;

public static partial class PhysicsQueries
{
    static bool RaycastImpl(Vector3 origin, Vector3 direction, float maxDistance, int mask, out RayHit hit)
    {
        hit = default;
        return false;
    }

    static int OverlapSphereImpl(Vector3 centre, float radius, int mask, SceneObject[] buffer) => 0;
}
