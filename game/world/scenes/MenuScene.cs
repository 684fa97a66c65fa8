using System.Numerics;
using Game.UI.Look;
using Game.Data;
using Game.Missions;
using Platform.Core;
using Platform.UI;
using Game.UI.Menu;
using Game.UI.Screens;

namespace Game.World.Scenes;

/// <summary>
/// "Menu_new", first form: the data store, the chosen-mission record, the title with a free-play button,
/// and a scrolling list of the story missions, each tile starting its mission.
/// </summary>
public static class MenuScene
{
    public const string Name = GameManager.MenuSceneName;
    public const string FreePlayCaption = MenuFlow.FreePlayCaption;
    public const string MissionsHeading = MenuFlow.MissionsHeading;

    public static void Register() => SceneRegistry.Register(Name, -1, Build);

    static void Build(Scene scene)
    {
        DataStoreObjects.Build();
        Sound.MenuMusic.Create();
        var menuObject = new SceneObject("Menu");
        var menu = menuObject.AddComponent<MenuFlow>();

        var canvas = PanelBuilder.Backdrop("Canvas", showTitle: false);
        var screens = canvas.AddComponent<ScreenStack>();
        var main = canvas.CreateChild("MainMenuPanel").Place(Anchor.Left, new Vector2(80, 0), new Vector2(560, 900));
        main.Pivot = new Vector2(0, 0.5f);
        screens.baseScreen = main.Object.AddComponent<GameScreen>();
        PanelBuilder.Text(main, "Title", NimbarLook.Title, 130, Anchor.Top, new Vector2(0, 120), new Vector2(560, 170), TextAlign.Center, NimbarLook.Text, bold: true, shadow: true);
        PanelBuilder.Box(main, "TitleRule", Anchor.Top, new Vector2(0, 290), new Vector2(220, 8), NimbarLook.Accent, 4).RaycastTarget = false;
        PanelBuilder.Button(main, "FreePlayButton", FreePlayCaption, Anchor.Top, new Vector2(0, 400), new Vector2(460, 120), ButtonStyle.Primary, menu.OpenWorld, 48);
        PanelBuilder.Text(main, "FreePlayHint", "Roam the open world, or pick a story mission.", NimbarLook.SmallSize, Anchor.Top, new Vector2(0, 548), new Vector2(500, 90),
            TextAlign.Center, NimbarLook.Muted);

        var list = canvas.CreateChild("MissionsSelectPanel").Place(Anchor.Right, new Vector2(-80, 0), new Vector2(1120, 960));
        list.Pivot = new Vector2(1, 0.5f);
        // filled from the data store's catalogue when the menu starts: the store wakes after this tree is built
        menu.missionsPanel = list;
        // after the list, so its windows draw over it
        DailyQuestPanels.Build(canvas, main, new Vector2(0, 680));
        Game.UI.Panels.ShopScreen.Build(canvas, main, new Vector2(0, 800));
    }
}
