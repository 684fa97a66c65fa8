/*
 * Runs the city's traffic and crowd for a set time and counts what must not happen. After each
 * frame it updates the standstill time of every car, compares nearby pairs for overlap, and then
 * goes through the crossings for cars entering on red and people walking on green. CarWatch
 * remembers each car's state between frames, while lastCarCan and redSince do so for each
 * crossing. Faults are tallied and printed first and asserted only at the end, so a failing run
 * still gives its full report.
 */
using System.Numerics;
using Game.Tests.Player;
using Game.Vehicles.Traffic.Layout;
using Game.World.Regions;
using Platform.Core;
using Platform.Kits.Traffic;
using Platform.Testing;
using ZebraCrossing = Platform.Kits.Traffic.ZebraCrossing;
using Xunit.Abstractions;

namespace Game.Tests.Vehicles.Traffic;

/// <summary>Ten minutes of game time of the city's traffic and crowd, watched for stuck cars, crashes, red lights run and people on crossings with cars on green.</summary>
[Collection(RunCollection.Name)]
public class CityTrafficRunTests
{
    readonly ITestOutputHelper output;
    public CityTrafficRunTests(ITestOutputHelper output) => this.output = output;

    /// <summary>
    /// A missing or unreadable setting falls back to 600 s; a shorter run must still collect more
    /// than 50 stops at red to pass.
    /// </summary>
    static readonly float RunSeconds = float.TryParse(Environment.GetEnvironmentVariable("CITY_RUN_SECONDS"), out var s) ? s : 600f;
    /// <summary>The run's seed (CITY_RUN_SEED tries the city's traffic with others).</summary>
    static readonly int Seed = int.TryParse(Environment.GetEnvironmentVariable("CITY_RUN_SEED"), out var seed) ? seed : 12345;

    sealed class CarWatch
    {
        /// <summary>
        /// Seconds in a row below 0.3 speed while neither waiting nor knocked; any other frame sets
        /// it back to zero.
        /// </summary>
        public float Still;
        /// <summary>Crossings refused too late for this car to stop, with the time of that refusal.</summary>
        public readonly Dictionary<ZebraCrossing, float> Excused = new();
        /// <summary>
        /// Crossings the car's front is on at present, so that an entry is noticed once, in the
        /// frame it happens.
        /// </summary>
        public readonly HashSet<ZebraCrossing> Inside = new();
        /// <summary>
        /// Stays set until the car moves again, so one halt at a red light counts once however long
        /// it lasts.
        /// </summary>
        public bool Stopped;
    }

