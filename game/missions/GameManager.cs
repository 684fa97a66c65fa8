using Game.Data;
using Game.Events;
using Oskaro.Events;
using Platform.Core;
using Platform.Storage;

namespace Game.Missions;

/// <summary>
/// Runs the game scene: places the chosen mission's objectives and the player, shows the start panel,
/// counts kills, runs a planted bomb's countdown, and ends the mission as completed (reward paid once,
/// next mission chosen, data saved) or failed, each with a slow-motion stop. Carries the end-panel
/// buttons and opens the shops. One per game scene.
/// </summary>
public sealed partial class GameManager : Behaviour
{
    public const string GameSceneName = "Game_new_HUD";
    public const string MenuSceneName = "Menu_new";
    public const string NextMissionPreference = "nextMissionId";
    public const float StartPanelSeconds = 5f;

    public static GameManager? Instance { get; private set; }

    /// <summary>The id of the last loaded mission; the region switches read it.</summary>
    public static int Actualmissionid;

    public static Action? OnMissionLoading;
    public static Action? OnMissionCompleted;
    public static Action? OnMissionFailed;
    public static Action<int>? OnEnemyKilled;

    /// <summary>The chosen mission id (0 is free play).</summary>
    public static int MissionID => MissionCurrentData.Instance.Exists() ? MissionCurrentData.Instance!.current : 0;

    static readonly Logger log = Log.For("GameManager");

    public SceneObject? shopPanel, shopPanelInGame;
    public SceneObject? cashPanel;
    public SceneObject? playerObject;
    public SceneObject? missionHolder;
    public SceneObject? mission;
    public SceneObject? spawnPoint;
    public int nextMissionId = 1;
    public float missionTime;
    public int targetsKilled;
    public SceneObject? gameCanvas;
    public SceneObject? missionStartPanel;
    public SceneObject? missionCompletePanel, missionFailedPanel, finishGamePanel;
    public TextLabel? rewardMoneyText;
    public TextLabel? bombTimer;
    public bool controlsEnabled { get; private set; }
    public bool missionCompleted;
    public bool bombPlanetd;
    public float detonationTime;
    public bool detonated;

    /// <summary>The floating-cash spawner of the HUD, found when the scene is created.</summary>
    public IAddCashSpawner? addCashSpawner { get; private set; }

    TextLabel? cashText;
    Subscription? enemyKilled;

    static GameManager() => ProcessState.Register("Game.GameManager", () =>
    {
        Instance = null;
        Actualmissionid = 0;
        OnMissionLoading = OnMissionCompleted = OnMissionFailed = null;
        OnEnemyKilled = null;
    });

    static MissionsData? Missions => DataManager.instance.Exists() ? DataManager.instance!.missionData : null;

    /// <summary>The record of the running mission, or null when the list has no such id.</summary>
    public static Mission? CurrentMission => MissionCurrentData.Instance.Exists() ? MissionCurrentData.Instance!.currentMission : null;

    protected override void OnCreate()
    {
        Instance = this;
        // the flow's own objectives; a story mission's others come with its group
        Object.AddComponent<Objectives.KillCount>();
        Object.AddComponent<Objectives.BombTimer>();
        enemyKilled = GameEvents.On<EnemyKilled>(_ => UpdateMissionProgress());
        GameClock.TimeScale = 1f;
        StartRoutine(ScreenFading.Current.FadeIn());
        nextMissionId = Preferences.GetInt(NextMissionPreference, 1);
        cashText = cashPanel?.GetComponentInChildren<TextLabel>(true);
        LoadMission(MissionCurrentData.Ensure().current);
        controlsEnabled = true;
        missionCompleted = false;
        detonated = false;
        addCashSpawner = Platform.Core.Engine.FindOfType<IAddCashSpawner>(includeInactive: true);
    }

    protected override void OnDestroyed()
    {
        enemyKilled?.Dispose();
        if (Instance == this) Instance = null;
    }

    static void Raise(string name, Oskaro.Events.EventArgs? payload = null) => EventSystem.CallEvent(name, payload);

    static void RaiseInterstitial(string placement) =>
        Raise(EventNames.TarskInterstitialShow, new EventArgs<string>(placement));
}
