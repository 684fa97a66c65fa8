/*
 * Runs the start-up scenes from index 0 to the menu and checks what each stage waits for: the
 * player's answer to the consent window, then a completed remote fetch or the loading screen's own
 * time limit. Most tests start a fresh run and go through PassConsent or ReachLoadingScreen, which
 * wait for a visible state before acting. Others cover the supervisor object, key-only consent,
 * consent remembered across two runs on one data folder, and the shortcut that skips the road.
 */
using Game.World;
using Game.World.Scenes;
using Game.UI.Startup;
using Oskaro.Consent;
using Oskaro.Diagnostics;
using Oskaro.Events;
using Oskaro.Settings;
using Oskaro.Startup;
using Game.UI.Screens;
using Platform.Core;
using Platform.Input;
using Platform.Testing;

namespace Game.Tests.Startup;

/// <summary>The whole start-up road, from build index 0 to "Menu_new", as a player's first and later starts take it.</summary>
[Collection(RunCollection.Name)]
public sealed class StartupRoadTests
{
    /// <summary>
    /// The scenes must be registered before a run can start one by index or name; the static
    /// constructor does it once, ahead of the first test.
    /// </summary>
    static StartupRoadTests() => GameScenes.RegisterAll();

    static string? Active => Engine.ActiveScene?.Name;

    static void PassConsent(GameRun run)
    {
        // While no consent window exists the expression is null, which does not equal true, so the
        // same wait also covers the scenes that come before it.
        run.Until(() => Engine.FindOfType<ConsentWindow>(includeInactive: true)?.Root.ActiveSelf == true, 120, "the consent window is shown");
        Engine.FindOfType<ConsentWindow>()!.PressAccept();
    }

    static void ReachLoadingScreen(GameRun run)
    {
        run.Start(0);
        PassConsent(run);
        // The listener is the sign that the loading screen is ready. A completion event sent
        // before it is registered would reach nobody, and the menu would then open only by the
        // time limit.
        run.Until(() => EventSystem.HasEventListeners(EventNames.OnRemoteConfigFetchComplete), 120, "the loading screen waits for the remote configuration");
    }

    [Fact]
    public void The_game_side_watchdog_object_comes_with_the_boot_scene_and_lives_on_alone()
    {
        using var run = new GameRun();
        run.Start(0);
        run.Frames(1);
        var first = ANRSupervisor.Instance;
        Assert.NotNull(first);
        Assert.Equal((false, true), (first!.OnlyAdsUse, first.AllTimeUse));
        // A rival is added while the first supervisor lives. By the time the menu is open the
        // rival must be gone, and the first must have survived the scene loads in between.
        var second = new SceneObject("another").AddComponent<ANRSupervisor>();
        PassConsent(run);
        run.Until(() => Active == MenuScene.Name, 400, "the menu opens");
        Assert.True(second.IsDestroyed);
        Assert.Same(first, ANRSupervisor.Instance);
        Assert.False(first.IsDestroyed);
    }

    [Fact]
    public void A_fetch_that_completes_at_once_opens_the_menu_on_the_next_step()
    {
        using var run = new GameRun();
        ReachLoadingScreen(run);
        Assert.Equal(StartupScenes.Loading, Active);
        EventSystem.CallEvent(EventNames.OnRemoteConfigFetchComplete, null);
        int frames = run.Until(() => Active == MenuScene.Name, 10, "the menu opens");
        Assert.InRange(frames, 1, 4); // the next 0.035 s step, then the load at the end of that frame
        Assert.True(InitializationManager.Initialized);
        Assert.NotNull(Engine.Find(Scene0.ObjectName)); // the loader lives on
    }

    [Fact]
    public void Without_a_fetch_the_menu_opens_after_about_three_and_a_half_seconds()
    {
        using var run = new GameRun();
        ReachLoadingScreen(run);
        var bar = Engine.FindOfType<LoadingBar>()!;
        // Half of the 3.5 seconds, so the bar should stand near 0.5. After the further 1.5 seconds
        // the total is 3.25, still short of the limit, and the loading scene must still be active.
        run.Seconds(1.75f);
        Assert.InRange(bar.fillAmount, 0.4f, 0.6f);
        Assert.Equal(StartupScenes.Loading, Active);
        run.Seconds(1.5f);
        Assert.Equal(StartupScenes.Loading, Active);
        int frames = run.Until(() => Active == MenuScene.Name, 60, "the menu opens without a fetch");
        Assert.InRange(frames, 1, 45);
    }

