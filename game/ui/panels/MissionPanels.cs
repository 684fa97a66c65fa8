/*
 * Builds the mission panels of the game scene in code. Build creates each one inactive under the
 * canvas and stores it in a field of the GameManager, so the holder of the manager shows a panel
 * by activating it. The end panels share two helpers, Overlay for their place on the screen stack
 * and ButtonRow for their buttons; the start banner uses neither. Button and back-key handlers
 * look the manager up through Flow when they run, so they act on the current instance and do
 * nothing when there is none.
 */
using System.Numerics;
using Game.UI.Look;
using Game.Missions;
using Platform.Core;
using Platform.UI;
using Game.UI.Screens;

namespace Game.UI.Panels;

/// <summary>
/// The mission start, completion, failure and end-of-game panels of the game scene. The end panels dim
/// the game and catch the pointer; the start panel is a banner over the running game.
/// </summary>
public static class MissionPanels
{
    public const string StartKicker = "NEW MISSION";
    public const string CompleteTitle = "MISSION COMPLETE";
    public const string FailedTitle = "MISSION FAILED";
    public const string RewardLabel = "Reward";
    public const string FinishTitle = "Congratulations!";
    public const string FinishMessage = "You have completed all currently available missions.\n\nWe hope that you enjoyed our game.\n\nTill we add new missions you can have fun in our open world.\n\nThank you for playing.";

    /// <summary>
    /// Three of these with two gaps of 28 take 956 units, which fits the 1000 left on the narrowest
    /// card.
    /// </summary>
    static readonly Vector2 ButtonSize = new(300, 96);

    static GameManager? Flow => GameManager.Instance;

    /// <summary>
    /// Has to run before anything reads the panel fields of the flow. Only CompletePanel takes the
    /// flow as well, because it also hands over the text that shows the reward.
    /// </summary>
    public static void Build(SceneObject canvas, GameManager flow)
    {
        flow.missionStartPanel = StartPanel(canvas);
        flow.missionCompletePanel = CompletePanel(canvas, flow);
        flow.missionFailedPanel = FailedPanel(canvas);
        flow.finishGamePanel = FinishPanel(canvas);
    }

    /// <summary>
    /// The banner gets no GameScreen and no dimmer, so it neither joins the screen stack nor
    /// darkens the game.
    /// </summary>
    static SceneObject StartPanel(SceneObject canvas)
    {
        var start = PanelBuilder.Panel("MissionStartPanel", canvas, active: false);
        var panel = start.AddComponent<MissionPanel>();
        var card = PanelBuilder.Card(start.Rect(), "Card", Anchor.Top, new Vector2(0, 150), new Vector2(1240, 330));
        card.RaycastTarget = false; // the game goes on under the banner
        PanelBuilder.Line(card, "Kicker", StartKicker, NimbarLook.SmallSize, 36, 40, NimbarLook.Accent, bold: true);
        // Header and description start empty; the MissionPanel component keeps both labels so that
        // each mission's texts can be put in later.
        panel.header = PanelBuilder.LabelLine(card, "Header", "", NimbarLook.HeadingSize, 88, 96, NimbarLook.Text, bold: true);
        panel.description = PanelBuilder.LabelLine(card, "Description", "", NimbarLook.BodySize, 196, 100, NimbarLook.Muted);
        return start;
    }

    /// <summary>
    /// The back key and the Next mission button both run FinishMission, so leaving by either key or
    /// button ends the mission in the same way.
    /// </summary>
    static SceneObject CompletePanel(SceneObject canvas, GameManager flow)
    {
        var complete = PanelBuilder.Panel("MissionCompletePanel", canvas, active: false);
        Overlay(complete, () => Flow?.FinishMission());
        PanelBuilder.Dimmer(complete.Rect());
        var card = PanelBuilder.Card(complete.Rect(), "Card", Anchor.Center, Vector2.Zero, new Vector2(1080, 540));
        PanelBuilder.LabelLine(card, "Title", CompleteTitle, NimbarLook.HeadingSize, 50, 96, NimbarLook.Accent, bold: true);
        PanelBuilder.LabelLine(card, "RewardLabel", RewardLabel, NimbarLook.BodySize, 176, 50, NimbarLook.Muted);
        // The amount is only a starting text. The label is stored on the flow, which makes it
        // reachable for writing the real reward.
        flow.rewardMoneyText = PanelBuilder.LabelLine(card, "RewardMoneyText", "$0", 96, 226, 120, NimbarLook.Success, bold: true);
        ButtonRow(card,
            ("NextMissionButton", "Next mission", ButtonStyle.Primary, () => Flow?.FinishMission()),
            ("RetryButton", "Play again", ButtonStyle.Secondary, () => Flow?.RetryMission()),
            ("MenuButton", "Menu", ButtonStyle.Neutral, () => Flow?.QuitToMenu()));
        return complete;
    }

