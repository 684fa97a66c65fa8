using System.Numerics;
using Game.Missions;
using Game.Missions.Objectives;
using Game.UI.Hud;
using Game.World.Scenes;
using Platform.Core;
using Platform.Hosting;
using Platform.UI;

namespace Bench.UI;

/// <summary>
/// What the objective arrow, the minimap icons and the full-screen map cost in the real game scene: the
/// objective search for each kind of mission, a whole game frame with the arrow and the minimap icons on
/// against the same frame with them switched off, and drawing the HUD with the map open against closed.
/// </summary>
public sealed class ObjectiveHudBenchmark : IBenchmark
{
    public string Name => "ui.objective";

    public void Run()
    {
        MenuScene.Register();
        GameHudScene.Register();
        var data = Path.Combine(Path.GetTempPath(), "nimbar-bench-objective-" + Environment.ProcessId);
        using var host = new HeadlessHost(new HostOptions { LogToFile = false, LogToStandardError = false, DataDir = data });
        try { Measured(host); }
        finally { try { Directory.Delete(data, recursive: true); } catch (IOException) { } }
    }

    static void Measured(HeadlessHost host)
    {
        host.Start(MenuScene.Name);
        Game.UI.Menu.Menu.Instance!.OperWorld();
        host.RunUntil(() => GameManager.Instance.Exists(), 60, "free play loaded");
        host.RunUntil(() => Game.World.Regions.Gates.RegionLoader.Instance is { Swapping: false }, 600, "the first region in");
        var flow = GameManager.Instance!;

        foreach (var (id, kind) in new[] { (1, "enemies"), (6, "steal"), (8, "deliver"), (11, "detonate"), (15, "boss"), (0, "free play") })
        {
            flow.LoadMission(id);
            host.RunFrames(400); // past the start panel; enemies come out
            var at = CurrentObjective.PlayerPosition();
            var choose = Measure.CpuRounds(() => CurrentObjective.Choose(flow, at), rounds: 15, perRound: 200);
            Console.WriteLine($"objective search, {kind,-9} ({CurrentObjective.Choose(flow, at).Kind}): {choose}");
        }

        flow.LoadMission(15);
        host.RunFrames(400);
        var pointer = Engine.FindOfType<ObjectivePointer>()!;
        var markers = Engine.FindOfType<MinimapMarkers>()!;
        void Frame(bool on)
        {
            if (pointer.Enabled != on) { pointer.Enabled = on; markers.Enabled = on; }
            host.RunFrame();
        }
        // the boss and its guards must not end the mission while the frames are measured
        Game.Data.GamePlayer.Current!.SetGodMode(true);
        var frames = Measure.Compare(() => Frame(true), () => Frame(false), rounds: 15, perRound: 30);
        Console.WriteLine("game frame, boss mission: " + frames.Line("arrow and minimap icons on", "off"));
        if (!flow.controlsEnabled || GameClock.TimeScale == 0f) Console.WriteLine("  (the mission ended while measuring: the figures are not of play)");

        var painter = new CountingPainter();
        var map = Engine.Find(Game.UI.Map.WorldMapScreen.Name, includeInactive: true)!;
        var closed = Measure.CpuRounds(() => { painter.Clear(); UiSystem.Draw(painter); }, rounds: 15, perRound: 100);
        map.SetActive(true);
        host.RunFrames(2);
        var open = Measure.CpuRounds(() => { painter.Clear(); UiSystem.Draw(painter); }, rounds: 15, perRound: 100);
        Console.WriteLine($"drawing the interface (counting painter): map closed {closed}, map open {open} ({painter.Polygons} polygons, {painter.Sprites} pictures, {painter.Texts} texts)");
        map.SetActive(false);
    }
}
