/*
 * Registers the menu scene under its name and, when that scene is built, creates its interface in
 * a single pass. Build makes the data store first, then the canvas with one ScreenStack whose base
 * screen is the main panel, then the mission select and options screens that open over it.
 * Buttons, the back key and the navigator all work on that stack or through the Menu component.
 * Menu's object stays inactive until the last statement, so new wiring for it belongs before that
 * point.
 */
using System.Numerics;
using Game.Data;
using Game.Missions;
using Game.UI.Look;
using Game.UI.Menu;
using Game.UI.Panels;
using Game.UI.Screens;
using Game.UI.Widgets;
using Platform.Core;
using Platform.UI;

namespace Game.World.Scenes;

/// <summary>
/// "Menu_new": the data store, the chosen-mission record, the main menu (free play, story missions, daily
/// quests, options, quit), the paged mission select and the options screen, on one screen stack whose
/// back key closes what is open and, on the main menu, quits on a double press.
/// </summary>
public static class MenuScene
{
    public const string Name = GameManager.MenuSceneName;
    public const string FreePlayCaption = "Free play";
    public const string MissionsCaption = "Story missions";
    public const string MissionsHeading = "Story missions";
    public const string LegalLine = NimbarLook.LegalLine;
    static readonly Vector2 MenuButton = new(480, 104);

    public static void Register() => SceneRegistry.Register(Name, -1, Build);

    static void Build(Scene scene)
    {
        DataStoreObjects.Build();
        Sound.MenuMusic.Create();
        // Fullscreen is requested only when the option is on and the window isn't fullscreen
        // already; with the option off, this line leaves the window as it is.
        if (GameOptions.Fullscreen && !Screen.Fullscreen) Screen.RequestFullscreen(true);
        WindowOptions.ApplySaved();

        var canvas = PanelBuilder.Backdrop("Canvas", showTitle: false);
        var screens = canvas.AddComponent<ScreenStack>();
        var main = canvas.CreateChild("MainMenuPanel").Place(Anchor.Left, new Vector2(120, 0), new Vector2(600, 1000));
        // The pivot at the middle of the left edge makes the x offset of 120 the gap between the
        // screen's left side and the panel, whatever the panel's width.
        main.Pivot = new Vector2(0, 0.5f);
        screens.baseScreen = main.Object.AddComponent<GameScreen>();

        var select = MissionSelect(canvas);
        var options = OptionsScreen.Build(canvas, overGame: false);

        // Created inactive so that Menu has both panels assigned before it starts running.
        var menuObject = new SceneObject("Menu", active: false);
        var menu = menuObject.AddComponent<Menu>();
        menu.mainMenuPanel = main.Object;
        menu.missionsSelectPanel = select.Object;
        // The stack's back action and the Back button on the card both end in the same Menu
        // method, so the two ways out behave alike.
        select.GetComponent<GameScreen>()!.onBack = menu.MissionsBackButton;

        PanelBuilder.Text(main, "Title", "", 130, Anchor.Top, new Vector2(0, 40), new Vector2(600, 170), TextAlign.Center, NimbarLook.Text, bold: true, shadow: true).Object.AddComponent<TitleChanger>();
        PanelBuilder.Box(main, "TitleRule", Anchor.Top, new Vector2(0, 210), new Vector2(220, 8), NimbarLook.Accent, 4).RaycastTarget = false;
        // The column steps by 124: a button height of 104 plus a gap of 20, giving 270, 394, 518,
        // 642 and 766, with the quit note at 890. Inserting a button means moving everything below
        // it by 124.
        PanelBuilder.Button(main, "FreePlayButton", FreePlayCaption, Anchor.Top, new Vector2(0, 270), MenuButton, ButtonStyle.Primary, menu.OperWorld, 44);
        PanelBuilder.Button(main, "MissionsButton", MissionsCaption, Anchor.Top, new Vector2(0, 394), MenuButton, ButtonStyle.Secondary, menu.OpenMissionPanel, 44);
        DailyQuestPanels.Build(canvas, main, new Vector2(0, 518), MenuButton, 44);
        PanelBuilder.Button(main, "OptionsButton", "Options", Anchor.Top, new Vector2(0, 642), MenuButton, ButtonStyle.Neutral, () => screens.Push(options), 44).Object.AddComponent<OptionsButton>();
        PanelBuilder.Button(main, "QuitButton", "Quit", Anchor.Top, new Vector2(0, 766), MenuButton, ButtonStyle.Neutral, menu.Quit, 44);
        var note = PanelBuilder.Text(main, "QuitNote", QuitNote.Text, NimbarLook.BodySize, Anchor.Top, new Vector2(0, 890), new Vector2(600, 60), TextAlign.Center, NimbarLook.Accent, bold: true, shadow: true);
        main.Object.AddComponent<QuitNote>().note = note;
        var legal = PanelBuilder.Text(canvas.Rect(), "LegalLine", LegalLine, 24, Anchor.BottomRight, new Vector2(-40, -20), new Vector2(1160, 40), TextAlign.Right, NimbarLook.Muted);

        var about = AboutMenu.Build(canvas, LegalLine);
        // The click action is empty because the press is carried by the ButtonEvent added next,
        // set to ShowMenu.
        var aboutButton = PanelBuilder.LinkButton(main, "AboutButton", "About & privacy", Anchor.Top, new Vector2(0, 944), new Vector2(360, 64), () => { });
        aboutButton.Object.AddComponent<Oskaro.Events.ButtonEvent>().gameEvent = Oskaro.Events.GameEvent.ShowMenu;
        var wallet = MoneyBadge.Build(canvas.Rect());

        // The legal line and the wallet are children of the canvas, not of the main panel, so
        // hiding the panel would not hide them without this link.
        ShownWith.Create(main.Object, legal.Object, wallet); // only under the main menu, never over a card
        ShopScreen.Build(canvas, main);
        var back = canvas.AddComponent<BackKey>();
        back.stack = screens;
        // The data store is looked up at each press, not captured here; if there is none, the
        // press does nothing.
        back.nothingOpen = () => DataManager.instance?.PressBack();
        // The base screen here is a menu with buttons, hence navigateBase is true; the game scene,
        // whose base is the HUD, passes false.
        ScreenNavigator.Add(canvas, screens, navigateBase: true);
        menuObject.SetActive(true);
    }

