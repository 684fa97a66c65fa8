/*
 * Checks that the loader scene moves on to the menu, either by its own slow progress or at once
 * when the remote config fetch completes. The static constructor registers a loader scene and an
 * empty menu scene. Each test sets bar, starts a run on the loader scene and steps frames until
 * the menu is active.
 */
using Oskaro.Events;
using Oskaro.Startup;
using Platform.Core;
using Platform.Testing;

namespace Framework.Tests.Startup;

[Collection(RunCollection.Name)]
public sealed class Scene0Tests
{
    sealed class Fill : IFillImage
    {
        public float fillAmount { get; set; }
        public bool Exists { get; set; } = true;
    }

    /// <summary>
    /// The loader scene reads this when it is built, so a test must set it before run.Start.
    /// </summary>
    static Fill? bar;

    static Scene0Tests()
    {
        SceneRegistry.Register("Loader test", -1, _ => new SceneObject(Scene0.ObjectName).AddComponent<Scene0>().fillImage = bar);
        SceneRegistry.Register(Scene0.menuName, -1, _ => new SceneObject("menu"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_menu_opens_after_about_100_steps_with_or_without_a_bar_image(bool withBar)
    {
        bar = withBar ? new Fill() : null;
        using var run = new GameRun(frameTime: 1f / 30f);
        run.Start("Loader test");
        // 3.3 seconds at 30 frames a second is about 99 frames, just short of the 100 or so steps
        // the loader takes, so the bar is nearly full and the menu is not open yet.
        run.Seconds(3.3f);
        Assert.Equal("Loader test", Engine.ActiveScene!.Name);
        if (withBar) Assert.InRange(bar!.fillAmount, 0.9f, 0.97f);
        run.Until(() => Engine.ActiveScene!.Name == Scene0.menuName, 15, "the menu opens");
        // The loader's object is still found after the scene has changed to the menu.
        Assert.NotNull(Engine.Find(Scene0.ObjectName));
    }

    [Fact]
    public void A_fetch_sets_the_bar_full_and_opens_the_menu_and_the_one_time_listener_is_gone()
    {
        bar = new Fill();
        using var run = new GameRun();
        run.Start("Loader test");
        run.Frames(5);
        EventSystem.CallEvent(EventNames.OnRemoteConfigFetchComplete, null);
        // Checked straight after the event with no frame in between, so the listener itself fills
        // the bar.
        Assert.Equal(1f, bar.fillAmount);
        run.Until(() => Engine.ActiveScene!.Name == Scene0.menuName, 5, "the menu opens");
        Assert.False(EventSystem.HasEventListeners(EventNames.OnRemoteConfigFetchComplete));
    }
}
