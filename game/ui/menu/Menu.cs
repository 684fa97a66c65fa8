using System.Collections;
using Game.Data;
using Game.Missions;
using Oskaro.Events;
using Platform.Core;

namespace Game.UI.Menu;

/// <summary>
/// The main menu of "Menu_new": free play, the mission select, the menu shop, quitting; <see cref="Begin"/>
/// fades out and loads the game scene once, however often it is asked.
/// </summary>
public sealed class Menu : Behaviour
{
    public static Menu? Instance { get; private set; }

    public SceneObject? mainMenuPanel, missionsSelectPanel, shopShopPanel, rewardedVideoStatement;
    public bool isLoading;

    static Menu() => ProcessState.Register("Game.Menu", () => Instance = null);

    protected override void OnCreate()
    {
        if (Instance.Exists() && Instance != this)
        {
            Engine.Destroy(Object);
            return;
        }
        Instance = this;
        GameClock.TimeScale = 1f; // a mission may have ended with time stopped
        StartRoutine(ScreenFading.Current.FadeIn());
        mainMenuPanel?.SetActive(true);
        missionsSelectPanel?.SetActive(false);
        shopShopPanel?.SetActive(false);
        rewardedVideoStatement?.SetActive(false);
    }

    protected override void OnStart() => EventSystem.CallEvent(AchievementEvent.InitialLaunch);

    protected override void OnDestroyed()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>Free play: mission 0.</summary>
    public void OperWorld()
    {
        EventSystem.CallEvent(AchievementEvent.PlayedGames);
        MissionCurrentData.Ensure().current = 0;
        Begin();
    }

    public void OpenMissionPanel() => Swap(mainMenuPanel, missionsSelectPanel);
    public void MissionsBackButton() => Swap(missionsSelectPanel, mainMenuPanel);
    public void ShopBackButton() => Swap(shopShopPanel, mainMenuPanel);

    static void Swap(SceneObject? hide, SceneObject? show)
    {
        hide?.SetActive(false);
        show?.SetActive(true);
    }

    /// <summary>Fades out with the loading picture and loads the game scene; a second call while loading does nothing.</summary>
    public void Begin()
    {
        if (isLoading) return;
        isLoading = true;
        StartRoutine(LoadGame());
    }

    static IEnumerator LoadGame()
    {
        yield return ScreenFading.Current.FadeOut(toLoadingPicture: true);
        Engine.Scenes.Load(GameManager.GameSceneName);
    }

    /// <summary>Saves, fades to black and quits.</summary>
    public void Quit()
    {
        DataManager.instance?.Save();
        StartRoutine(QuitRoutine());
    }

    static IEnumerator QuitRoutine()
    {
        yield return ScreenFading.Current.FadeOut(toLoadingPicture: false);
        Engine.Quit();
    }
}
