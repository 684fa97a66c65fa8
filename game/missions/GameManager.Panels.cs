using System.Collections;
using Game.Data;
using Platform.Core;

namespace Game.Missions;

/// <summary>The end and pause panels' buttons (next, retry, cancel, quit) and the shop buttons.</summary>
public sealed partial class GameManager
{
    /// <summary>The next-mission button: the next enabled story mission, or free play after the last one.</summary>
    public void FinishMission() => StartRoutine(FinishMissionRoutine());

    /// <summary>Starts the same mission again.</summary>
    public void RetryMission() => StartRoutine(RetryMissionRoutine());

    /// <summary>Back to free play when the mission was started in the world, else to the menu.</summary>
    public void CancelMission() => StartRoutine(CancelMissionRoutine());

    public void QuitToMenu() => Platform.Core.Engine.Scenes.Load(MenuSceneName);

    IEnumerator FinishMissionRoutine()
    {
        yield return ScreenFading.Current.FadeOut(toLoadingPicture: true);
        var current = MissionCurrentData.Ensure();
        int count = Missions?.missions.Count ?? 0;
        int next = Missions?.NextEnabledId(current.current) ?? 0;
        current.current = next > count - 1 ? 0 : next;
        if (current.current != 0) ReloadActiveScene();
        else Platform.Core.Engine.Scenes.Load(GameSceneName);
    }

    IEnumerator RetryMissionRoutine()
    {
        yield return ScreenFading.Current.FadeOut(toLoadingPicture: true);
        while (ScreenFading.Current.IsFading) yield return null;
        ReloadActiveScene();
    }

    IEnumerator CancelMissionRoutine()
    {
        yield return ScreenFading.Current.FadeOut(toLoadingPicture: true);
        if (DataManager.instance.Exists() && DataManager.instance!.openWorld)
        {
            MissionCurrentData.Ensure().current = 0;
            ReloadActiveScene();
        }
        else Platform.Core.Engine.Scenes.Load(MenuSceneName);
    }

    static void ReloadActiveScene() => Platform.Core.Engine.Scenes.Load(Platform.Core.Engine.ActiveScene?.Name ?? GameSceneName);

    /// <summary>Opens the in-game (per-mission) shop or the menu shop and stops game time.</summary>
    public void ShowShop(bool inGame)
    {
        var panel = inGame ? shopPanelInGame : shopPanel;
        if (panel != null)
        {
            foreach (var shop in panel.GetComponents<IShopPanel>()) shop.PrepareToShow(inGame);
            panel.SetActive(true);
        }
        GameClock.TimeScale = 0f;
    }

    /// <summary>Gives the AK47 for good, without payment.</summary>
    public void BuyWeapon() => DataManager.instance?.shopData.buyItem(ItemType.ak47);
}
