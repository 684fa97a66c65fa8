using System.Collections;
using Game.Data;
using Game.Missions;
using Oskaro.Events;
using Platform.Core;

namespace Game.UI.Menu;

/// <summary>The first menu's actions: free play, or a chosen story mission, then the game scene.</summary>
public sealed class MenuFlow : Behaviour
{
    bool isLoading;

    protected override void OnCreate() => GameClock.TimeScale = 1f; // a mission may have ended with time stopped

    /// <summary>Free play: mission 0.</summary>
    public void OpenWorld()
    {
        EventSystem.CallEvent(AchievementEvent.PlayedGames);
        MissionCurrentData.Ensure().current = 0;
        Begin();
    }

    /// <summary>A story mission chosen from the list; from now on cancelling a mission returns to the menu.</summary>
    public void ChooseMission(int missionId)
    {
        if (DataManager.instance.Exists()) DataManager.instance!.openWorld = false;
        MissionCurrentData.Ensure().current = missionId;
        Begin();
    }

    void Begin()
    {
        if (isLoading) return;
        isLoading = true;
        StartRoutine(LoadGame());
    }

    static IEnumerator LoadGame()
    {
        yield return ScreenFading.Current.FadeOut(toLoadingPicture: true);
        Platform.Core.Engine.Scenes.Load(GameManager.GameSceneName);
    }
}
