using System.Numerics;
using Platform.Core;

namespace Platform.Physics;

/// <summary>Whether a query reports trigger volumes.</summary>
public enum QueryTriggers
{
    /// <summary>Trigger volumes are skipped.</summary>
    Ignore,
    /// <summary>Trigger volumes are reported like solid colliders.</summary>
    Collide,
}

/// <summary>How a force or impulse is applied to a body.</summary>
public enum ForceMode
{
    /// <summary>A force in newtons, acting over one fixed step.</summary>
    Force,
    /// <summary>An acceleration in m/s², acting over one fixed step, whatever the mass.</summary>
    Acceleration,
    /// <summary>An instant impulse in N·s.</summary>
    Impulse,
    /// <summary>An instant change of velocity in m/s, whatever the mass.</summary>
    VelocityChange,
}

/// <summary>The sides of a character mover that touched something during a move.</summary>
[Flags]
public enum CollisionFlags
{
    None = 0,
    Sides = 1,
    Above = 2,
    Below = 4,
}

/// <summary>Axes of a body that nothing may move or turn.</summary>
[Flags]
public enum Freeze
{
    None = 0,
    PositionX = 1, PositionY = 2, PositionZ = 4,
    RotationX = 8, RotationY = 16, RotationZ = 32,
    Position = PositionX | PositionY | PositionZ,
    Rotation = RotationX | RotationY | RotationZ,
    All = Position | Rotation,
}

/// <summary>One hit of a ray or sweep query.</summary>
public readonly record struct RaycastHit(Vector3 Point, Vector3 Normal, float Distance, Collider Collider)
{
    /// <summary>The object carrying the collider that was hit.</summary>
    public SceneObject Object => Collider.Object;
    public Transform Transform => Collider.Object.Transform;
    /// <summary>The body the collider belongs to, if any.</summary>
    public RigidBody? Body => Collider.AttachedBody;
}
