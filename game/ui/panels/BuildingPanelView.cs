/*
 * Assembles the building interface once, as one tree under the canvas, and returns the BuildingUI
 * component that runs it. Build creates the root and that component, then the cards; each button
 * calls a method of the component, and the elements it changes later go into its fields. The cards
 * start out of sight until BuildingUI switches them on. The garage page also builds a 3D bay,
 * whose picture is shown inside its card.
 */
using System.Numerics;
using Game.UI.Look;
using Platform.Core;
using Platform.UI;

namespace Game.UI.Panels;

/// <summary>
/// Builds the building panels on the game's canvas: the enter prompt, the buy card, the office's cash
/// card, the driven-car prompt with its three messages, and the garage view with the stored cars.
/// </summary>
public static class BuildingPanelView
{
    /// <summary>
    /// CloseButton names four buttons, on the enter, buy, cash and garage cards, so a search by
    /// that name has to start from the card that is meant.
    /// </summary>
    public const string EnterButton = "EnterButton", BuyButton = "BuyBuildingButton", CollectButton = "CollectButton",
        StoreCarButton = "StoreCarButton", DriveCarButton = "DriveCarButton", LeftButton = "PreviousCarButton", RightButton = "NextCarButton",
        CloseButton = "CloseBuildingButton";
    public const string FullMessage = "This garage is full: take a car out first.", MissionMessage = "Finish the mission first: no garage work during a story mission.";

    static readonly Vector2 CardSize = new(760, 520);

