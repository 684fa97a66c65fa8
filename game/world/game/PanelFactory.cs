/*
 * Creates the named child objects that panels and mission groups are made of, returning the new
 * object or component so that the caller can store it or add to it.
 */
using System.Numerics;
using Game.Missions;
using Platform.Core;

namespace Game.Content.Hud;

/// <summary>Small builders for panels: a named object with texts and buttons below it.</summary>
public static class PanelFactory
{
    /// <summary>
    /// A null parent makes a root object. The active flag goes to the constructor, so an inactive
    /// panel is never active first.
    /// </summary>
    public static SceneObject Panel(string name, SceneObject? parent, bool active)
    {
        var o = new SceneObject(name, parent?.Transform, active);
        return o;
    }

    public static TextLabel Text(SceneObject parent, string name, string text)
    {
        var label = new SceneObject(name, parent.Transform).AddComponent<TextLabel>();
        label.Text = text;
        return label;
    }

    public static PanelButton Button(SceneObject parent, string name, string label, Action onClick)
    {
        var b = new SceneObject(name, parent.Transform).AddComponent<PanelButton>();
        b.label = label;
        b.onClick = onClick;
        return b;
    }

    /// <summary>
    /// Position and yaw are relative to the parent; yaw turns about the Y axis.
    /// </summary>
    public static SceneObject Point(string name, SceneObject parent, Vector3 position, float yaw)
    {
        var o = new SceneObject(name, parent.Transform);
        o.Transform.LocalPosition = position;
        o.Transform.LocalRotation = MathX.Euler(0f, yaw, 0f);
        return o;
    }
}
