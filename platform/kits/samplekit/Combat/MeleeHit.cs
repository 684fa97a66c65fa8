using System.Numerics;
using Platform.Core;

namespace Platform.Kits.SampleKit;

/// <summary>One hit of a melee swing, handed to the weapon's damage callback.</summary>
/// <param name="Weapon">The weapon that hit.</param>
/// <param name="Target">The target hit: what <see cref="MeleeWeapon.TargetOf"/> made of the touched object.</param>
/// <param name="Touched">The object whose collider the blade touched.</param>
/// <param name="Point">Where along the blade the touch was, world space.</param>
/// <param name="Direction">The blade's travel direction at the hit (the weapon's forward when it did not move).</param>
/// <param name="Source">The owner's position (the weapon's when it has no owner).</param>
/// <param name="Damage">The weapon's damage.</param>
/// <param name="Throwing">The swing is a throwing attack.</param>
public readonly record struct MeleeHit(
    MeleeWeapon Weapon, SceneObject Target, SceneObject Touched, Vector3 Point, Vector3 Direction, Vector3 Source, int Damage, bool Throwing);
