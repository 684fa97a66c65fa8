using Game.Missions;
using Game.UI.Menu;
using Game.World.Regions.Gates;
using Game.World.Scenes;
using Platform.Core;
using Platform.Input;
using Platform.Testing;

namespace MissionBot;

/// <summary>
/// The real game run headless for the bot: the menu and the game scene on a fresh save, with the scripted
/// device the bot presses. Frames run as fast as the machine allows; all waits count game time.
/// </summary>
public sealed class BotGame : IDisposable
{
    static BotGame()
    {
        MenuScene.Register();
        GameHudScene.Register();
    }

    public BotGame(int seed = 12345)
    {
        Run = new GameRun(seed: seed);
        Run.Start(MenuScene.Name);
        Run.Frames(2);
    }

    public GameRun Run { get; }
    public ScriptedDevice Device => Input.Scripted;
    public GameManager Flow => GameManager.Instance ?? throw new InvalidOperationException("no game scene");

    /// <summary>Chooses a story mission on the menu's mission select and waits until the game scene runs it with its region in.</summary>
    public GameManager StartFromMenu(int missionId)
    {
        var select = Menu.Instance?.missionsSelectPanel?.GetComponent<MissionSelectPanel>() ?? throw new InvalidOperationException("no mission select on the menu");
        select.OnButton(missionId.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Run.Until(() => GameManager.Instance.Exists() && GameManager.MissionID == missionId, 600, $"mission {missionId} loaded");
        WaitForRegion();
        return Flow;
    }

    /// <summary>
    /// On an end panel, presses its first button with the keyboard as a player would: Enter puts the focus on
    /// it, Enter again presses it ("Next mission" on the completion panel, "Retry" on the failure panel).
    /// Then waits until the game scene has loaded the mission that button leads to.
    /// </summary>
    public GameManager PressFirstPanelButton(int expectedMission)
    {
        var old = Flow;
        // a death shows the failure panel once its clip has played
        Run.Until(() => old.missionCompletePanel is { ActiveSelf: true } || old.missionFailedPanel is { ActiveSelf: true }, 1200, "an end panel shows");
        Run.Frames(30);
        Device.Tap(Key.Enter);
        Run.Frames(3);
        Device.Tap(Key.Enter);
        Run.Until(() => GameManager.Instance.Exists() && GameManager.Instance != old && GameManager.MissionID == expectedMission, 1200,
            $"the game scene loaded again with mission {expectedMission}");
        WaitForRegion();
        return Flow;
    }

    /// <summary>Waits until no region swap is under way (the loading screen is gone).</summary>
    public void WaitForRegion()
    {
        Run.Frames(1);
        Run.Until(() => RegionLoader.Instance is { Swapping: false }, 1200, "the mission's region in");
    }

    public void Dispose() => Run.Dispose();
}
