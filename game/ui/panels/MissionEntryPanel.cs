using System.Numerics;
using Game.Missions.Objectives;
using Game.UI.Look;
using Platform.Core;
using Platform.UI;

namespace Game.UI.Panels;

/// <summary>
/// The panel a free-play mission entry point shows while the player stands in it: the mission's number and
/// title, and a start button beneath. Both start hidden; the entry points find them by name.
/// </summary>
public static class MissionEntryPanel
{
    public static void Build(SceneObject hud)
    {
        var panel = PanelBuilder.Card(hud.Rect(), MissionEntryPoint.TextPanelName, Anchor.Bottom, new Vector2(0, -300), new Vector2(760, 170));
        panel.RaycastTarget = false;
        PanelBuilder.Text(panel, MissionEntryPoint.NumberName, "", NimbarLook.SmallSize, Anchor.Top, new Vector2(0, 20), new Vector2(700, 44), color: NimbarLook.Accent, bold: true);
        PanelBuilder.Text(panel, MissionEntryPoint.TitleName, "", NimbarLook.HeadingSize, Anchor.Top, new Vector2(0, 70), new Vector2(720, 80), color: NimbarLook.Text, bold: true);
        panel.Object.SetActive(false);
        var button = PanelBuilder.Button(hud.Rect(), MissionEntryPoint.StartButtonName, "Start mission", Anchor.Bottom, new Vector2(0, -170), new Vector2(340, 96), ButtonStyle.Primary, () => { });
        button.Clicked.Clear();
        button.Object.SetActive(false);
    }
}