    [Fact]
    public void TenMinutesOfCityTrafficWithoutStuckCarsCrashesRedLightsOrPeopleOnCrossingsAtGreen()
    {
        // The frame time must equal dt below, which converts frames into seconds and braking
        // reach.
        using var run = new GameRun(seed: Seed, frameTime: 1f / 30f).Start(TestScenes.Empty);
        var city = RegionRegistry.City;
        var (life, focus) = TrafficStage.Build(city, city.Spot("FreePlaySpawn").Position);
        var lit = life.Traffic.Crossroads.SelectMany(c => c.FWDpeopleZebra.Concat(c.LRpeopleZebra)).ToList();
        var registry = TrafficRegistry.Current;
        var watch = new Dictionary<LaneDriver, CarWatch>();
        var lastCarCan = lit.ToDictionary(z => z, z => z.carCan);
        // Pairs are stored with the lower id first and never removed, so two cars that stay in
        // contact or touch again count as one crash.
        var crashPairs = new HashSet<(int, int)>();
        var redSince = new Dictionary<ZebraCrossing, float>();
        int frames = 0, pairChecks = 0, crashes = 0, turnTouches = 0, redRun = 0, redStops = 0, crossingChecks = 0, peopleOnGreen = 0, maxCars = 0, minCars = int.MaxValue;
        float worstStill = 0f;
        string worst = "";
        const float dt = 1f / 30f;
        run.Frames(2);
        int startCars = registry.Drivers.Count, startPeople = registry.Walkers.Count;

        for (float t = 0f; t < RunSeconds; t += dt)
        {
            run.Frames(1);
            frames++;
            var drivers = registry.Drivers;
            maxCars = Math.Max(maxCars, drivers.Count); minCars = Math.Min(minCars, drivers.Count);
            foreach (var d in drivers)
            {
                // Cars join during the run, so entries are made on first sight. The crossing
                // checks below index this dictionary directly and rely on it.
                if (!watch.TryGetValue(d, out var w)) watch[d] = w = new CarWatch();
                bool held = d.IsWaiting || d.Knocked;
                w.Still = d.Speed < 0.3f && !held ? w.Still + dt : 0f;
                if (w.Still > worstStill) { worstStill = w.Still; worst = $"{d.Name} at {d.Position}"; }
            }
            // Crashes: two footprints overlapping.
            for (int i = 0; i < drivers.Count; i++)
                for (int j = i + 1; j < drivers.Count; j++)
                {
                    var a = drivers[i]; var b = drivers[j];
                    // Skips pairs whose centres are more than 8 units apart, which spares the
                    // costlier overlap test.
                    if (Vector3.DistanceSquared(a.Position, b.Position) > 64f) continue;
                    pairChecks++;
                    // The order matters: the pair is recorded only once an overlap is found.
                    if (!Overlap(a, b) || !crashPairs.Add((Math.Min(a.Id, b.Id), Math.Max(a.Id, b.Id)))) continue;
                    if (Turning(a) || Turning(b)) turnTouches++;
                    if (crashes++ < 12) output.WriteLine($"crash t {t:0.0}: {Describe(a)} / {Describe(b)}");
                }
            // Lights: a car that could stop when its crossing refused it must not enter it.
            foreach (var z in lit)
            {
                // Must be read before lastCarCan is overwritten, or the change to red would be
                // lost.
                bool turnedRed = lastCarCan[z] && !z.carCan;
                lastCarCan[z] = z.carCan;
                if (turnedRed) redSince[z] = t;
                foreach (var d in drivers)
                {
                    if (Vector3.DistanceSquared(d.Position, z.Center) > 900f) continue;
                    var w = watch[d];
                    var front = d.Position + d.Forward * d.halfLength;
                    bool approaching = Vector3.Dot(d.Forward, z.Entry) > 0.5f;
                    var l = z.Local(front);
                    // Distance from the car's front to the near edge, negative once past it. With
                    // a depth of 4, a local Y of -5 gives 3 still to go and 0 gives -2, the
                    // middle. A car is excused if this is shorter than its braking distance plus
                    // 0.5 and one frame's travel: at speed 10 and braking 5, that is 10 + 0.5 +
                    // 0.33.
                    float toEdge = -z.depth / 2 - l.Y;
                    bool inLine = MathF.Abs(l.X) <= z.width / 2;
                    // The driver learns of the refusal at its next step, up to a frame's driving later.
                    if (turnedRed && approaching && inLine && toEdge < d.Speed * d.Speed / (2f * d.brakeDeceleration) + 0.5f + d.Speed * dt) w.Excused[z] = t;
                    // An excuse covers only the red it was given for. Both times are copied from
                    // the same t in the same frame, so exact equality is reliable, and an excuse
                    // from an earlier red no longer matches.
                    bool excused = w.Excused.TryGetValue(z, out var since) && redSince.TryGetValue(z, out var red) && since == red;
                    bool inside = inLine && toEdge < 0f && toEdge > -z.depth;
                    bool entered = inside && !w.Inside.Contains(z);
                    if (inside) w.Inside.Add(z); else w.Inside.Remove(z);
                    if (entered && approaching && !z.carCan && !excused) { redRun++; output.WriteLine($"red run by {d.Name} at {d.Position}, t {t:0.0}"); }
                    bool stoppedHere = approaching && inLine && !z.carCan && d.Speed < 0.1f && toEdge > 0f && toEdge < 3f;
                    if (stoppedHere && !w.Stopped) redStops++;
                    // Holds on while the car stands still, even after the light changes.
                    w.Stopped = stoppedHere || (w.Stopped && d.Speed < 0.1f);
                }
                // People: none on a crossing while its cars have green (looked at ten times a second).
                if (!z.carCan || frames % 3 != 0) continue;
                foreach (var p in registry.Walkers)
                {
                    crossingChecks++;
                    // Counts sightings, not people: someone who stays on the crossing is counted
                    // again at each look. Only the first 12 are printed.
                    if (z.Contains(p.Position, -0.3f)) { if (peopleOnGreen++ < 12) output.WriteLine($"on green t {t:0.0}: {p.Position} {p.Current} fleeing {p.IsFleeing} crossing {(p.Crossing == z)} zebra {z.Center} {z.Name}"); }
                }
            }
        }
        output.WriteLine($"frames {frames}; cars at start {startCars}, between {minCars} and {maxCars}; pedestrians {startPeople}; spawned {life.Traffic.Director.Spawned}, removed {life.Traffic.Director.Removed}");
        output.WriteLine($"car pairs checked {pairChecks}, crashes (pairs of cars that touched) {crashes}, of them while one turned into another road {turnTouches}; stops at red {redStops}, red lights run {redRun}; longest stuck {worstStill:0.0} s ({worst})");
        output.WriteLine($"pedestrian-crossing checks at green {crossingChecks}, pedestrians on a crossing at green {peopleOnGreen}");
        // Guards against an empty pass, since a city with few cars would have no crashes to find;
        // the minimum of stops at red does the same for the lights.
        Assert.True(startCars >= 60, $"only {startCars} cars");
        Assert.True(worstStill <= 20f, $"a car stood stuck {worstStill:0.0} s: {worst}");
        Assert.Equal(0, crashes);
        Assert.Equal(0, redRun);
        Assert.True(redStops > 50, $"only {redStops} stops at red");
        Assert.Equal(0, peopleOnGreen);
        _ = focus;
    }

