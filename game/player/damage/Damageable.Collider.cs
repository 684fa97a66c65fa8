using Platform.Core;
using Platform.Physics;

namespace Game.Player.Damage;

public partial class Damageable
{
    /// <summary>The owner's own collider, switched by <see cref="SetColliderState"/>.</summary>
    static Behaviour? ColliderOf(SceneObject owner) => owner.GetComponent<Collider>();
}
