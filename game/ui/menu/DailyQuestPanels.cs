/*
 * Builds the daily quest windows in code and hands their texts and buttons to the components that
 * run them. Build makes sure the quest manager exists, creates the UI manager, the list window and
 * its rows, then the menu button with its badge. BuildMultiplyWindow and BuildStatement add two
 * more windows, all of them hidden at first. A Claim press passes its row number to the list
 * window, which holds the multiply window's object.
 */
using System.Numerics;
using Game.Missions.Daily;
using Game.Services.Ads;
using Game.UI.Look;
using Game.UI.Screens;
using Platform.Core;
using Platform.UI;

namespace Game.UI.Menu;

/// <summary>
/// The daily quests in the menu: a button with the count of quests still open, the list of today's five
/// (text, reward, claim or claimed), the claim window that offers to double the reward with a video, and
/// the message a rewarded video leaves.
/// </summary>
public static class DailyQuestPanels
{
    public const string ButtonCaption = "Daily quests";
    /// <summary>
    /// The height is tied to the number of rows: the fifth starts at 160 + 4 * 120 = 640 and ends
    /// at 744, and the Close button begins at 920 - 40 - 96 = 784. A sixth row would end at 864 and
    /// overlap that button.
    /// </summary>
    static readonly Vector2 ListSize = new(1300, 920);

    /// <summary>Builds the button under <paramref name="buttonParent"/> and the windows on <paramref name="canvas"/>.</summary>
    /// <param name="buttonSize">The menu button's size, like the menu's other buttons.</param>
    public static DailyQuestsUIManager Build(SceneObject canvas, Component buttonParent, Vector2 buttonPosition, Vector2 buttonSize, float buttonTextSize)
    {
        DailyQuestManager.Ensure();
        var managerObject = new SceneObject("DailyQuestsUI", canvas.Transform);
        var ui = managerObject.AddComponent<DailyQuestsUIManager>();

        var window = PanelBuilder.Panel("DailyQuestsWindow", canvas, active: false);
        window.AddComponent<GameScreen>();
        PanelBuilder.Dimmer(window.Rect());
        var card = PanelBuilder.Card(window.Rect(), "Card", Anchor.Center, Vector2.Zero, ListSize);
        PanelBuilder.Line(card, "Title", "Daily quests", NimbarLook.HeadingSize, 40, 90, NimbarLook.Accent, bold: true);
        var list = window.AddComponent<DailyQuestWindow>();
        list.manager = ui;
        // The list gets the window's object as well as its rows' parts, so this is built before
        // any Claim button can be pressed.
        var multiply = BuildMultiplyWindow(canvas);
        list.multiplyWindow = multiply.Object;
        // Row i fills entry i of the list window's four arrays, so each of them needs room for
        // DailyQuestManager.Slots entries.
        for (int i = 0; i < DailyQuestManager.Slots; i++)
        {
            // The press callback captures a variable, not its value. With i itself, every Claim
            // button would pass the loop's final value; a copy made inside the body keeps each
            // row's own number.
            int slot = i;
            float y = 160 + i * 120;
            var row = PanelBuilder.Box(card, "Quest" + i, Anchor.Top, new Vector2(0, y), new Vector2(ListSize.X - 80, 104), NimbarLook.CardEdge, 12);
            row.RaycastTarget = false;
            list.questTexts[i] = PanelBuilder.Text(row, "Text", "", NimbarLook.BodySize, Anchor.Left, new Vector2(30, 0), new Vector2(720, 90), TextAlign.Left);
            list.rewards[i] = PanelBuilder.Text(row, "Reward", "", NimbarLook.BodySize, Anchor.Center, new Vector2(220, 0), new Vector2(200, 90), TextAlign.Right, NimbarLook.Accent, bold: true);
            list.claimButtons[i] = PanelBuilder.Button(row, "Claim", "Claim", Anchor.Right, new Vector2(-24, 0), new Vector2(220, 84), ButtonStyle.Primary, () => list.OpenMultiplyWindow(slot), 36).Object;
            // This text takes exactly the Claim button's place and size, so only one of the two
            // should show at a time. Both objects go to the list window for that.
            var claimed = PanelBuilder.Text(row, "Claimed", "Claimed", 36, Anchor.Right, new Vector2(-24, 0), new Vector2(220, 84), TextAlign.Center, NimbarLook.Muted, bold: true);
            list.claimedButtons[i] = claimed.Object;
        }
        PanelBuilder.Button(card, "CloseButton", "Close", Anchor.Bottom, new Vector2(0, -40), new Vector2(300, 96), ButtonStyle.Neutral, ui.Hide);

        // The callback is bound before questsWindow is assigned below. That works because it runs
        // on a press, after Build has finished; calling ui.Show during Build would find the field
        // unset.
        var button = PanelBuilder.Button(buttonParent, "DailyQuestsButton", ButtonCaption, Anchor.Top, buttonPosition, buttonSize, ButtonStyle.Secondary, ui.Show, buttonTextSize);
        // A radius of 32 on a 64 by 64 box makes a circle, and the positive x pushes it 20 past
        // the button's right edge.
        var badge = PanelBuilder.Box(button, "Count", Anchor.Right, new Vector2(20, -40), new Vector2(64, 64), NimbarLook.Accent, 32);
        // The number's text is handed to the UI manager, and "0" is only what it reads until then.
        ui.questsAvailable = PanelBuilder.Caption(badge, "0", 34);
        ui.questsWindow = window;
        BuildStatement(canvas);
        return ui;
    }

