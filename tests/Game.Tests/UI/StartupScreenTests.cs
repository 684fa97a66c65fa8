/*
 * Takes the start-up flow from the first scene through the consent window to the loading screen,
 * using the widgets as a player would. ShowConsent starts the run and returns once the window is
 * visible; accepting there moves on to loading, while the policy link must leave the player where
 * they are. The loading bar is watched while it waits for the remote configuration event, which
 * the last test raises itself.
 */
using Game.World;
using Game.UI.Startup;
using Game.World.Scenes;
using Oskaro.Consent;
using Oskaro.Events;
using Platform.Core;
using Platform.Outside;
using Platform.Testing;
using Platform.UI;

namespace Game.Tests.UI;

/// <summary>The start-up screens as the player sees and uses them: the consent window's widgets and the loading bar's image.</summary>
[Collection(RunCollection.Name)]
public sealed class StartupScreenTests
{
    /// <summary>
    /// Runs once, before the first test of this class, so the scenes are registered by the time a
    /// run starts scene 0.
    /// </summary>
    static StartupScreenTests() => GameScenes.RegisterAll();

    static string? Active => Engine.ActiveScene?.Name;

    static ConsentWindow ShowConsent(GameRun run)
    {
        run.Start(0);
        // Until the window exists the left side is null, and null == true is false, so the wait
        // goes on instead of throwing.
        run.Until(() => Engine.FindOfType<ConsentWindow>()?.Root.ActiveSelf == true, 120, "the consent window is shown");
        return Engine.FindOfType<ConsentWindow>()!;
    }

    [Fact]
    public void The_consent_window_draws_its_text_and_its_accept_button_takes_a_mouse_click()
    {
        using var run = new GameRun();
        var window = ShowConsent(run);
        var label = window.Root.GetComponentsInChildren<UiText>().Single(t => t.Object.Name == "ConsentText");
        Assert.Equal(window.Text, label.Text);
        Assert.Contains("required to play Nimbar", label.Text);

        Mouse.Click(run, window.AcceptButton!);
        run.Until(() => Active == StartupScenes.Loading, 30, "the loading screen follows the consent");
        Assert.True(ConsentManager.IsConsentGranted());
    }

    [Fact]
    public void The_learn_more_link_opens_the_privacy_policy_and_the_window_stays()
    {
        using var run = new GameRun();
        var window = ShowConsent(run);
        var script = Engine.FindOfType<ConsentSceneScript>()!;
        var address = window.Root.GetComponentsInChildren<UiText>().Single(t => t.Object.Name == "PolicyAddress");
        Assert.Equal("", address.Text);
        Mouse.Click(run, window.LearnMoreButton!);
        Assert.Equal(script.privacyPolicyUrl, WebBrowser.LastOpened);
        // the browser may not open at all: the card names the address so the player can open it
        Assert.Contains(script.privacyPolicyUrl, address.Text);
        // Ten frames give a wrongly triggered scene change time to show itself.
        run.Frames(10);
        Assert.Equal(StartupScenes.Consent, Active);
        Assert.False(ConsentManager.IsConsentGranted());
    }

    [Fact]
    public void The_loading_bar_image_fills_with_the_loader_and_shows_the_percentage()
    {
        using var run = new GameRun();
        Mouse.Click(run, ShowConsent(run).AcceptButton!);
        // Once something listens for this event, the loader is waiting for it, which gives the
        // timing below a known starting point.
        run.Until(() => EventSystem.HasEventListeners(EventNames.OnRemoteConfigFetchComplete), 120, "the loading screen waits");
        var bar = Engine.FindOfType<LoadingBar>()!;
        // The percentage label is not below the bar's own object, so the search starts two levels
        // up.
        var percent = bar.Object.Transform.Parent!.Parent!.Object.GetComponentsInChildren<UiText>().Single(t => t.Object.Name == "Percent");
        Assert.Equal(FillMethod.Horizontal, bar.Image!.Fill);

        run.Seconds(1.75f);
        // The bar should be about half full here; the range leaves room for frames spent before
        // the wait was noticed.
        Assert.InRange(bar.Image.FillAmount, 0.4f, 0.6f);
        Assert.Equal(bar.fillAmount, bar.Image.FillAmount);
        // The label shows a rounded whole number: a fill of 0.496 gives 49.6 and reads 50%.
        Assert.Equal($"{MathF.Round(bar.fillAmount * 100)}%", percent.Text);

        // No frame runs between the event and the checks, so the bar has to jump to full within
        // the call.
        EventSystem.CallEvent(EventNames.OnRemoteConfigFetchComplete, null);
        Assert.Equal(1f, bar.Image.FillAmount);
        Assert.Equal("100%", percent.Text);
    }
}
