using System.Numerics;
using Game.UI.Look;
using Game.Missions;
using Platform.Core;
using Platform.UI;
using Game.UI.Screens;

namespace Game.UI.Panels;

/// <summary>
/// Stands in for the shops until they are built: the flow opens it with game time stopped, it says the
/// shop is not open yet, and its close button hides it and lets time run again.
/// </summary>
public sealed class ShopPlaceholderPanel : Component, IShopPanel
{
    public const string Message = "The shop is not open yet.";

    public bool inGame;
    public UiText? title;

    public void PrepareToShow(bool inGame)
    {
        this.inGame = inGame;
        if (title.Exists()) title!.Text = inGame ? "Mission shop" : "Shop";
    }

    public void Close()
    {
        Object.SetActive(false);
        GameClock.TimeScale = 1f;
    }

    public static SceneObject Build(SceneObject canvas, string name)
    {
        var panel = PanelBuilder.Panel(name, canvas, active: false);
        var shop = panel.AddComponent<ShopPlaceholderPanel>();
        // an overlay over the running HUD that stops game time while it is open
        var screen = panel.AddComponent<GameScreen>();
        screen.pausesGame = true;
        screen.coversBelow = false;
        PanelBuilder.Dimmer(panel.Rect());
        var card = PanelBuilder.Card(panel.Rect(), "Card", Anchor.Center, Vector2.Zero, new Vector2(900, 420));
        shop.title = PanelBuilder.Line(card, "Title", "Shop", NimbarLook.HeadingSize, 50, 96, NimbarLook.Accent, bold: true);
        PanelBuilder.Line(card, "Message", Message, NimbarLook.BodySize, 170, 60, NimbarLook.Muted);
        PanelBuilder.Button(card, "CloseButton", "Close", Anchor.Bottom, new Vector2(0, -48), new Vector2(300, 96), ButtonStyle.Primary, shop.Close);
        return panel;
    }
}
