using Platform.Core;

namespace Game.Player.Damage;

/// <summary>Which impact effect a bullet shows on a target; the index into a projectile's hit templates.</summary>
public enum HitEffectKind
{
    /// <summary>Blood on a person.</summary>
    Person = 0,
    /// <summary>Dust and sparks on anything else.</summary>
    Other = 1,
    /// <summary>The player, the tougher hostiles and armoured enemies.</summary>
    Armoured = 2,
}

/// <summary>
/// The target's own choice of impact effect. Without one, people and the player show
/// <see cref="HitEffectKind.Person"/> and everything else <see cref="HitEffectKind.Other"/>.
/// </summary>
public sealed class HitEffect : Component
{
    public HitEffectKind kind = HitEffectKind.Person;

    /// <summary>The effect for a hit on an object: its own (or its parents') choice, else the default by tag.</summary>
    public static HitEffectKind For(SceneObject target)
    {
        var own = target.GetComponentInParent<HitEffect>();
        if (own != null) return own.kind;
        return target.CompareTag("People") || target.CompareTag("Player") ? HitEffectKind.Person : HitEffectKind.Other;
    }
}