    [Fact]
    public void The_road_passes_every_start_up_scene_in_order_and_runs_the_framework_on_the_way()
    {
        using var run = new GameRun();
        var seen = new List<string>();
        // Subscribed before the start so that the boot scene itself is the first name in the list.
        run.Runtime.Scenes.SceneLoaded += s => seen.Add(s.Name);
        run.Start(0);
        run.Frames(10);
        Assert.Equal(StartupScenes.Boot, Active); // 0.3 s before the initialization scene loads
        PassConsent(run);
        run.Until(() => Active == MenuScene.Name, 400, "the menu opens");
        Assert.Equal(new[] { StartupScenes.Boot, StartupScenes.Initialization, StartupScenes.Consent, StartupScenes.Loading, MenuScene.Name }, seen);
        Assert.NotNull(AnrSupervisorSettings.instance);
        Assert.True(SettingsManager.HasSettings(nameof(AnrSupervisorSettings)));
        Assert.True(Oskaro.Storage.FileStorage.DirectoryExists("JsonStorage"));
        Assert.NotNull(Engine.Find(Oskaro.Threading.MainThreadQueue.ObjectName));
    }

    [Theory]
    [InlineData(Key.Enter)]
    [InlineData(Key.DownArrow)]
    public void The_consent_card_is_accepted_with_the_keys_alone(Key firstKey)
    {
        using var run = new GameRun();
        run.Start(0);
        run.Until(() => Engine.FindOfType<ConsentWindow>()?.Root.ActiveSelf == true, 120, "the consent window is shown");
        Input.Scripted.Tap(firstKey); // the first key shows the focus on the accept button
        run.Frames(2);
        Assert.Equal("AcceptButton", Engine.FindOfType<ScreenNavigator>()?.Focused?.Object.Name);
        // This tap does the accepting. With Enter as the first key too, two presses are made: one
        // to show the focus, one to press the button.
        Input.Scripted.Tap(Key.Enter);
        run.Until(() => Active == StartupScenes.Loading, 120, "the loading screen after accepting");
        Assert.True(ConsentManager.IsConsentGranted());
    }

    [Fact]
    public void Consent_is_asked_once_and_remembered_at_the_next_start()
    {
        // Both runs use this folder, since the answer can pass from the first start to the second
        // only through saved data.
        string dataDir = Path.Combine(Path.GetTempPath(), "nimbar-road-" + Guid.NewGuid().ToString("N"));
        try
        {
            using (var first = new GameRun(dataDir: dataDir))
            {
                first.Start(0);
                first.Until(() => Engine.FindOfType<ConsentWindow>()?.Root.ActiveSelf == true, 120, "the consent window is shown");
                Assert.Contains("required to play", Engine.FindOfType<ConsentWindow>()!.Text);
                first.Frames(30);
                Assert.Equal(StartupScenes.Consent, Active); // waits for the player
                first.EndKeepingData(); // the player leaves without accepting
            }
            using var second = new GameRun(dataDir: dataDir);
            second.Start(0);
            second.Until(() => Active == StartupScenes.Loading, 120, "the consent scene goes straight on");
            // Asked and granted are kept apart: having been shown the window is enough to skip it
            // at the next start, even though the player left without accepting.
            Assert.True(ConsentManager.WasConsentAsked());
            Assert.False(ConsentManager.IsConsentGranted());
            // Passes both when there is no window at all, which gives null, and when one exists
            // but is hidden.
            Assert.NotEqual(true, Engine.FindOfType<ConsentWindow>(includeInactive: true)?.Root.ActiveSelf);
        }
        finally { try { Directory.Delete(dataDir, true); } catch { /* best effort */ } }
    }

    [Fact]
    public void The_scene_shortcut_initializes_the_framework_then_opens_the_scene()
    {
        using var run = new GameRun();
        int completions = 0;
        // Registered before the shortcut is called, so a completion raised during the call is
        // counted as well.
        EventSystem.RegisterEventListener(InitializationEvent.Completed, _ => completions++, true);
        DevelopmentStart.InitializeThenOpen(MenuScene.Name);
        run.Frames(3);
        Assert.Equal(MenuScene.Name, Active);
        Assert.Equal(1, completions);
        Assert.NotNull(ExampleSettings.instance);
        // An unregistered scene name throws from the call itself, with no frame needed.
        Assert.Throws<ArgumentException>(() => DevelopmentStart.InitializeThenOpen("No such scene"));
    }
}