    static string Describe(LaneDriver d) =>
        $"{d.Name} {d.Position} heading {d.Forward} at {d.Speed:0.0} for point {d.Follower!.currentPoint} of {d.Follower.path!.Name} lane {d.Follower.lane}, behind {d.Blocker?.Name ?? "nothing"}";

    /// <summary>True while a car turns from one road into another (the city's roads run along x or z).</summary>
    static bool Turning(LaneDriver d) => MathF.Abs(d.Forward.X) < 0.97f && MathF.Abs(d.Forward.Z) < 0.97f;

    /// <summary>True when two cars' rectangles overlap (separating axes on the ground).</summary>
    static bool Overlap(LaneDriver a, LaneDriver b)
    {
        // Two rectangles are apart exactly when some edge direction of either one separates them,
        // so four axes are enough.
        Span<Vector2> axes = stackalloc Vector2[4];
        var fa = new Vector2(a.Forward.X, a.Forward.Z); var fb = new Vector2(b.Forward.X, b.Forward.Z);
        axes[0] = fa; axes[1] = new Vector2(fa.Y, -fa.X); axes[2] = fb; axes[3] = new Vector2(fb.Y, -fb.X);
        var d = new Vector2(b.Position.X - a.Position.X, b.Position.Z - a.Position.Z);
        foreach (var ax in axes)
        {
            // Half the car's extent along the axis: its half length on its own heading, its half
            // width across it, and a mix in between.
            float ra = a.halfLength * MathF.Abs(Vector2.Dot(fa, ax)) + a.halfWidth * MathF.Abs(Vector2.Dot(new Vector2(fa.Y, -fa.X), ax));
            float rb = b.halfLength * MathF.Abs(Vector2.Dot(fb, ax)) + b.halfWidth * MathF.Abs(Vector2.Dot(new Vector2(fb.Y, -fb.X), ax));
            // One axis with a gap settles it. The 0.05 forgives a graze: parallel cars with half
            // widths of 1 overlap at 1.9 apart but not at 1.96.
            if (MathF.Abs(Vector2.Dot(d, ax)) > ra + rb - 0.05f) return false;
        }
        return true;
    }
}
