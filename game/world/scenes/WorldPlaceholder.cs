using System.Numerics;
using Game.UI.Look;
using Platform.Core;
using Platform.UI;

namespace Game.World.Scenes;

/// <summary>
/// A small note under the HUD while the game scene stands on the interim plaza instead of its regions.
/// </summary>
public static class WorldPlaceholder
{
    public const string Note = "The open world is not built yet: this plaza stands in for it.";

    public static SceneObject Build()
    {
        var o = new SceneObject("WorldPlaceholder");
        PanelBuilder.MakeCanvas(o, sortOrder: -100);
        PanelBuilder.Text(o.Rect(), "Note", Note, NimbarLook.SmallSize, Anchor.BottomLeft, new Vector2(36, -28), new Vector2(1100, 44),
            TextAlign.Left, new UiColor(230, 234, 240, 200), shadow: true);
        return o;
    }
}
