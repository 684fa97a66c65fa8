/*
 * Checks the end-of-game panel, which types its title, message and small print letter by letter
 * and then closes itself. Build makes a small panel by hand, and each test activates it in an
 * empty scene, which starts the typing. One test follows it to the end with game time stopped, the
 * other hides it midway.
 */
using Game.Tests.Player;
using Game.UI.Panels;
using Platform.Core;
using Platform.Testing;
using Platform.UI;

namespace Game.Tests.UI;

[Collection(RunCollection.Name)]
public sealed class FinishGamePanelTests
{
    /// <summary>
    /// The panel is created inactive, so typing can't begin before the text fields and their
    /// contents are assigned.
    /// </summary>
    static (SceneObject Panel, FinishGamePanel Typing) Build()
    {
        var panel = new SceneObject("FinishGamePanel", active: false);
        var card = new SceneObject("Card", panel.Transform);
        var typing = card.AddComponent<FinishGamePanel>();
        typing.title = new SceneObject("Title", card.Transform).AddComponent<UiText>();
        typing.message = new SceneObject("Message", card.Transform).AddComponent<UiText>();
        typing.smallPrint = new SceneObject("SmallPrint", card.Transform).AddComponent<UiText>();
        typing.titleText = "Well done";
        typing.messageText = "All\ndone.";
        typing.smallPrintText = "Fiction.";
        return (panel, typing);
    }

    [Fact]
    public void The_texts_type_out_in_real_time_with_time_stopped_and_the_panel_closes_15_s_after()
    {
        using var run = new GameRun();
        run.Start(TestScenes.Empty);
        var (panel, typing) = Build();
        // Leftover text must be gone once typing starts: after one frame the title is a lone "W".
        typing.title!.Text = "old";
        GameClock.TimeScale = 0f;
        panel.SetActive(true);
        run.Frames(1);
        Assert.Equal("W", typing.title.Text);
        Assert.Equal("", typing.message!.Text);
        run.Until(() => typing.Typed, 600, "everything typed");
        Assert.Equal("Well done", typing.title.Text);
        Assert.Equal("All\ndone.", typing.message.Text);
        Assert.Equal("Fiction.", typing.smallPrint!.Text);
        // Looks half a second before the closing time and again half a second after it.
        run.Seconds(FinishGamePanel.ShownAfterTypingSeconds - 0.5f);
        Assert.True(panel.ActiveSelf);
        run.Seconds(1f);
        Assert.False(panel.ActiveSelf);
    }

    [Fact]
    public void Hiding_the_panel_ends_the_typing()
    {
        using var run = new GameRun();
        run.Start(TestScenes.Empty);
        var (panel, typing) = Build();
        panel.SetActive(true);
        // Long enough to start the title but not to finish the texts, so any further typing would
        // show.
        run.Seconds(0.2f);
        panel.SetActive(false);
        string typed = typing.title!.Text;
        run.Seconds(2f);
        Assert.Equal(typed, typing.title.Text);
        Assert.False(typing.Typed);
    }
}
