using Platform.Core;

namespace Game.Player.Links;

/// <summary>The melee weapon the player swings: damage on contact during a swing.</summary>
public interface IMeleeWeapon
{
    SceneObject Object { get; }
    SceneObject? owner { get; set; }
    void BeginAttack(bool throwing);
    void EndAttack();
}
