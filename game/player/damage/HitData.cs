using System.Numerics;
using Platform.Core;

namespace Game.Player.Damage;

/// <summary>The record of a ray hit that projectiles keep: empty until a hit fills it.</summary>
public sealed class HitData
{
    public bool result;
    public SceneObject? gameObject;
    /// <summary>The surface normal of the hit (world up while empty).</summary>
    public Vector3 direction = MathX.Up;
    public Vector3 position = Vector3.Zero;
    public float distance = float.PositiveInfinity;

    public void Set(SceneObject hitObject, Vector3 point, Vector3 normal, float hitDistance)
    {
        result = true;
        gameObject = hitObject;
        position = point;
        direction = normal;
        distance = hitDistance;
    }
}