    public static BuildingUI Build(SceneObject canvas, SceneObject[] canvasesToDisable)
    {
        var root = PanelBuilder.Panel("BuildingUI", canvas, active: true);
        // Comes before any button, since the buttons below take this component's methods as their
        // handlers.
        var ui = root.AddComponent<BuildingUI>();
        ui.canvasesToDisable = canvasesToDisable;
        var bg = PanelBuilder.FullPanel(root, "BG", active: false);
        bg.Object.AddComponent<UiImage>().Color = new UiColor(0, 0, 0, 60);
        ui.BG = bg.Object;

        var enter = Card(root, "EnterPanel", new Vector2(620, 300));
        ui.enterTitle = PanelBuilder.Line(enter, "Title", "", NimbarLook.SubheadingSize, 24, 60, NimbarLook.Accent, bold: true);
        ui.enterState = PanelBuilder.Line(enter, "Prompt", "", NimbarLook.SmallSize, 88, 50, NimbarLook.Muted);
        PanelBuilder.Button(enter, EnterButton, "Enter", Anchor.Bottom, new Vector2(-150, -36), new Vector2(260, 90), ButtonStyle.Primary, ui.DisplayData);
        PanelBuilder.Button(enter, CloseButton, "Leave", Anchor.Bottom, new Vector2(150, -36), new Vector2(260, 90), ButtonStyle.Neutral, ui.Hide);
        ui.enterPanel = enter.Object;

        var buy = Card(root, "BuyPanel", CardSize);
        ui.title = PanelBuilder.Line(buy, "Title", "", NimbarLook.SubheadingSize, 30, 70, NimbarLook.Accent, bold: true);
        ui.description = PanelBuilder.Line(buy, "Description", "", NimbarLook.SmallSize, 120, 180, NimbarLook.Text);
        PanelBuilder.Line(buy, "PriceLabel", "Price ($)", NimbarLook.SmallSize, 290, 40, NimbarLook.Muted);
        ui.price = PanelBuilder.Line(buy, "Price", "", NimbarLook.SubheadingSize, 326, 60, NimbarLook.Accent, bold: true);
        // The two buttons sit 170 either side of the middle and are 300 wide, so they span -320 to
        // -20 and 20 to 320, with a gap of 40 between them.
        ui.buyButton = PanelBuilder.Button(buy, BuyButton, "Buy", Anchor.Bottom, new Vector2(-170, -36), new Vector2(300, 96), ButtonStyle.Primary, ui.BuyBuilding);
        PanelBuilder.Button(buy, CloseButton, "Leave", Anchor.Bottom, new Vector2(170, -36), new Vector2(300, 96), ButtonStyle.Neutral, ui.Hide);
        ui.buyPanel = buy.Object;

        var cash = Card(root, "GetCashPanel", CardSize);
        ui.cashTitle = PanelBuilder.Line(cash, "Heading", "", NimbarLook.SubheadingSize, 30, 70, NimbarLook.Accent, bold: true);
        PanelBuilder.Line(cash, "EarningsLabel", "Earnings waiting ($)", NimbarLook.SmallSize, 104, 40, NimbarLook.Muted);
        ui.cashText = PanelBuilder.Line(cash, "Earnings", "0", NimbarLook.HeadingSize, 140, 100, NimbarLook.Success, bold: true);
        ui.cashDescription = PanelBuilder.Line(cash, "Text", "", NimbarLook.SmallSize, 250, 130, NimbarLook.Muted);
        PanelBuilder.Button(cash, CollectButton, "Collect", Anchor.Bottom, new Vector2(-170, -36), new Vector2(300, 96), ButtonStyle.Primary, ui.GetCashFromBuilding);
        PanelBuilder.Button(cash, CloseButton, "Leave", Anchor.Bottom, new Vector2(170, -36), new Vector2(300, 96), ButtonStyle.Neutral, ui.Hide);
        ui.GetCashPanel = cash.Object;

        // Only this container is hidden and handed to ui. Its three cards are active in themselves
        // and share one size and centre, so once the container is on, those not switched off
        // overlap.
        var carEnter = root.CreateChild("CarEnterPanel", active: false).Place(Anchor.Center, new Vector2(0, 120), new Vector2(700, 260)); // above the HUD's exit caption
        var store = Card(carEnter.Object, "StoreCar", new Vector2(700, 260), active: true);
        PanelBuilder.Line(store, "Prompt", "Keep this car in your garage?", NimbarLook.BodySize, 40, 60);
        PanelBuilder.Button(store, StoreCarButton, "Store car", Anchor.Bottom, new Vector2(0, -36), new Vector2(320, 90), ButtonStyle.Primary, ui.AddCarToGarage);
        var full = Card(carEnter.Object, "Full", new Vector2(700, 260), active: true);
        PanelBuilder.Line(full, "Message", FullMessage, NimbarLook.BodySize, 90, 80, NimbarLook.Danger, bold: true);
        var mission = Card(carEnter.Object, "Mission", new Vector2(700, 260), active: true);
        PanelBuilder.Line(mission, "Message", MissionMessage, NimbarLook.BodySize, 60, 140, NimbarLook.Accent);
        ui.carEnterPanel = carEnter.Object;

        var inside = Card(root, "InsidePanel", new Vector2(1100, 700));
        PanelBuilder.Line(inside, "Heading", "Your garage", NimbarLook.SubheadingSize, 30, 70, NimbarLook.Accent, bold: true);
        var view = PanelBuilder.Box(inside, "GarageInside", Anchor.Center, new Vector2(0, -20), new Vector2(720, 405), NimbarLook.HudBox, 20);
        // Only the bay's picture goes into the 720 by 405 view, a 16:9 frame. DisplayCar first
        // puts the car copies at Right, and SwitchCar moves them between the three spots; MoveTo
        // skips a null spot, which would leave a car where it was.
        var bay = GarageInterior.Build();
        GarageInterior.Picture(view.Object, bay.Picture);
        ui.garageInside3D = bay.Root;
        ui.carlistParent = bay.Display;
        ui.leftSide = bay.Left;
        ui.rightSide = bay.Right;
        ui.carName = PanelBuilder.Text(view, "CarName", "", NimbarLook.BodySize, Anchor.Bottom, new Vector2(0, -12), new Vector2(680, 50), TextAlign.Center, NimbarLook.Text, bold: true, shadow: true);
        ui.slotCount = PanelBuilder.Text(inside, "SlotCount", "", NimbarLook.SmallSize, Anchor.TopRight, new Vector2(-40, 40), new Vector2(200, 90), TextAlign.Right, NimbarLook.Muted);
        // True sends the shown car left and brings in the next index, false the reverse, both
        // wrapping round: with three cars and index 0, "<" gives (0 + 1) % 3 = 1 and ">" gives (0
        // - 1 + 3) % 3 = 2.
        PanelBuilder.Button(inside, LeftButton, "<", Anchor.Left, new Vector2(60, -20), new Vector2(120, 120), ButtonStyle.Secondary, () => ui.SwitchCar(true), 64);
        PanelBuilder.Button(inside, RightButton, ">", Anchor.Right, new Vector2(-60, -20), new Vector2(120, 120), ButtonStyle.Secondary, () => ui.SwitchCar(false), 64);
        ui.driveCarButton = PanelBuilder.Button(inside, DriveCarButton, "Drive out", Anchor.Bottom, new Vector2(-170, -36), new Vector2(300, 96), ButtonStyle.Primary, ui.DriveCar);
        // Cannot be pressed until SwitchCar has put a stored car on the display spot; for an empty
        // garage DisplayCar returns before calling it.
        ui.driveCarButton.Interactable = false;
        PanelBuilder.Button(inside, CloseButton, "Leave", Anchor.Bottom, new Vector2(170, -36), new Vector2(300, 96), ButtonStyle.Neutral, ui.Hide);
        ui.insidePanel = inside.Object;
        return ui;
    }

    /// <summary>
    /// Cards are centred on their parent, so those under the root overlap and start hidden; the car
    /// prompt's cards pass true because their container hides them.
    /// </summary>
    static UiImage Card(SceneObject parent, string name, Vector2 size, bool active = false)
    {
        var card = PanelBuilder.Card(parent.Rect(), name, Anchor.Center, Vector2.Zero, size);
        card.Object.SetActive(active);
        return card;
    }
}
