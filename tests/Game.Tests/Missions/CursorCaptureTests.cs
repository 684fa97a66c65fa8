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
    static GameManager OpenWorld(FlowRun f)
    {
        Engine.FindOfType<MenuFlow>()!.OpenWorld();
        f.Run.Until(() => GameManager.Instance.Exists(), 30, "free play loaded");
        f.Run.Frames(2);
        return f.Flow;
    }

    static void Escape(GameRun run)
    {
        In.Scripted.Tap(Key.Escape);
        run.Frames(1);
    }

    [Fact]
    public void PlayCapturesTheMouse_EscapeFreesItForTheHud_AClickOnTheViewTakesItBack_TheMenuGetsItBack()
    {
        using var f = new FlowRun();
        var flow = OpenWorld(f);
        Assert.True(In.Scripted.CursorCaptured, "captured for looking in free play");

        Escape(f.Run);
        Assert.False(In.Scripted.CursorCaptured, "Escape frees the mouse");
        f.Run.Seconds(DataManager.BackKeyWindow + 0.2f); // one press, not the quitting double press

        Mouse.Click(f.Run, Mouse.Button(flow.gameCanvas!, "ShopButton"));
        Assert.True(flow.shopPanelInGame!.ActiveSelf, "the HUD's Shop button opens the shop");
        Assert.False(In.Scripted.CursorCaptured, "free over the shop");
        f.Run.Frames(40); // the shop reveals its parts in steps of real time
        Mouse.Click(f.Run, Mouse.Button(flow.shopPanelInGame!, "ShopBackButton"));
        Assert.True(In.Scripted.CursorCaptured, "captured again once the shop closes");

        Escape(f.Run);
        f.Run.Seconds(DataManager.BackKeyWindow + 0.2f);
        var input = Game.Player.Input.PlayerInput.Instance!;
        In.Scripted.PressMouse(MouseButton.Left, new Vector2(640, 360));
        f.Run.Frames(3);
        Assert.False(input.Attack, "the click that takes the mouse back is not a shot");
        In.Scripted.ReleaseMouse(MouseButton.Left);
        f.Run.Frames(1);
        Assert.True(In.Scripted.CursorCaptured, "a click on the game view takes the mouse back");
        In.Scripted.PressMouse(MouseButton.Left, new Vector2(640, 360));
        f.Run.Frames(2);
        Assert.True(input.Attack, "the next press fires");
        In.Scripted.ReleaseMouse(MouseButton.Left);
        f.Run.Frames(1);

        flow.QuitToMenu();
        f.Run.Until(() => Engine.FindOfType<MenuFlow>() != null, 60, "the menu loaded");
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
        if (moment == Moment.MissionFailedPanel) flow.MissionFailed();
        else GameData.mobile = true;
        f.Run.Frames(2);
        Assert.False(In.Scripted.CursorCaptured);
    }
}
