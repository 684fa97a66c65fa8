using System.Numerics;
using Game.UI.Look;
using Game.Missions;
using Platform.Core;
using Platform.UI;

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
        var panel = PanelFactory.Panel(name, canvas, active: false);
        var shop = panel.AddComponent<ShopPlaceholderPanel>();
        UiKit.Dimmer(panel.Rect());
        var card = UiKit.Card(panel.Rect(), "Card", Anchor.Center, Vector2.Zero, new Vector2(900, 420));
        shop.title = UiKit.Line(card, "Title", "Shop", NimbarLook.HeadingSize, 50, 96, NimbarLook.Accent, bold: true);
        UiKit.Line(card, "Message", Message, NimbarLook.BodySize, 170, 60, NimbarLook.Muted);
        UiKit.Button(card, "CloseButton", "Close", Anchor.Bottom, new Vector2(0, -48), new Vector2(300, 96), ButtonStyle.Primary, shop.Close);
        return panel;
    }
}
