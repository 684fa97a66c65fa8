using Platform.Core;
using Platform.Core.Collision;

namespace Platform.Kits.SampleKit;

/// <summary>Told by a checkpoint volume that its object entered it (the player controller implements this).</summary>
public interface ICheckpointListener
{
    void SetCheckpoint(Checkpoint checkpoint);
}

/// <summary>
/// A trigger volume that tells whoever enters it (a listener on the entering body's object or its parents)
/// that this is its checkpoint; its pose is where they come back.
/// </summary>
public sealed class Checkpoint : Behaviour
{
    /// <summary>Only objects on these layers count; all layers by default.</summary>
    public int LayerMask { get; set; } = ~0;

    protected internal override void OnTriggerEnter(TriggerContact other) => Entered(other.BodyObject ?? other.Other);

    /// <summary>Handles an object entering the volume (the trigger hook calls this).</summary>
    public void Entered(SceneObject entering)
    {
        if (!entering.Exists() || (LayerMask & (1 << entering.Layer)) == 0) return;
        var listener = entering.GetComponentInParent<ICheckpointListener>();
        listener?.SetCheckpoint(this);
    }
}
