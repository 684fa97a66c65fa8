using System.Numerics;
using Platform.Animation;
using Platform.Core;
using Platform.Physics;

namespace Platform.Kits.Traffic;

/// <summary>
/// Keeps far walkers cheap: beyond <see cref="physicsRadius"/> of the focus a walker's body meets nothing
/// (nothing there can hit it), beyond <see cref="animationRadius"/> its animator is off (it is drawn as
/// its far version). Checked a few times a second; walkers that are dying or thrown are left alone.
/// </summary>
public sealed class CrowdDetail : Behaviour
{
    public Transform? focus;
    public float physicsRadius = 60f;
    public float animationRadius = 45f;
    public float interval = 0.25f;
    /// <summary>Walkers this far from the focus are brought back round it (out of sight), so the crowd stays where the player is.</summary>
    public float recycleDistance = 160f;
    /// <summary>Where they come back: this far from the focus, give or take a third.</summary>
    public float returnDistance = 75f;

    float next;
    Random? random;

    protected internal override void OnFrame()
    {
        if (focus == null || GameClock.Time < next) return;
        next = GameClock.Time + interval;
        var at = focus.Position;
        var walkers = TrafficRegistry.Current.Walkers;
        for (int i = 0; i < walkers.Count; i++)
        {
            var w = walkers[i];
            float d = Vector3.Distance(w.Position, at);
            if (d > recycleDistance && w.network != null && w.IsActiveAndEnabled) { Recycle(w, at); d = Vector3.Distance(w.Position, at); }
            var body = w.GetComponent<RigidBody>();
            if (body != null && !body.IsKinematic) continue; // thrown: physics has it
            bool near = d <= physicsRadius;
            // The body stays in the world (one taken out and put back would be built anew each time): far off it only meets nothing.
            if (body != null) body.DetectCollisions = near;
            if (w.GetComponent<Animator>() is { } a) a.Enabled = d <= animationRadius;
        }
    }

    void Recycle(Walker w, Vector3 at)
    {
        random ??= GameRandom.Create("crowd detail");
        var net = w.network!;
        var director = TrafficDirector.Instance;
        for (int attempt = 0; attempt < 12; attempt++)
        {
            int node = random.Next(net.NodeCount);
            float d = Vector3.Distance(net.Node(node), at);
            if (MathF.Abs(d - returnDistance) > returnDistance / 3f) continue;
            if (director != null && director.CanSee(net.Node(node))) continue;
            w.PlaceAt(node);
            return;
        }
    }
}