    /// <summary>
    /// Here the back key matches Cancel, not Retry, so backing out never starts the mission again.
    /// </summary>
    static SceneObject FailedPanel(SceneObject canvas)
    {
        var failed = PanelBuilder.Panel("MissionFailedPanel", canvas, active: false);
        Overlay(failed, () => Flow?.CancelMission());
        PanelBuilder.Dimmer(failed.Rect());
        var card = PanelBuilder.Card(failed.Rect(), "Card", Anchor.Center, Vector2.Zero, new Vector2(1080, 350));
        PanelBuilder.LabelLine(card, "Title", FailedTitle, NimbarLook.HeadingSize, 48, 96, NimbarLook.Danger, bold: true);
        ButtonRow(card,
            ("RetryButton", "Retry", ButtonStyle.Primary, () => Flow?.RetryMission()),
            ("CancelButton", "Cancel", ButtonStyle.Secondary, () => Flow?.CancelMission()),
            ("MenuButton", "Menu", ButtonStyle.Neutral, () => Flow?.QuitToMenu()));
        return failed;
    }

    static SceneObject FinishPanel(SceneObject canvas)
    {
        var finish = PanelBuilder.Panel("FinishGamePanel", canvas, active: false);
        // With no action given, the back key just closes the panel, which is also what the Close
        // button comes down to.
        Overlay(finish, null);
        PanelBuilder.Dimmer(finish.Rect());
        var card = PanelBuilder.Card(finish.Rect(), "Card", Anchor.Center, Vector2.Zero, new Vector2(1240, 820));
        // The component sits on the card, below the inactive panel, and its references are set
        // before the panel can be shown. Title, message and small print are created empty because
        // this component holds them for filling in.
        var typing = card.Object.AddComponent<FinishGamePanel>();
        typing.titleText = FinishTitle;
        typing.title = PanelBuilder.Line(card, "Title", "", NimbarLook.HeadingSize, 50, 96, NimbarLook.Accent, bold: true);
        typing.message = PanelBuilder.Line(card, "Message", "", NimbarLook.BodySize, 170, 420, NimbarLook.Text);
        typing.smallPrint = PanelBuilder.Line(card, "SmallPrint", "", 26, 600, 60, NimbarLook.Muted);
        typing.AudioSource = card.Object.AddComponent<Platform.Audio.AudioSource>();
        typing.AudioSource.Clip = Platform.Audio.AudioClips.Get("Click");
        // Closing only hides the panel; unlike the other end panels, it calls nothing on the flow.
        ButtonRow(card, ("CloseButton", "Close", ButtonStyle.Primary, () => finish.SetActive(false)));
        return finish;
    }

    /// <summary>Puts an end panel on the screen stack over the HUD; the back key runs <paramref name="onBack"/> (closes it when none).</summary>
    static void Overlay(SceneObject panel, Action? onBack)
    {
        var screen = panel.AddComponent<GameScreen>();
        // Leaves what lies below on the stack visible, so the HUD stays on screen behind the
        // dimmer.
        screen.coversBelow = false;
        screen.onBack = onBack;
    }

    /// <summary>The panel's buttons side by side, centred along the card's bottom.</summary>
    static void ButtonRow(UiImage card, params (string Name, string Caption, ButtonStyle Style, Action OnClick)[] buttons)
    {
        // The row is 40 units narrower than the card on each side and ends 48 above its bottom
        // edge. On the finish card that puts the buttons' top at 820 - 48 - 96 = 676, just under
        // the small print, which ends at 660; taller text there needs a taller card.
        var row = card.CreateChild("Buttons").Place(Anchor.Bottom, new Vector2(0, -48), new Vector2(card.Rect.SizeDelta.X - 80, ButtonSize.Y));
        var layout = row.Object.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = 28;
        layout.Alignment = ChildAlignment.Center;
        // Anchor and position are neutral values, since the layout group places the buttons in the
        // order they are passed.
        foreach (var b in buttons)
            PanelBuilder.Button(row, b.Name, b.Caption, Anchor.Center, Vector2.Zero, ButtonSize, b.Style, b.OnClick);
    }
}
