using System.Numerics;
using Platform.Core;
using Platform.Rendering;
using Platform.Rendering.Models;

namespace Game.Vehicles.Traffic.Layout;

/// <summary>Light heads from the model library wired to a <see cref="TLGraphicsControl1"/>.</summary>
public static class LightHeads
{
    /// <summary>A car head (with a turn arrow when asked) or a pedestrian head (no yellow), under the parent.</summary>
    public static TLGraphicsControl1 Create(Transform parent, Vector3 position, float yaw, bool arrow = false, bool pedestrian = false)
    {
        var head = TrafficLights.Head(parent, arrow && !pedestrian, pedestrian);
        head.Transform.SetPositionAndRotation(position, MathX.Euler(0f, yaw, 0f));
        var control = head.AddComponent<TLGraphicsControl1>();
        control.mshG = Lamp(head, "Green");
        control.mshR = Lamp(head, "Red");
        control.mshY = pedestrian ? null : Lamp(head, "Yellow");
        control.mshA = arrow && !pedestrian ? Lamp(head, "Arrow") : null;
        control.hasArrow = control.mshA != null;
        control.greenG = TrafficLights.Lit("Green"); control.redG = TrafficLights.Lit("Red");
        control.yellowG = TrafficLights.Lit("Yellow"); control.arrowG = TrafficLights.Lit("Arrow");
        control.Capture();
        return control;
    }

    static MeshRenderer? Lamp(SceneObject head, string name) => head.Transform.Find(name)?.Object.GetComponent<MeshRenderer>();
}
