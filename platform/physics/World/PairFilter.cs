using Jitter2.Collision;

namespace Platform.Physics;

/// <summary>
/// Decides which shape pairs may touch: never a trigger volume, never a body whose collisions are off,
/// and only layers the matrix lets collide. Runs inside the step (possibly on worker threads): reads only.
/// </summary>
internal sealed class PairFilter : IBroadPhaseFilter
{
    public bool Filter(IDynamicTreeProxy a, IDynamicTreeProxy b)
    {
        if (a is not IOwnedShape sa || b is not IOwnedShape sb) return true;
        var ca = sa.Owner; var cb = sb.Owner;
        if (ca.IsTriggerShape || cb.IsTriggerShape) return false;
        if (!ca.MakesContacts || !cb.MakesContacts) return false;
        return LayerMatrix.Collides(ca.Layer, cb.Layer);
    }
}
