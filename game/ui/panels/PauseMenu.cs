using System.Numerics;
using Game.Missions;
using Game.UI.Look;
using Game.UI.Screens;
using Game.UI.Widgets;
using Platform.Core;
using Platform.UI;

namespace Game.UI.Panels;

/// <summary>
/// The pause menu over the running game: resume, options, the shop, restart the mission, quit to the
/// menu. Game time stands still while it is open; the game shows dimmed under it.
/// </summary>
public static class PauseMenu
{
    public const string Heading = "Paused";
    public const string RestartMission = "Restart mission", RestartFreePlay = "Restart";
    static readonly Vector2 ButtonSize = new(560, 100);

    public static GameScreen Build(SceneObject canvas, Func<GameScreen?> options)
    {
        var panel = PanelBuilder.Panel("PauseMenu", canvas, active: false);
        var screen = panel.AddComponent<GameScreen>();
        screen.pausesGame = true;
        screen.coversBelow = false;
        PanelBuilder.Dimmer(panel.Rect());
        var card = PanelBuilder.Card(panel.Rect(), "Card", Anchor.Center, Vector2.Zero, new Vector2(720, 860));
        PanelBuilder.Line(card, "Title", Heading, NimbarLook.HeadingSize, 44, 96, NimbarLook.Accent, bold: true);
        var column = PanelBuilder.Column(card, top: 170, ButtonSize.Y * 5 + 24 * 4, 24);
        PanelBuilder.Button(column, "ResumeButton", "Resume", Anchor.Center, Vector2.Zero, ButtonSize, ButtonStyle.Primary, screen.Close);
        PanelBuilder.Button(column, "OptionsButton", "Options", Anchor.Center, Vector2.Zero, ButtonSize, ButtonStyle.Secondary,
            () => { if (options() is { } o) screen.Stack?.Push(o); }).Object.AddComponent<OptionsButton>();
        PanelBuilder.Button(column, "ShopButton", "Shop", Anchor.Center, Vector2.Zero, ButtonSize, ButtonStyle.Secondary, () =>
        {
            screen.Close();
            GameManager.Instance?.ShowShop(true);
        });
        var restart = PanelBuilder.Button(column, "RestartButton", RestartMission, Anchor.Center, Vector2.Zero, ButtonSize, ButtonStyle.Neutral,
            () => GameManager.Instance?.RetryMission());
        // Free play has no mission to restart: the same button starts it afresh (back in the park, no stars),
        // a quicker way out of a stuck car or a chase than the menu and Free play again.
        var caption = restart.Object.GetComponentInChildren<UiText>(true)!;
        panel.AddComponent<OnEnabledAction>().action = () => caption.Text = RestartCaption(GameManager.MissionID);
        PanelBuilder.Button(column, "QuitButton", "Quit to menu", Anchor.Center, Vector2.Zero, ButtonSize, ButtonStyle.Neutral,
            () => GameManager.Instance?.QuitToMenu());
        return screen;
    }

    /// <summary>The restart button's caption: mission 0 is free play.</summary>
    public static string RestartCaption(int missionId) => missionId == 0 ? RestartFreePlay : RestartMission;
}
