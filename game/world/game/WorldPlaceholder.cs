using System.Numerics;
using Game.Content.Look;
using Game.Content.Startup;
using Platform.Core;
using Platform.UI;

namespace Game.Content.Hud;

/// <summary>
/// What the game scene shows under its HUD while no region draws the world: a sky over a ground band and
/// a note saying so, on a canvas below every other.
/// </summary>
public static class WorldPlaceholder
{
    public const string Note = "The open world is not built yet.";

    public static SceneObject Build()
    {
        var o = new SceneObject("WorldPlaceholder");
        UiKit.MakeCanvas(o, sortOrder: -100);
        var sky = o.CreateChild("Sky");
        sky.AnchorMin = Vector2.Zero; sky.AnchorMax = new Vector2(1, 0.62f); sky.SizeDelta = Vector2.Zero; sky.AnchoredPosition = Vector2.Zero;
        StartupLook.Gradient(sky.Object, new UiColor(58, 96, 150), new UiColor(150, 186, 214));
        var ground = o.CreateChild("Ground");
        ground.AnchorMin = new Vector2(0, 0.62f); ground.AnchorMax = Vector2.One; ground.SizeDelta = Vector2.Zero; ground.AnchoredPosition = Vector2.Zero;
        StartupLook.Gradient(ground.Object, new UiColor(78, 92, 70), new UiColor(44, 52, 40));
        UiKit.Text(o.Rect(), "Note", Note, NimbarLook.SmallSize, Anchor.BottomLeft, new Vector2(36, -28), new Vector2(900, 44),
            TextAlign.Left, new UiColor(230, 234, 240, 200), shadow: true);
        return o;
    }
}
