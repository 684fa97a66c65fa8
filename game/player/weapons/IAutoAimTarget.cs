using Platform.Core;

namespace Game.Player.Weapons;

/// <summary>
/// A hostile the player's auto-aim may snap to: the hostile movement controllers (and the yard's dummies)
/// living under the object tagged "Characters".
/// </summary>
public interface IAutoAimTarget
{
    SceneObject Object { get; }
}
