using Game.Data;
using Game.Missions;
using Platform.Core;

namespace Game.Content.Hud;

/// <summary>
/// The game scene "Game_new_HUD": the data store (if this is the first scene that holds one), the
/// chosen-mission record, the player's place, the mission holder with its 41 groups, the HUD canvas
/// with the cash panel and the mission panels, and the mission flow that runs them.
/// </summary>
public static class GameHudScene
{
    public const string Name = GameManager.GameSceneName;

    public static void Register() => SceneRegistry.Register(Name, -1, Build);

    static void Build(Scene scene)
    {
        new SceneObject("DataManager").AddComponent<DataManager>();
        new SceneObject("MissionCurrentData").AddComponent<MissionCurrentData>();

        var player = new SceneObject("Player") { Tag = "Player" };
        var holder = MissionGroups.Build(new SceneObject("missionHolder"));
        var canvas = new SceneObject("Canvas");
        var shopInGame = new SceneObject("ShopPanelInGame", canvas.Transform, active: false);
        var shop = new SceneObject("ShopPanel", canvas.Transform, active: false);

        var flowObject = new SceneObject("GameManager", active: false);
        var flow = flowObject.AddComponent<GameManager>();
        flow.playerObject = player;
        flow.missionHolder = holder;
        flow.shopPanel = shop;
        flow.shopPanelInGame = shopInGame;
        MissionPanels.Build(canvas, flow);
        flowObject.SetActive(true);
    }
}
