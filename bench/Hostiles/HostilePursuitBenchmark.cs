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
    const int Rounds = 8;
    const int PerRound = 120;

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

        // Rounds alternate between the yard with its hostiles and the same yard with them switched off; each
        // round's figure is the median of this thread's CPU time per frame (the machine is shared).
        Measure.WarmUp(host.RunFrame);
        var states = string.Join(", ", brains.GroupBy(b => b.Animator!.GetCurrentAnimatorStateInfo(0).Name).Select(g => $"{g.Key} {g.Count()}"));
        Console.WriteLine($"states: {states}; holding a slot: {brains.Count(b => b.followerData is { assignedSlot: >= 0 })}");
        var with = new double[Rounds];
        var without = new double[Rounds];
        var share = new double[Rounds];
        for (int r = 0; r < Rounds; r++)
        {
            with[r] = Measure.CpuRounds(host.RunFrame, rounds: 1, perRound: PerRound, warm: false).Median;
            foreach (var b in brains) b.Object.SetActive(false);
            host.RunFrames(5);
            without[r] = Measure.CpuRounds(host.RunFrame, rounds: 1, perRound: PerRound, warm: false).Median;
            foreach (var b in brains) b.Object.SetActive(true);
            host.RunFrames(240); // spotted and in pursuit again
            share[r] = with[r] - without[r];
        }
        Console.WriteLine($"the yard with {Hostiles} hostiles in pursuit, per frame: {new Spread(with)} (min / median / max of {Rounds} rounds, thread CPU time)");
        Console.WriteLine($"the same yard with them switched off: {new Spread(without)}");
        Console.WriteLine($"the hostiles' share: {new Spread(share)} (goal < 1.5 ms); {Measure.Load()}");
    }
}
