using System.Numerics;
using Game.UI.Look;
using Game.Missions;
using Platform.Core;
using Platform.UI;

namespace Game.UI.Panels;

/// <summary>Small builders for the game scene: panels covering the canvas, texts the mission flow writes, points in the world.</summary>
public static class PanelFactory
{
    /// <summary>A panel stretched over its parent's rectangle.</summary>
    public static SceneObject Panel(string name, SceneObject parent, bool active) => UiKit.FullPanel(parent, name, active).Object;

    /// <summary>A text the flow writes, drawn by an interface text on the same object.</summary>
    public static TextLabel Text(Component parent, string name, string text, float size, Anchor anchor, Vector2 position, Vector2 box,
        TextAlign align = TextAlign.Center, UiColor? color = null, bool bold = false, bool shadow = false)
    {
        var view = UiKit.Text(parent, name, text, size, anchor, position, box, align, color, bold, shadow);
        var label = view.Object.AddComponent<TextLabel>();
        label.View = view;
        label.Text = text;
        return label;
    }

    /// <summary>A text line across a card (see <see cref="UiKit.Line"/>) that the flow writes.</summary>
    public static TextLabel Line(Component parent, string name, string text, float size, float top, float height, UiColor? color = null, bool bold = false)
    {
        var view = UiKit.Line(parent, name, text, size, top, height, color, bold);
        var label = view.Object.AddComponent<TextLabel>();
        label.View = view;
        label.Text = text;
        return label;
    }

    public static SceneObject Point(string name, SceneObject parent, Vector3 position, float yaw)
    {
        var o = new SceneObject(name, parent.Transform);
        o.Transform.LocalPosition = position;
        o.Transform.LocalRotation = MathX.Euler(0f, yaw, 0f);
        return o;
    }
}
