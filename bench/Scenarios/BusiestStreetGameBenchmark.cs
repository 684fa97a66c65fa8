using System.Diagnostics;
using Bench.Rendering;
using Platform.Core;
using Platform.Hosting;
using Platform.Rendering;
using Platform.UI;
using Raylib_cs;

namespace Bench.Scenarios;

/// <summary>
/// The busiest street on the game's own actors (<see cref="GameStreet"/>): free play in the city with the lanes
/// round the player full, the city's crowd, a five-star chase of police cars and army vehicles, and 20 hostiles
/// fighting the player. Headless: the simulation per frame (everything but GL), split into its phases and by
/// behaviour type. With a display: the game's frame (the 3D view and the HUD) at 1280×720 beside bare raylib
/// drawing the same 3D geometry. The stand-in scene it grew from stays as "scenario.busiest-street".
/// </summary>
public sealed class BusiestStreetGameBenchmark : IBenchmark
{
    public string Name => "scenario.busiest-street.game";

    public void Run()
    {
        Headless();
        Window();
    }

    static void Headless()
    {
        using var host = new HeadlessHost(new HostOptions { LogToFile = false, LogToStandardError = false, DataDir = Path.Combine(Path.GetTempPath(), "nimbar-bench-street-" + Environment.ProcessId) });
        var sw = Stopwatch.StartNew();
        var street = GameStreet.Start(host, host.RunFrame);
        Console.WriteLine($"headless, set up in {sw.Elapsed.TotalSeconds:F0} s: {street.Census()}");
        var layer = host.GetLayer<RenderLayer>()!;
        layer.Builder.InstanceMovingParts = true; // as the window draws
        Measure.WarmUp(host.RunFrame);
        var sim = Measure.CpuRounds(host.RunFrame, rounds: 15, perRound: 30, warm: false);
        Console.WriteLine($"simulation per frame, headless (this thread's CPU time): {sim} (goal <= 2 ms) [{Measure.Load()}]");
        var lists = Measure.CpuRounds(() => { host.RunFrame(); layer.Draw(); }, rounds: 9, perRound: 20, warm: true);
        Console.WriteLine($"  with the draw lists built: {lists}; {DrawListBytes.Of(host.RunFrame, layer)}");
        double longest = 0;
        var frame = new Stopwatch();
        const int Frames = 1200;
        for (int i = 0; i < Frames; i++) { frame.Restart(); host.RunFrame(); longest = Math.Max(longest, frame.Elapsed.TotalMilliseconds); }
        Console.WriteLine($"  longest simulated frame over {Frames} frames after warm-up: {longest:F1} ms (wall)");

        var phases = new FramePhases(physicsHooks: "drivers, pursuers, hostiles' steps", frameHooks: "walkers, brains, police, player, HUD logic");
        phases.Attach(host.Runtime);
        HookTiming.Reset();
        HookTiming.Enabled = true;
        const int Split = 600;
        for (int i = 0; i < Split; i++) phases.Frame(host.Runtime);
        HookTiming.Enabled = false;
        Console.WriteLine($"  where a simulated frame goes: {phases.Report()}");
        Console.WriteLine($"  the hooks by behaviour type (ms per frame, calls per frame; timing each call adds to these): {ByType(Split)}");
        Console.WriteLine($"  at the end: {street.Census()} [{Measure.Load()}]");
    }

    /// <summary>The costliest behaviour types' hooks over the last <paramref name="frames"/> frames.</summary>
    static string ByType(int frames)
    {
        var rows = HookTiming.Entries.OrderByDescending(e => e.Value.Ticks).ToList();
        double total = rows.Sum(e => e.Value.Milliseconds) / frames;
        var top = rows.Take(14).Select(e => $"{e.Key.Type.Name}.{e.Key.Hook} {e.Value.Milliseconds / frames:F3} ({e.Value.Calls / (double)frames:F0})");
        return $"all hooks {total:F3} ms; " + string.Join(", ", top);
    }

    static void Window()
    {
        var host = WindowHost.Open(new HostOptions { LogToFile = false, LogToStandardError = false, Width = 1280, Height = 720, DataDir = Path.Combine(Path.GetTempPath(), "nimbar-bench-street-window-" + Environment.ProcessId) }, out var failure);
        if (host == null) { Console.WriteLine($"drawing skipped: {failure}"); return; }
        try
        {
            Screen.SetSize(1280, 720);
            var street = GameStreet.Start(host, () => host.Runtime.RunFrame(1f / 60f));
            var layer = host.GetLayer<RenderLayer>()!;
            var ui = host.GetLayer<UiLayer>();
            void Ours()
            {
                host.Runtime.RunFrame(1f / 60f);
                Raylib.BeginDrawing();
                layer.Draw();
                ui?.Draw();
                Raylib.EndDrawing();
            }
            Measure.WarmUp(Ours);
            Console.WriteLine($"window: {street.Census()}");
            string? shotPath = Environment.GetEnvironmentVariable("NIMBAR_BENCH_SHOT") is { Length: > 0 } s ? s : null;
            if (shotPath is { } shot)
            {
                // A picture of what is measured, to check the scene by eye.
                host.Runtime.RunFrame(1f / 60f);
                Raylib.BeginDrawing();
                layer.Draw();
                ui?.Draw();
                Rlgl.DrawRenderBatchActive();
                var image = Raylib.LoadImageFromScreen();
                Raylib.ExportImage(image, shot);
                Raylib.UnloadImage(image);
                Raylib.EndDrawing();
            }
            var pass = layer.LastFrame.First(p => p.Target == null);
            using var bare = new BareScene(pass);
            if (shotPath is { } path) bare.SavePictureBeside(path);
            var cmp = Measure.Compare(Ours, bare.Draw, rounds: 15, perRound: 12);
            Console.WriteLine($"drawing at 1280x720: {pass.Triangles} triangles in {pass.Commands.Count} draw commands ({pass.Commands.Count(c => c.Kind == DrawKind.Instanced)} instanced), {layer.LastFrame.Count} camera passes");
            Console.WriteLine($"  full frame (3D and HUD) {cmp.Line(reference: "bare raylib, 3D only")} (goal >= 60 fps); {1000 / cmp.Ours.Median:F0} fps ours, {1000 / cmp.Reference.Median:F0} fps bare [{Measure.Load()}]");
            void Drawing() { Raylib.BeginDrawing(); layer.Draw(); Raylib.EndDrawing(); }
            var draw = Measure.Compare(Drawing, bare.Draw, rounds: 15, perRound: 12);
            Console.WriteLine($"  the 3D drawing alone (draw lists, GL, swap; no game frame, no HUD) {draw.Line(reference: "bare raylib")} (goal 1.25)");
            Console.WriteLine($"  where our frame goes (3D): {FrameSplit.Of(host, layer)}");
            Console.WriteLine($"  allocated (3D): {DrawListBytes.Of(() => host.Runtime.RunFrame(1f / 60f), layer, Drawing)}");
            var hud = Measure.Rounds(() => { Raylib.BeginDrawing(); ui?.Draw(); Raylib.EndDrawing(); }, rounds: 9, perRound: 12);
            Console.WriteLine($"  the HUD drawn alone (with the swap): {hud}");
            Console.WriteLine($"  at the end: {street.Census()} [{Measure.Load()}]");
        }
        finally { host.Dispose(); }
    }
}
