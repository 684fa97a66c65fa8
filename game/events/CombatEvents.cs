using System.Numerics;
using Platform.Core;

namespace Game.Events;

/// <summary>A character on the layer "Enemy" died; raised once, when its death reactions run.</summary>
public sealed record EnemyKilled(SceneObject Enemy);

/// <summary>A person (a pedestrian, tagged "People") was killed where it stood.</summary>
public sealed record PersonKilled(SceneObject Person, Vector3 Position);

/// <summary>
/// The player's counters changed: the texts of the active weapon's and the grenades' ammunition (empty
/// when unlimited), and whether they are shown at all (not while the player is hidden).
/// </summary>
public sealed record AmmunitionChanged(string Ammunition, string Grenades, bool Shown);

/// <summary>A grenade went off: where, and the radius its blast reaches.</summary>
public sealed record GrenadeExploded(Vector3 Position, float Radius);

/// <summary>A projectile of the player's weapon hurt something that can be hurt; <paramref name="Killed"/> when the hit took its last hit points.</summary>
public sealed record PlayerHitTarget(SceneObject Target, bool Killed);
