using System.Globalization;
using Game.Data;
using Game.Missions;
using Game.Content.Hud;
using Platform.Core;

namespace Game.Content.Menu;

/// <summary>
/// "Menu_new", first form: the data store, the chosen-mission record, a free-play button and one
/// button per story mission ("Mission N: title") that starts it.
/// </summary>
public static class MenuScene
{
    public const string Name = GameManager.MenuSceneName;

    public static void Register() => SceneRegistry.Register(Name, -1, Build);

    static void Build(Scene scene)
    {
        new SceneObject("DataManager").AddComponent<DataManager>();
        new SceneObject("MissionCurrentData").AddComponent<MissionCurrentData>();
        var menuObject = new SceneObject("Menu");
        var menu = menuObject.AddComponent<MenuFlow>();
        var canvas = new SceneObject("Canvas");
        var main = PanelFactory.Panel("MainMenuPanel", canvas, active: true);
        PanelFactory.Text(main, "Title", "NIMBAR");
        PanelFactory.Button(main, "FreePlayButton", "Free play", menu.OpenWorld);
        var list = PanelFactory.Panel("MissionsSelectPanel", canvas, active: true);
        // The built-in titles: the data store wakes only after this tree is built.
        foreach (var m in new MissionsData().missions)
        {
            if (m.missionId == 0) continue;
            int id = m.missionId;
            PanelFactory.Button(list, id.ToString(CultureInfo.InvariantCulture), $"Mission {id}: {m.title}", () => menu.ChooseMission(id));
        }
    }
}
