using System.Collections;
using Game.Data;
using Game.Missions;
using Oskaro.Events;
using Platform.Core;
using Platform.UI;

namespace Game.UI.Menu;

/// <summary>The first menu's actions: free play, or a chosen story mission, then the game scene.</summary>
public sealed class MenuFlow : Behaviour
{
    public const string FreePlayCaption = "Free play";
    public const string MissionsHeading = "Story missions";

    bool isLoading;

    /// <summary>Where the list of story missions goes; filled when the menu starts.</summary>
    public UiRect? missionsPanel;

    /// <summary>
    /// The list shows the data store's catalogue (a saved mission file's texts, its disabled missions left
    /// out), or the built-in one when the scene has no data store. The data store is created before the
    /// menu, so it has loaded its files by now.
    /// </summary>
    protected override void OnCreate()
    {
        GameClock.TimeScale = 1f; // a mission may have ended with time stopped
        if (missionsPanel == null) return;
        var missions = DataManager.instance.Exists() ? DataManager.instance!.missionData.missions : new MissionsData().missions;
        MissionList.Build(missionsPanel, missions, ChooseMission);
    }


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
