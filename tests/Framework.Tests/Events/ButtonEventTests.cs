/*
 * Checks how ButtonEvent turns clicks on a UiButton into bus events. A listener on "ShowMenu"
 * stores each payload in a list, so the length of the list counts the raises. Field initializers
 * run before the constructor body, so the run exists before the listener is registered.
 */
using Oskaro.Events;
using Platform.Core;
using Platform.Testing;
using Platform.UI;

namespace Framework.Tests.Events;

[Collection(RunCollection.Name)]
public sealed class ButtonEventTests : IDisposable
{
    readonly GameRun run = new();
    readonly List<object?> raised = new();

    public ButtonEventTests() => EventSystem.RegisterEventListener("ShowMenu", p => raised.Add(p), true);

    public void Dispose() => run.Dispose();

    [Fact]
    public void A_click_raises_the_configured_name_with_no_payload_only_while_enabled()
    {
        var o = new SceneObject("menu button");
        var existing = o.AddComponent<UiButton>();
        var e = o.AddComponent<ButtonEvent>();
        e.gameEvent = "ShowMenu";
        Assert.Same(existing, o.GetComponent<UiButton>());

        existing.Click();
        // One null entry means exactly one raise, without a payload.
        Assert.Equal(new object?[] { null }, raised);

        e.Enabled = false;
        existing.Click();
        // The count is still one, so the click made while disabled raised nothing.
        Assert.Single(raised);
        e.Enabled = true;
        existing.Click();
        Assert.Equal(2, raised.Count);
    }

    [Fact]
    public void Without_a_name_a_click_raises_nothing_and_a_button_is_added_when_the_object_has_none()
    {
        var e = new SceneObject("plain").AddComponent<ButtonEvent>();
        // The test adds no button itself, so one found here came with the ButtonEvent.
        var button = e.Object.GetComponent<UiButton>();
        Assert.NotNull(button);
        button!.Click();
        Assert.Empty(raised);
        Assert.False(EventSystem.IsEventRegistered(""));
    }
}
