using Platform.Animation;

namespace Game.Hostiles.Ai;

/// <summary>A hostile of the underworld (gangs, mafia, bosses): it notices, pursues and attacks the player whether wanted or not.</summary>
public sealed class MafiaBehaviour : HostileBrain
{
    public override bool NeedsWanted => false;

    protected override void BindStateBehaviours(Animator animator) => LinkedStateBehaviour<MafiaBehaviour>.Bind(animator, this);
}
