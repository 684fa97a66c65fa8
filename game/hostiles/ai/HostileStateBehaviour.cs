using System.Numerics;
using Platform.Animation;
using Platform.Core;

namespace Game.Hostiles.Ai;

/// <summary>What every hostile state behaviour shares: its brain, and whether its state runs on its own (not blending).</summary>
public abstract class HostileStateBehaviour<TBrain> : LinkedStateBehaviour<TBrain> where TBrain : HostileBrain
{
    /// <summary>The bound brain while it lives; null before binding and once it is destroyed.</summary>
    protected TBrain? Brain => Owner.Exists() ? Owner : null;

    protected static bool Settled(Animator animator, int layer) => !animator.IsInTransition(layer);

    /// <summary>The flat unit direction from the hostile to a point, its part along the hostile's up axis removed; zero when too short.</summary>
    protected static Vector3 FlatDirection(Transform from, Vector3 to)
    {
        var d = to - from.Position;
        var up = from.Up;
        d -= up * Vector3.Dot(d, up);
        return d.Length() <= 0.00001f ? Vector3.Zero : Vector3.Normalize(d);
    }
}
