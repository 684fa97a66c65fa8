using Gallery;
using Platform.Physics;
using System.Numerics;
using Platform.Core;
using Platform.Navigation;
using Platform.Rendering;
using Platform.Rendering.Models;

namespace Gallery.Physics;

/// <summary>The gallery agent drawn as a bright post with an arrow on top, and its path as a row of dots.</summary>
internal sealed class AgentMarker : Behaviour
{
    static readonly Rgba AgentColor = Rgba.Bytes(230, 40, 170);
    readonly List<SceneObject> dots = new();
    SceneObject? pathHolder;
    NavAgent? agent;
    int shownCorners = -1;
    Vector3 shownEnd;

    protected internal override void OnStart()
    {
        agent = GetComponent<NavAgent>();
        var paint = ModelKit.Paint(AgentColor);
        ModelKit.Part("agent post", Object, Vector3.Zero,
            ModelKit.Cached("physics-gallery-agent", b => b.Cylinder(Vector3.Zero, 0.35f, 0.25f, 1.6f, 12)), paint);
        // Floating above the maze walls so it is never hidden.
        var arrow = ModelKit.Part("agent arrow", Object, new Vector3(0, 3.4f, 0),
            ModelKit.Cached("physics-gallery-arrow", b => b.Cone(Vector3.Zero, 0.45f, 0.6f, 12)), paint);
        arrow.Transform.LocalRotation = MathX.Euler(180, 0, 0); // pointing down at the agent
        pathHolder = new SceneObject("agent path");
    }

    protected internal override void OnLateFrame()
    {
        if (agent == null) return;
        var corners = agent.Corners;
        if (corners.Count == shownCorners && (corners.Count == 0 || corners[^1] == shownEnd)) return;
        shownCorners = corners.Count;
        shownEnd = corners.Count > 0 ? corners[^1] : default;
        // Dots every metre along the path, kept in the world (not on the moving agent).
        int used = 0;
        for (int i = 1; i < corners.Count; i++)
        {
            var a = corners[i - 1]; var b = corners[i];
            int steps = Math.Max(1, (int)Vector3.Distance(a, b));
            for (int k = 0; k < steps; k++) Dot(used++, Vector3.Lerp(a, b, k / (float)steps));
        }
        if (corners.Count > 0) Dot(used++, corners[^1]);
        for (int i = used; i < dots.Count; i++) dots[i].SetActive(false);
    }

    void Dot(int index, Vector3 at)
    {
        if (index == dots.Count)
            dots.Add(ModelKit.Part("path dot", pathHolder!, Vector3.Zero,
                ModelKit.Cached("physics-gallery-dot", b => b.Cylinder(Vector3.Zero, 0.22f, 0.22f, 0.05f, 10)), ModelKit.Paint(AgentColor)));
        var d = dots[index];
        d.SetActive(true);
        d.Transform.Position = at + new Vector3(0, 0.02f, 0);
    }
}
