using Game.Data;
using Game.Missions;
using Game.World.Scenes;
using Game.UI.Menu;
using Oskaro.Events;
using Platform.Core;
using Platform.Testing;

namespace Game.Tests.Missions;

/// <summary>A headless run of the menu and game scenes that records the bus events the mission flow raises.</summary>
sealed class FlowRun : IDisposable
{
    public readonly GameRun Run;
    public readonly List<string> Events = new();
    public readonly List<string> Placements = new();

    static FlowRun()
    {
        MenuScene.Register();
        GameHudScene.Register();
    }

    public FlowRun(string? dataDir = null)
    {
        Run = new GameRun(dataDir: dataDir);
        Run.Start(MenuScene.Name);
        foreach (var name in new[] { AchievementEvent.PlayedGames, AchievementEvent.KilledEnemy, AchievementEvent.FinishedMainMissions })
            EventSystem.RegisterEventListener(name, _ => Events.Add(name));
        EventSystem.RegisterEventListener(EventNames.TarskInterstitialShow, p => { if (p is EventArgs<string> s) Placements.Add(s.value); });
    }

    public GameManager Flow => GameManager.Instance ?? throw new InvalidOperationException("no game scene");
    public DataManager Data => DataManager.instance!;

    /// <summary>Chooses a story mission in the menu and waits until the game scene runs it.</summary>
    public GameManager StartFromMenu(int missionId)
    {
        Menu.Instance!.missionsSelectPanel!.GetComponent<MissionSelectPanel>()!.OnButton(missionId.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Run.Until(() => GameManager.Instance.Exists() && GameManager.MissionID == missionId, 30, $"mission {missionId} loaded");
        return Flow;
    }

    /// <summary>Free play from the menu, then a mission started in place as a world entry point does.</summary>
    public GameManager StartInPlace(int missionId)
    {
        Menu.Instance!.OperWorld();
        Run.Until(() => GameManager.Instance.Exists(), 30, "free play loaded");
        Flow.targetsKilled = 0;
        Flow.LoadMission(missionId);
        WaitForRegion();
        return Flow;
    }

    /// <summary>The loading screen covers the game while a region loads over frames: waits until one is in and the screen has gone.</summary>
    public void WaitForRegion()
    {
        Run.Until(() => Game.World.Regions.Gates.RegionLoader.Instance is { Swapping: false } && Game.World.Regions.Content.RegionRoot.Loaded != null,
            300, "the first region in");
        Run.Frames(1);
    }

    public void Kill(int count)
    {
        for (int i = 0; i < count; i++) Flow.UpdateMissionProgress();
    }

    /// <summary>Waits for the next game scene to replace this one.</summary>
    public GameManager WaitForReload(GameManager old)
    {
        Run.Until(() => GameManager.Instance.Exists() && GameManager.Instance != old, 120, "the game scene loaded again");
        return Flow;
    }

    public int Count(string name) => Events.Count(e => e == name);

    public void Dispose() => Run.Dispose();
}
