using System.Numerics;
using Platform.Core;

namespace Platform.Kits.SampleKit;

/// <summary>One hit of a melee swing, handed to the weapon's damage callback.</summary>
public readonly record struct MeleeHit(
    MeleeWeapon Weapon,
    /// <summary>The target hit (what <see cref="MeleeWeapon.TargetOf"/> made of the touched object).</summary>
    SceneObject Target,
    /// <summary>The object whose collider the blade touched.</summary>
    SceneObject Touched,
    /// <summary>Where along the blade the touch was, world space.</summary>
    Vector3 Point,
    /// <summary>The blade's travel direction at the hit (the weapon's forward when it did not move).</summary>
    Vector3 Direction,
    /// <summary>The owner's position (the weapon's when it has no owner).</summary>
    Vector3 Source,
    int Damage,
    bool Throwing);
