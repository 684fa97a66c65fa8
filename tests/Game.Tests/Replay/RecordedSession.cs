using System.Globalization;
using System.Numerics;
using System.Text;
using Game.Data;
using Game.Missions;
using Game.Player;
using Game.Player.Damage;
using Game.World;
using Game.World.Scenes;
using Oskaro.Startup;
using Oskaro.Statistics;
using Platform.Core;
using Platform.Input;
using Platform.Testing;
using Platform.UI;

namespace Game.Tests.Replay;

/// <summary>
/// A scripted session as a player would play it, through input only: a story mission chosen with the
/// mouse in the menu, its start, walking, looking, shooting, two grenades and a jump. The script may
/// look at the game to aim its clicks; the game itself sees nothing but the input.
/// </summary>
static class RecordedSession
{
    public const int MissionId = 1; // the one mission open on a new save
    public const string Start = "scene:" + MenuScene.Name;

    static RecordedSession() => GameScenes.RegisterAll();

    /// <summary>Starts a run as the app does for <see cref="Start"/>.</summary>
    public static void StartAsTheApp() => DevelopmentStart.InitializeThenOpen(MenuScene.Name);

    public static void Play(GameRun run)
    {
        var d = Input.Scripted;
        run.Frames(3);
        Click(run, Engine.Find("MainMenuPanel")!.GetComponentsInChildren<UiButton>().Single(b => b.Object.Name == "MissionsButton"));
        run.Seconds(0.3f); // the mission select's buttons come back
        var tile = Engine.Find("MissionsSelectPanel")!.Transform.FindDeep(MissionId.ToString(CultureInfo.InvariantCulture))!;
        Click(run, tile.GetChild(0).Object.GetComponent<UiButton>()!);
        run.Until(() => GameManager.Instance.Exists() && PlayerController.instance.Exists(), 240, "the mission's game scene runs");
        run.Seconds(6f); // the start panel

        d.Press(Key.W);
        for (int i = 0; i < 30; i++) { d.SetMouseDelta(new Vector2(3.5f, i % 3 - 1)); run.Frames(1); }
        d.Press(Key.LeftShift);
        run.Seconds(0.8f);
        d.Release(Key.LeftShift);
        d.Release(Key.W);

        // the grenades first: the shots after them may end the mission's fight
        d.Tap(Key.G);
        run.Seconds(1f);
        d.SetMouseDelta(new Vector2(-60, 0));
        d.Tap(Key.G);
        run.Seconds(2.5f); // both explode

        d.PressMouse(MouseButton.Left);
        run.Seconds(1.2f);
        d.ReleaseMouse(MouseButton.Left);
        d.Tap(Key.E);
        run.Frames(20);
        d.PressMouse(MouseButton.Left);
        run.Seconds(0.6f);
        d.ReleaseMouse(MouseButton.Left);
        d.Press(Key.A);
        d.Tap(Key.Space);
        run.Seconds(1f);
        d.Release(Key.A);
        run.Frames(30);
    }

    static void Click(GameRun run, UiButton button)
    {
        var at = button.Object.GetComponent<UiRect>()!.ScreenRect.Center;
        Input.Scripted.PressMouse(MouseButton.Left, at);
        run.Frames(1);
        Input.Scripted.ReleaseMouse(MouseButton.Left);
        run.Frames(1);
    }

    /// <summary>Everything a replay must reproduce, as text: positions, health, ammunition, money, mission state, counters, time and randomness.</summary>
    public static string EndState()
    {
        var sb = new StringBuilder();
        var p = PlayerController.instance!;
        var health = p.GetComponent<Damageable>()!;
        sb.AppendLine(FormattableString.Invariant($"player {p.Transform.Position:F5} facing {p.Transform.Forward:F5} hp {health.currentHitPoints}"));
        foreach (var w in p.rangedWeapons) sb.AppendLine(FormattableString.Invariant($"weapon {w.Object.Name} ammo {w.ammunitionLeft}"));
        sb.AppendLine(FormattableString.Invariant($"grenades {p.grenadeHolder?.ammunitionLeft} active {p.activeRangedWeaponIndex}"));
        var flow = GameManager.Instance!;
        sb.AppendLine(FormattableString.Invariant($"money {DataManager.instance!.money} mission {GameManager.MissionID} completed {flow.missionCompleted} killed {flow.targetsKilled}"));
        foreach (var m in DataManager.instance!.missionData.missions) sb.Append((int)m.missionStatus);
        sb.AppendLine();
        var c = GameplayDataCollector.instance!;
        sb.AppendLine(FormattableString.Invariant($"thrown {c.GetCounter(DataType.granadesThrown)} kills {c.GetCounter(DataType.enemiesKilled)}"));
        StatisticsManager.GetIntStatValue(GameStatistics.PlayedGames, out int played);
        sb.AppendLine(FormattableString.Invariant($"played {played} frames {GameClock.FrameCount} time {GameClock.Time:F4} real {GameClock.UnscaledTime:F4} wall {WallClock.UtcNow:O}"));
        sb.AppendLine(FormattableString.Invariant($"next random {GameRandom.Range(0, int.MaxValue)} objects {Engine.FindAllOfType<Behaviour>(includeInactive: true).Count}"));
        return sb.ToString();
    }
}
