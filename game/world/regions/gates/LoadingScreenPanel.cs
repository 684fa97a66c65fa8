using System.Numerics;
using Game.UI.Look;
using Platform.Core;
using Platform.UI;

namespace Game.World.Regions.Gates;

/// <summary>The loading screen a region swap shows over everything: a dark backdrop and a word while the next region comes in.</summary>
public static class LoadingScreenPanel
{
    public const string Caption = "Loading...";

    public static SceneObject Build()
    {
        var canvasObject = new SceneObject("RegionLoadingCanvas");
        // above the HUD and the mission panels
        PanelBuilder.MakeCanvas(canvasObject, sortOrder: 500);
        var panel = PanelBuilder.FullPanel(canvasObject, "LoadingScreen", active: false);
        var back = panel.Object.AddComponent<UiImage>();
        back.Color = NimbarLook.BackdropTop;
        PanelBuilder.Text(panel, "Caption", Caption, NimbarLook.HeadingSize, Anchor.Center, Vector2.Zero, new Vector2(900, 120), TextAlign.Center, NimbarLook.Text, shadow: true);
        return panel.Object;
    }
}
