/*
 * Creates the panels the mission flow switches between and stores each in the matching GameManager
 * field. GameHudScene runs Build before it activates the manager's object, so the flow starts with
 * its references filled. Button presses go the other way: PanelButton.Click runs a lambda that
 * calls the manager, which decides what happens next.
 */
using Game.Missions;
using Platform.Core;

namespace Game.Content.Hud;

/// <summary>The mission start, completion, failure and end-of-game panels and the cash panel of the game scene.</summary>
public static class MissionPanels
{
    public const string CompleteTitle = "MISSION COMPLETE";
    public const string FailedTitle = "MISSION FAILED";
    public const string FinishTitle = "Congratulations!";
    public const string FinishMessage = "You have completed all currently available missions.\n\nWe hope that you enjoyed our game.\n\nTill we add new missions you can have fun in our open world.\n\nThank you for playing.";

    /// <summary>
    /// The button lambdas read this when pressed instead of capturing the flow argument; without a
    /// manager the press does nothing.
    /// </summary>
    static GameManager? Flow => GameManager.Instance;

    /// <summary>
    /// Object names and parents form the hierarchy, and the flow argument receives the references,
    /// so a new panel needs both its object here and its field on the manager.
    /// </summary>
    public static void Build(SceneObject canvas, GameManager flow)
    {
        var game = PanelFactory.Panel("GameCanvas", canvas, active: true);
        flow.gameCanvas = game;
        var cash = PanelFactory.Panel("CashPanel", game, active: true);
        PanelFactory.Text(cash, "CashText", "$0");
        flow.cashPanel = cash;
        var timer = PanelFactory.Panel("BombTimer", game, active: true);
        flow.bombTimer = PanelFactory.Text(timer, "BombTimerText", "");
        PanelFactory.Button(game, "ShopButton", "Shop", () => Flow?.ShowShop(true));

        // Must start inactive: DevMissionDirector waits to see this panel active and then gone
        // before it ends a mission, so a panel active from the start would count as already shown.
        var start = PanelFactory.Panel("MissionStartPanel", canvas, active: false);
        var panel = start.AddComponent<MissionPanel>();
        panel.header = PanelFactory.Text(start, "Header", "");
        panel.description = PanelFactory.Text(start, "Description", "");
        flow.missionStartPanel = start;

        var complete = PanelFactory.Panel("MissionCompletePanel", canvas, active: false);
        PanelFactory.Text(complete, "Title", CompleteTitle);
        PanelFactory.Text(complete, "RewardLabel", "Reward");
        // Kept by the flow because the amount differs per mission; "$0" only fills the label until
        // then. The title and "Reward" label are fixed and need no reference.
        flow.rewardMoneyText = PanelFactory.Text(complete, "RewardMoneyText", "$0");
        PanelFactory.Button(complete, "NextMissionButton", "Next mission", () => Flow?.FinishMission());
        PanelFactory.Button(complete, "RetryButton", "Play again", () => Flow?.RetryMission());
        PanelFactory.Button(complete, "MenuButton", "Menu", () => Flow?.QuitToMenu());
        flow.missionCompletePanel = complete;

        var failed = PanelFactory.Panel("MissionFailedPanel", canvas, active: false);
        PanelFactory.Text(failed, "Title", FailedTitle);
        PanelFactory.Button(failed, "RetryButton", "Retry", () => Flow?.RetryMission());
        // Cancel and Menu are separate exits: CancelMission and QuitToMenu are different calls on
        // the manager, while Retry shares RetryMission with the completion panel.
        PanelFactory.Button(failed, "CancelButton", "Cancel", () => Flow?.CancelMission());
        PanelFactory.Button(failed, "MenuButton", "Menu", () => Flow?.QuitToMenu());
        flow.missionFailedPanel = failed;

        var finish = PanelFactory.Panel("FinishGamePanel", canvas, active: false);
        PanelFactory.Text(finish, "Title", FinishTitle);
        PanelFactory.Text(finish, "Message", FinishMessage);
        // Closes over the panel itself and only hides it, so closing works without a manager and
        // calls nothing on the mission flow.
        PanelFactory.Button(finish, "CloseButton", "Close", () => finish.SetActive(false));
        flow.finishGamePanel = finish;
    }
}
