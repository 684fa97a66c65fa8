/*
 * Checks when the mouse is captured for looking around and when it is free. Each test opens free
 * play through OpenWorld, confirms that the cursor is captured, then changes the situation step by
 * step and reads In.Scripted.CursorCaptured again. The changes come from scripted keys and clicks
 * or from calls on the GameManager, and frames run in between so that the game can react.
 */
using System.Numerics;
using Game.UI.Menu;
using Game.Data;
using Game.Missions;
using Game.Tests.UI;
using Platform.Core;
using Platform.Input;
using Platform.Testing;
using Platform.UI;
using In = Platform.Input.Input;

namespace Game.Tests.Missions;

[Collection(RunCollection.Name)]
public class CursorCaptureTests
{
    /// <summary>
    /// Waits for the game scene, then for its first region to load, and runs a last frame before
    /// the caller looks at the cursor.
    /// </summary>
    static GameManager OpenWorld(FlowRun f)
    {
        Menu.Instance!.OperWorld();
        f.Run.Until(() => GameManager.Instance.Exists(), 30, "free play loaded");
        f.WaitForRegion();
        f.Run.Frames(1);
        return f.Flow;
    }

    /// <summary>
    /// Runs two frames so that the tapped key is seen before the caller reads the result.
    /// </summary>
    static void Escape(GameRun run)
    {
        In.Scripted.Tap(Key.Escape);
        run.Frames(2);
    }

    [Fact]
    public void PlayCapturesTheMouse_ThePauseMenuAndTheShopFreeIt_TheMenuGetsItBack()
    {
        using var f = new FlowRun();
        var flow = OpenWorld(f);
        Assert.True(In.Scripted.CursorCaptured, "captured for looking in free play");

        Escape(f.Run);
        f.Run.Frames(1);
        var pause = Engine.Find("Canvas")!.Transform.Find("PauseMenu")!.Object;
        Assert.True(pause.ActiveSelf, "Escape opens the pause menu");
        Assert.False(In.Scripted.CursorCaptured, "free over the pause menu");
        Mouse.Click(f.Run, Mouse.Button(pause, "ResumeButton"));
        Assert.True(In.Scripted.CursorCaptured, "captured again on resuming");

        Escape(f.Run);
        Mouse.Click(f.Run, Mouse.Button(pause, "ShopButton"));
        Assert.True(flow.shopPanelInGame!.ActiveSelf, "the pause menu's Shop button opens the shop");
        Assert.False(In.Scripted.CursorCaptured, "free over the shop");
        f.Run.Frames(40); // the shop reveals its parts in steps of real time
        Mouse.Click(f.Run, Mouse.Button(flow.shopPanelInGame!, "ShopBackButton"));
        Assert.True(In.Scripted.CursorCaptured, "captured again once the shop closes");

        var input = Game.Player.Input.PlayerInput.Instance!;
        f.Run.Seconds(0.5f);
        // Attack is read while the button is still held; the release comes only after the check.
        In.Scripted.PressMouse(MouseButton.Left, new Vector2(640, 360));
        f.Run.Frames(2);
        Assert.True(input.Attack, "a press in play fires");
        In.Scripted.ReleaseMouse(MouseButton.Left);
        f.Run.Frames(1);

        flow.QuitToMenu();
        f.Run.Until(() => Menu.Instance != null, 60, "the menu loaded");
        Assert.False(In.Scripted.CursorCaptured, "free on the menu");
    }

    public enum Moment { MissionFailedPanel, TouchControls }

    [Theory]
    [InlineData(Moment.MissionFailedPanel)]
    [InlineData(Moment.TouchControls)]
    public void TheMouseIsFree(Moment moment)
    {
        using var f = new FlowRun();
        var flow = OpenWorld(f);
        Assert.True(In.Scripted.CursorCaptured);
        // Both cases start from a captured cursor, so the later false comes from the failure panel
        // or from the touch setting.
        if (moment == Moment.MissionFailedPanel) flow.MissionFailed();
        else GameData.mobile = true;
        f.Run.Frames(2);
        Assert.False(In.Scripted.CursorCaptured);
    }
}
