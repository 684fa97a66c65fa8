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

    /// <summary>The menu shop on the menu's canvas, and the button on the main panel that opens it.</summary>
    public static ShopScreen Build(SceneObject canvas, UiRect mainPanel, Vector2 buttonAt)
    {
        var screen = mainPanel.Object.AddComponent<ShopScreen>();
        screen.shopPanel = ShopPanelView.Build(canvas, "ShopPanel", inGame: false).Object;
        PanelBuilder.Button(mainPanel, ButtonName, "Shop", Anchor.Top, buttonAt, new Vector2(460, 100), ButtonStyle.Secondary, screen.ShowShop, 44);
        return screen;
    }
}
