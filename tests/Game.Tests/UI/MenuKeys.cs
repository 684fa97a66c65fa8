using System.Globalization;
using Game.UI.Menu;
using Platform.Core;
using Platform.Testing;
using Platform.UI;

namespace Game.Tests.UI;

/// <summary>Steps through the menu as a player does: the missions button, then a tile of the shown page.</summary>
static class MenuKeys
{
    public static MissionSelectPanel Select => Menu.Instance!.missionsSelectPanel!.GetComponent<MissionSelectPanel>()!;

    public static MissionSelectPanel OpenMissionSelect(GameRun run)
    {
        Mouse.Click(run, Mouse.Button(Engine.Find("MainMenuPanel")!, "MissionsButton"));
        run.Seconds(MissionSelectPanel.RevealSeconds + 0.1f); // the paging buttons come back
        return Select;
    }

    /// <summary>The tile of a mission on the page shown now.</summary>
    public static SceneObject Tile(int missionId) =>
        Select.missionList!.Transform.Find(missionId.ToString(CultureInfo.InvariantCulture))!.Object;

    /// <summary>The face of a tile that shows (child 0 open, child 1 locked).</summary>
    public static SceneObject Face(int missionId)
    {
        var tile = Tile(missionId).Transform;
        return tile.GetChild(0).Object.ActiveSelf ? tile.GetChild(0).Object : tile.GetChild(1).Object;
    }

    public static string Text(SceneObject face, string child) => face.Transform.Find(child)!.Object.GetComponent<UiText>()!.Text;

    public static void ClickTile(GameRun run, int missionId) => Mouse.Click(run, Face(missionId).GetComponent<UiButton>()!);
}
