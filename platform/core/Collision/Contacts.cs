using System.Numerics;

namespace Platform.Core.Collision;

/// <summary>What a trigger hook learns of the other party: the collider's object and the body's object, if any.</summary>
public readonly record struct TriggerContact(SceneObject Other, Component Collider, SceneObject? BodyObject);

/// <summary>What a collision hook learns: the other object, contact point and normal, and the relative speed at first touch.</summary>
public readonly record struct CollisionContact(SceneObject Other, Component Collider, SceneObject? BodyObject, Vector3 Point, Vector3 Normal, Vector3 RelativeVelocity);
