/*
 * Measures the frame cost of the training yard twice, first as it starts and then with projectiles
 * kept in the air. Run starts the yard headless, gathers the player's launchers and times bare
 * frames as a baseline. TopUp then runs before each frame to refill the count, through the
 * launchers' own pools. The baseline must come first, since TopUp leaves projectiles flying.
 */
using System.Numerics;
using Game.Player;
using Platform.Core;
using Platform.Hosting;

namespace Bench.Player;

/// <summary>
/// The player in the training yard with 50 projectiles in flight (bullets, rockets and grenades, kept at
/// 50 by relaunching those that end): headless cost per frame, everything but drawing.
/// </summary>
public sealed class PlayerProjectilesBenchmark : IBenchmark
{
    public string Name => "player.projectiles";

    const int InFlight = 50;

    public void Run()
    {
        Game.World.Yard.TrainingYard.Register();
        using var host = new HeadlessHost(new HostOptions { LogToFile = false, LogToStandardError = false, DataDir = Path.Combine(Path.GetTempPath(), "nimbar-bench-player") });
        host.Start(Game.World.Yard.TrainingYard.SceneName);
        host.RunFrames(30);
        var player = PlayerController.instance ?? throw new InvalidOperationException("no player in the yard");
        // TopUp draws from this array, so it needs at least one weapon with a projectile.
        var launchers = player.rangedWeapons.Where(w => w.projectile != null).ToArray();
        foreach (var w in launchers) w.ammunitionLeft = int.MaxValue / 2;

        var rng = new Random(7);
        // Counts what still flies, a missing pool counting as none, and launches the difference:
        // with 47 flying, three launches. Each call counts as one, so the loop always ends.
        void TopUp()
        {
            int flying = 0;
            foreach (var w in launchers)
                foreach (var p in (w.projectilePool?.All ?? (IReadOnlyList<Game.Hostiles.Projectiles.Projectile>)Array.Empty<Game.Hostiles.Projectiles.Projectile>())) if (p.InFlight) flying++;
            for (; flying < InFlight; flying++)
            {
                var w = launchers[rng.Next(launchers.Length)];
                // Up to about 27 degrees either side of +Z, slightly upwards.
                var dir = Vector3.Normalize(new Vector3((float)rng.NextDouble() - 0.5f, 0.1f, 1f));
                w.RifleAttack(dir);
            }
        }

        var alone = Measure.Rounds(host.RunFrame, rounds: 15, perRound: 40);
        Console.WriteLine($"the player alone in the yard, per frame: {alone}");
        // TopUp is inside the timed body, so counting and relaunching are part of the figure.
        var samples = Measure.Rounds(() => { TopUp(); host.RunFrame(); }, rounds: 15, perRound: 40);
        Console.WriteLine($"player + {InFlight} projectiles, per frame: {samples} (goal < 0.3 ms)");
        Console.WriteLine($"allocated per frame with projectiles: {Measure.AllocatedPerCall(() => { TopUp(); host.RunFrame(); }):F0} bytes");
        // Counted after a frame with no top-up following, so it can be below InFlight.
        int flyingAtEnd = 0;
        foreach (var w in launchers) foreach (var p in (w.projectilePool?.All ?? (IReadOnlyList<Game.Hostiles.Projectiles.Projectile>)Array.Empty<Game.Hostiles.Projectiles.Projectile>())) if (p.InFlight) flyingAtEnd++;
        Console.WriteLine($"in flight at the end: {flyingAtEnd}; player at {player.Transform.Position}");
    }
}
