using System.Numerics;
using Game.UI.Look;
using Platform.Core;
using Platform.UI;

namespace Game.UI.Panels;

/// <summary>Opens the menu shop (items bought for good) from the main menu.</summary>
public sealed class ShopScreen : Component
{
    public const string ButtonName = "ShopButton";

    /// <summary>The object holding the menu shop's panel.</summary>
    public SceneObject? shopPanel;

    public void ShowShop()
    {
        if (shopPanel == null) return;
        if (shopPanel.GetComponent<ShopPanel>() is { } panel)
        {
            panel.inGameShop = false;
            panel.background?.SetActive(true);
        }
        shopPanel.SetActive(true);
    }

    /// <summary>
    /// The menu shop on the menu's canvas, and its button at the top right, shown only with the main panel.
    /// </summary>
    public static ShopScreen Build(SceneObject canvas, UiRect mainPanel)
    {
        var screen = mainPanel.Object.AddComponent<ShopScreen>();
        screen.shopPanel = ShopPanelView.Build(canvas, "ShopPanel", inGame: false).Object;
        var button = PanelBuilder.Button(canvas.Rect(), ButtonName, "Shop", Anchor.TopRight, new Vector2(-80, 60), new Vector2(360, 110), ButtonStyle.Secondary, screen.ShowShop, 44);
        ShownWith.Create(mainPanel.Object, button.Object);
        return screen;
    }
}
