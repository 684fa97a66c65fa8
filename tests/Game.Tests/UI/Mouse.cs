using Platform.Core;
using Platform.Input;
using Platform.Testing;
using Platform.UI;

namespace Game.Tests.UI;

/// <summary>Presses and releases the left mouse button over a widget, as a player's click would.</summary>
static class Mouse
{
    public static void Click(GameRun run, Component widget)
    {
        run.Frames(1); // a layout pass places the widget
        var rect = widget.Object.GetComponent<UiRect>()!;
        Assert.True(rect.LaidOut, $"{widget.Object.Name} is on screen");
        var at = rect.ScreenRect.Center;
        Assert.Equal(widget.Object, UiSystem.HitTest(at)?.GetComponentInParent<UiButton>()?.Object);
        Input.Scripted.PressMouse(MouseButton.Left, at);
        run.Frames(1);
        Input.Scripted.ReleaseMouse(MouseButton.Left);
        run.Frames(1);
    }

    /// <summary>The button of a panel by its object name.</summary>
    public static UiButton Button(SceneObject panel, string name) =>
        panel.GetComponentsInChildren<UiButton>(includeInactive: true).Single(b => b.Object.Name == name);
}
