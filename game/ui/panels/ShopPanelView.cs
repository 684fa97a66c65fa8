/*
 * Builds the object tree of a shop in one pass and stores the parts that change later in the
 * fields of a ShopPanel component on its root. One flag selects the variant: title, pausing,
 * covering, and two extra controls that exist only in the in-game shop. Buttons hold no shop
 * logic; each passes a name constant to the panel's OnButton. The tree is built inactive and
 * returned that way, so nothing is shown until a caller activates it.
 */
using System.Numerics;
using Game.UI.Look;
using Game.UI.Screens;
using Platform.Core;
using Platform.UI;

namespace Game.UI.Panels;

/// <summary>
/// Builds a shop panel: a dimmed card with the header, the grid of item tiles on the left, the selected
/// item's details with its buy button, owned badge and not-enough-cash warning on the right, the money
/// block at the top right and the back button at the bottom.
/// </summary>
public static class ShopPanelView
{
    public const string InGameTitle = "Mission shop", MenuTitle = "Shop";

    /// <param name="inGame">The in-game shop: an overlay that stops game time while it is open.</param>
    public static ShopPanel Build(SceneObject canvas, string name, bool inGame)
    {
        // Inactive from the start, because GameScreen joins its stack when enabled and the stack
        // reads pausesGame and coversBelow at that moment; both must be set first.
        var root = PanelBuilder.Panel(name, canvas, active: false);
        var panel = root.AddComponent<ShopPanel>();
        panel.inGameShop = inGame;
        panel.shopItemTemplate = ShopTile.Template;
        var screen = root.AddComponent<GameScreen>();
        screen.pausesGame = inGame;
        // The menu shop hides the screen under it, while the in-game shop leaves the HUD visible
        // and stops the clock instead.
        screen.coversBelow = !inGame;

        var background = PanelBuilder.FullPanel(root, "Background");
        PanelBuilder.Dimmer(background);
        PanelBuilder.Card(background, "Card", Anchor.Center, Vector2.Zero, new Vector2(1760, 960));
        panel.background = background.Object;

        panel.header = PanelBuilder.Text(root.Rect(), "Header", inGame ? InGameTitle : MenuTitle, NimbarLook.HeadingSize, Anchor.TopLeft,
            new Vector2(140, 80), new Vector2(900, 100), TextAlign.Left, NimbarLook.Accent, bold: true).Object;

        // Wide enough for a full row of ShopTile: 5 tiles of 190 and 4 gaps of 24 make 1046 of the
        // 1050. Three rows take 618 of the 640, so a change to the tile size or column count must
        // be checked against this area.
        var tiles = root.CreateChild("ShopItems").Place(Anchor.TopLeft, new Vector2(140, 220), new Vector2(1050, 640));
        panel.shopItems = tiles.Object;

        var info = root.CreateChild("Information").Place(Anchor.TopRight, new Vector2(-140, 220), new Vector2(560, 640));
        panel.information = info.Object;
        PanelBuilder.Box(info, "Frame", Anchor.Center, Vector2.Zero, new Vector2(560, 640), NimbarLook.HudBox, NimbarLook.CornerRadius).RaycastTarget = false;
        panel.informationHeader = PanelBuilder.Text(info, "InformationHeader", "", NimbarLook.SubheadingSize, Anchor.Top, new Vector2(0, 30), new Vector2(500, 70),
            TextAlign.Center, NimbarLook.Text, bold: true);
        panel.informationDescription = PanelBuilder.Text(info, "InformationDescription", "", NimbarLook.SmallSize, Anchor.Top, new Vector2(0, 120), new Vector2(500, 250),
            TextAlign.Center, NimbarLook.Muted);
        var buy = PanelBuilder.Button(info, ShopPanel.BuyButtonName, "Buy", Anchor.Bottom, new Vector2(0, -150), new Vector2(420, 100), ButtonStyle.Primary,
            () => panel.OnButton(ShopPanel.BuyButtonName));
        panel.buyButton = buy.Object;
        // The panel is still inactive here, so the search has to include inactive objects to find
        // the caption.
        panel.buyButtonText = buy.Object.GetComponentInChildren<UiText>(includeInactive: true);
        // Shares the buy button's position and size, as does the mission badge below, so these
        // overlap if more than one is shown at once.
        var ownedBadge = PanelBuilder.Box(info, "Owned", Anchor.Bottom, new Vector2(0, -150), new Vector2(420, 100), NimbarLook.Success, 16);
        PanelBuilder.Caption(ownedBadge, "Owned", NimbarLook.ButtonTextSize);
        panel.owned = ownedBadge.Object;
        // Only the in-game shop gets this badge and the video button further down; for the menu
        // shop neither field is assigned here.
        if (inGame)
        {
            var forMission = PanelBuilder.Box(info, "OwnedForMission", Anchor.Bottom, new Vector2(0, -150), new Vector2(420, 100), NimbarLook.Accent, 16);
            PanelBuilder.Caption(forMission, "Yours for this mission", NimbarLook.ButtonTextSize - 6).Color = new UiColor(20, 22, 28);
            panel.ownedForMission = forMission.Object;
        }
        // Sits just above the buy slot, which spans 150 to 250 from the bottom edge; the video
        // button fills 30 to 120 beneath it.
        var warning = PanelBuilder.Text(info, "NotEnoughCash", "Not enough cash!", NimbarLook.BodySize, Anchor.Bottom, new Vector2(0, -270), new Vector2(500, 60),
            TextAlign.Center, NimbarLook.Danger, bold: true);
        panel.notEnoughCash = warning.Object;
        if (inGame)
            panel.rewardedVideoButton = PanelBuilder.Button(info, ShopPanel.WatchVideoButtonName, "Watch a video: free for this mission", Anchor.Bottom,
                new Vector2(0, -30), new Vector2(500, 90), ButtonStyle.Secondary, () => panel.OnButton(ShopPanel.WatchVideoButtonName), 28).Object;

        var cash = root.CreateChild("Cash").Place(Anchor.TopRight, new Vector2(-140, 90), new Vector2(420, 90));
        PanelBuilder.Box(cash, "Frame", Anchor.Center, Vector2.Zero, new Vector2(420, 90), NimbarLook.HudBox, 16).RaycastTarget = false;
        panel.cashValue = PanelBuilder.Text(cash, "CashValue", "$0", NimbarLook.SubheadingSize, Anchor.Center, Vector2.Zero, new Vector2(400, 80),
            TextAlign.Center, NimbarLook.Accent, bold: true);
        panel.cash = cash.Object;

        panel.shopBackButton = PanelBuilder.Button(root.Rect(), "ShopBackButton", "Back", Anchor.Bottom, new Vector2(0, -90), new Vector2(320, 96),
            ButtonStyle.Neutral, () => panel.OnButton(ShopPanel.BackButtonName)).Object;
        return panel;
    }
}