    /// <summary>The full-screen mission select: a heading and page number, 5 × 3 tiles, and the paging and back buttons.</summary>
    static MissionSelectPanel MissionSelect(SceneObject canvas)
    {
        // Inactive from the start, so the panel's fields below are filled before it is first
        // shown.
        var panel = PanelBuilder.Panel("MissionsSelectPanel", canvas, active: false);
        panel.AddComponent<GameScreen>();
        var card = PanelBuilder.Card(panel.Rect(), "Card", Anchor.Center, Vector2.Zero, new Vector2(1760, 1010));
        PanelBuilder.Text(card, "Heading", MissionsHeading, NimbarLook.HeadingSize, Anchor.TopLeft, new Vector2(48, 30), new Vector2(900, 90), TextAlign.Left, NimbarLook.Accent, bold: true);
        var select = panel.AddComponent<MissionSelectPanel>();
        select.pageText = PanelBuilder.Text(card, "PageText", "", NimbarLook.SubheadingSize, Anchor.TopRight, new Vector2(-48, 40), new Vector2(400, 70), TextAlign.Right, NimbarLook.Muted);

        // The size is exactly five tiles with four gaps of 18 by three tiles with two gaps. It
        // must change together with the grid's spacing and column count, or the tiles no longer
        // fit the area.
        var list = card.CreateChild("MissionList").Place(Anchor.Top, new Vector2(0, 136), new Vector2(5 * MissionTile.Size.X + 4 * 18, 3 * MissionTile.Size.Y + 2 * 18));
        var grid = list.Object.AddComponent<GridLayoutGroup>();
        grid.CellSize = MissionTile.Size; grid.CellSpacing = new Vector2(18, 18); grid.Columns = 5;
        select.missionList = list;
        select.missionButtonTemplate = MissionTile.Template();

        var size = new Vector2(340, 96);
        select.previousPageButton = PanelBuilder.Button(card, MissionSelectPanel.PreviousPageButton, "< Previous", Anchor.BottomLeft, new Vector2(48, -36), size, ButtonStyle.Secondary, () => { }).Object;
        // Menu doesn't exist yet when this runs, because Build calls MissionSelect first, so the
        // instance is fetched at click time.
        select.missionSelectBackButton = PanelBuilder.Button(card, "MissionSelectBackButton", "Back", Anchor.Bottom, new Vector2(0, -36), size, ButtonStyle.Neutral, () => Menu.Instance?.MissionsBackButton()).Object;
        select.nextPageButton = PanelBuilder.Button(card, MissionSelectPanel.NextPageButton, "Next >", Anchor.BottomRight, new Vector2(-48, -36), size, ButtonStyle.Secondary, () => { }).Object;
        // shown only once the first page is built
        foreach (var b in new[] { select.previousPageButton, select.missionSelectBackButton, select.nextPageButton }) b.SetActive(false);
        return select;
    }
}