    /// <summary>
    /// Both texts start empty, since the quest is known only once a row's Claim is pressed. The
    /// component is returned rather than the panel, and the caller takes its Object from it.
    /// </summary>
    static DailyQuestMultiplyWindow BuildMultiplyWindow(SceneObject canvas)
    {
        var o = PanelBuilder.Panel("DailyQuestMultiplyWindow", canvas, active: false);
        o.AddComponent<GameScreen>();
        PanelBuilder.Dimmer(o.Rect());
        var card = PanelBuilder.Card(o.Rect(), "Card", Anchor.Center, Vector2.Zero, new Vector2(1000, 520));
        var w = o.AddComponent<DailyQuestMultiplyWindow>();
        w.questText = PanelBuilder.Line(card, "QuestText", "", NimbarLook.BodySize, 60, 120);
        w.rewardText = PanelBuilder.Line(card, "RewardText", "", NimbarLook.HeadingSize, 190, 100, NimbarLook.Accent, bold: true);
        PanelBuilder.Button(card, "TakeButton", "Take", Anchor.Bottom, new Vector2(-230, -50), new Vector2(380, 100), ButtonStyle.Primary, w.ClaimReward);
        // The two buttons are 380 wide and centred at -230 and 230, so they leave 80 between them
        // and 80 to each side of the 1000 wide card.
        PanelBuilder.Button(card, "DoubleButton", "Double it (video)", Anchor.Bottom, new Vector2(230, -50), new Vector2(380, 100), ButtonStyle.Secondary, w.DoubleRewardVideo, 36);
        return w;
    }

    /// <summary>
    /// Makes two cards in the same spot, one for success and one for failure, and gives both to the
    /// statement so that it can show the one that applies. Either OK button calls the same method.
    /// </summary>
    static void BuildStatement(SceneObject canvas)
    {
        var o = PanelBuilder.Panel("RewardedVideoStatement", canvas, active: false);
        var statement = o.AddComponent<RewardedVideoStatement>();
        // Called while the panel is inactive and before the text and the two cards are assigned,
        // so Inititialize must not depend on those fields.
        statement.Inititialize();
        var success = PanelBuilder.Card(o.Rect(), "Success", Anchor.Center, Vector2.Zero, new Vector2(800, 300));
        statement.successText = PanelBuilder.Line(success, "Text", "", NimbarLook.HeadingSize, 60, 90, NimbarLook.Accent, bold: true);
        PanelBuilder.Button(success, "OkButton", "OK", Anchor.Bottom, new Vector2(0, -30), new Vector2(240, 90), ButtonStyle.Primary, statement.DisableRewardedStatement);
        var failure = PanelBuilder.Card(o.Rect(), "Failure", Anchor.Center, Vector2.Zero, new Vector2(800, 300));
        PanelBuilder.Line(failure, "Text", "The video is not available right now.", NimbarLook.BodySize, 70, 80, NimbarLook.Text);
        PanelBuilder.Button(failure, "OkButton", "OK", Anchor.Bottom, new Vector2(0, -30), new Vector2(240, 90), ButtonStyle.Primary, statement.DisableRewardedStatement);
        statement.successPanel = success.Object;
        statement.failurePanel = failure.Object;
    }
}
