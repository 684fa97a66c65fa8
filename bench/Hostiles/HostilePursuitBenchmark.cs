using System.Numerics;
using Game.Hostiles.Ai;
using Game.Player;
using Game.World.Templates;
using Game.World.Yard;
using Platform.Core;
using Platform.Hosting;
using Platform.Navigation;

namespace Bench.Hostiles;

/// <summary>
/// 30 gang members in pursuit of the player in the training yard, on a walkable grid of the yard: their
/// scanners, paths, slots, state machines, poses, shots and bullets, headless, everything but drawing. The
/// same yard with the hostiles switched off is measured in alternating rounds, so their own share stands out
/// from the machine's load.
/// </summary>
public sealed class HostilePursuitBenchmark : IBenchmark
{
    public string Name => "hostiles.pursuit";

    const int Hostiles = 30;
    const int Rounds = 6;
    const int PerRound = 200;

    static string LoadAverage()
    {
        try { return File.ReadAllText("/proc/loadavg").Split(' ')[0]; }
        catch (IOException) { return "unknown"; }
        catch (UnauthorizedAccessException) { return "unknown"; }
    }

    public void Run()
    {
        TrainingYard.Register();
        using var host = new HeadlessHost(new HostOptions { LogToFile = false, LogToStandardError = false, DataDir = Path.Combine(Path.GetTempPath(), "nimbar-bench-hostiles") });
        host.Start(TrainingYard.SceneName);
        host.RunFrames(30);
        var player = PlayerController.instance ?? throw new InvalidOperationException("no player in the yard");
        player.GetComponent<Game.Player.Damage.Damageable>()!.isGod = true;
        Platform.Navigation.Navigation.Grid = NavGrid.Build(new NavGridSettings
        {
            Min = new Vector2(-40, -40), Max = new Vector2(40, 40), CellSize = 0.5f, Top = 20f, LayerMask = Layers.MaskOf(PlayerTuning.EnvironmentLayer),
        });

        var brains = new List<HostileBrain>();
        host.Post(() =>
        {
            for (int i = 0; i < Hostiles; i++)
            {
                float a = MathF.Tau * i / Hostiles;
                var at = new Vector3(MathF.Cos(a) * 22f, 0.05f, MathF.Sin(a) * 22f - 10f);
                brains.Add(HostileTemplates.Spawn(HostileTuning.GangMember, at, player.Transform.Position - at, i));
            }
        });
        host.RunFrames(300); // spotted, in pursuit, on their slots, firing

        var with = new List<double>();
        var without = new List<double>();
        var shares = new List<double>();
        for (int r = 0; r < Rounds; r++)
        {
            var w = Measure.Samples(20, PerRound, host.RunFrame);
            with.AddRange(w);
            var states = string.Join(", ", brains.GroupBy(b => b.Animator!.GetCurrentAnimatorStateInfo(0).Name).Select(g => $"{g.Key} {g.Count()}"));
            if (r == 0) Console.WriteLine($"states: {states}; holding a slot: {brains.Count(b => b.followerData is { assignedSlot: >= 0 })}");
            foreach (var b in brains) b.Object.SetActive(false);
            var wo = Measure.Samples(20, PerRound, host.RunFrame);
            without.AddRange(wo);
            shares.Add(Measure.Median(w) - Measure.Median(wo));
            foreach (var b in brains) b.Object.SetActive(true);
        }

        Measure.Report("the yard, hostiles switched off, per frame", without.ToArray());
        Measure.Report($"the yard with {Hostiles} hostiles in pursuit, per frame", with.ToArray());
        Console.WriteLine($"the hostiles' share of the median frame: {Measure.Median(with.ToArray()) - Measure.Median(without.ToArray()):F3} ms (goal < 1.5 ms); "
            + $"per round min {shares.Min():F3} / median {Measure.Median(shares.ToArray()):F3} / max {shares.Max():F3} ms; load average {LoadAverage()}");
    }
}
