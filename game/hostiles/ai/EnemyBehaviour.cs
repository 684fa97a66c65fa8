using Platform.Animation;

namespace Game.Hostiles.Ai;

/// <summary>A hostile of the law (police, SWAT, soldiers): it notices, pursues and attacks the player only while the player is wanted.</summary>
public sealed class EnemyBehaviour : HostileBrain
{
    public override bool NeedsWanted => true;

    protected override void BindStateBehaviours(Animator animator) => LinkedStateBehaviour<EnemyBehaviour>.Bind(animator, this);
}
