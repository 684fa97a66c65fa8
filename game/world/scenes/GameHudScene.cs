using Game.Data;
using Game.Missions;
using Game.UI.Look;
using System.Numerics;
using Platform.Core;
using Game.UI.Hud;
using Game.UI.Panels;
using Game.UI.Screens;
using Game.World.Regions;
using Game.World.Regions.Content;
using Game.World.Templates;
using Game.Vehicles;

namespace Game.World.Scenes;

/// <summary>
/// The game scene "Game_new_HUD": the data store (if this is the first scene that holds one), the
/// chosen-mission record, the player's place, the mission holder with its 41 groups, the region loader
/// with its timers and traffic sets (the mission's region is loaded on top of this scene), the HUD canvas
/// with the cash panel and the mission panels, and the mission flow that runs them.
/// </summary>
public static class GameHudScene
{
    public const string Name = GameManager.GameSceneName;

    public static void Register() => SceneRegistry.Register(Name, -1, Build);

    static void Build(Scene scene)
    {
        DataStoreObjects.Build();

        PlayerTuning.NameLayers();
        var holder = MissionGroups.Build(new SceneObject("missionHolder"));
        // the world: the region of the chosen mission comes in on top of this scene, and gates swap it
        RegionSetup.Build();
        PoliceArmyObjects.Build();
        HostilePosts.Build();
        Sound.RegionAmbience.Create();
        // the mission's enemies are spawned under it, where the auto-aim looks for targets
        new SceneObject("Characters") { Tag = "Characters" };
        var player = Engine.Instantiate(PlayerTemplates.Player, Vector3.Zero, Quaternion.Identity);
        // the player's own HUD: crosshair, ammunition and grenades, and the touch controls when asked for
        var playerHud = PlayerHud.Build();
        // getting in and out of vehicles
        VehicleSystem.Build(player);
        // the streets: traffic and pedestrians of each region, built when the region is first entered
        Vehicles.Traffic.Layout.RegionTraffic.FillSets(player.Transform);

        var flowObject = new SceneObject("GameManager", active: false);
        var flow = flowObject.AddComponent<GameManager>();
        flow.playerObject = player;
        flow.missionHolder = holder;

        // Drawn in this order: the HUD, the shops over it, the mission panels over both.
        var canvas = new SceneObject("Canvas");
        PanelBuilder.MakeCanvas(canvas);
        var screens = canvas.AddComponent<ScreenStack>();
        HudBar.Build(canvas, flow);
        ObjectivePointer.Build(flow.gameCanvas!);
        screens.baseScreen = flow.gameCanvas!.AddComponent<GameScreen>();
        ShownWith.Create(flow.gameCanvas!, playerHud);
        TaxiPanels.Build(flow.gameCanvas!);   // taxi fares, on the HUD so they hide with it
        MissionEntryPanel.Build(flow.gameCanvas!);   // the free-play entry points' start panel
        RewardedVideoEquipment.Build(flow.gameCanvas!);
        // the buildings' door panels: over the HUD, under the shops
        new SceneObject("BuildingManager").AddComponent<BuildingManager>().defaultBuildingData = BuildingSites.Designed();
        BuildingPanelView.Build(canvas, new[] { flow.gameCanvas! }); // the HUD (the player's own follows it) hides inside a garage
        flow.shopPanelInGame = ShopPanelView.Build(canvas, "ShopPanelInGame", inGame: true).Object;
        flow.shopPanel = ShopPanelView.Build(canvas, "ShopPanel", inGame: false).Object;
        flow.shopPanel.GetComponent<GameScreen>()!.pausesGame = true; // over the running game either way
        MissionPanels.Build(canvas, flow);
        Game.UI.Map.WorldMapScreen.Build(canvas, screens, WorldMapContent.FromRegions(), () => GameManager.Instance is { controlsEnabled: true });
        GameScreen? options = null;
        var pause = PauseMenu.Build(canvas, () => options);
        options = OptionsScreen.Build(canvas, overGame: true);
        var back = canvas.AddComponent<BackKey>();
        back.stack = screens;
        back.pauseScreen = pause;
        back.canPause = () => GameManager.Instance is { controlsEnabled: true };
        back.nothingOpen = back.OpenPause;
        ScreenNavigator.Add(canvas, screens, navigateBase: false);
        flowObject.SetActive(true);
    }
}
