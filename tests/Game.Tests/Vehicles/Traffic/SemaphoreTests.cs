/*
 * Drives a four-way crossroad's light controller frame by frame and checks its phases, its lamp
 * materials and its marking of cars inside it. Build wires a small crossroad with known phase
 * times. State squeezes lamps and zebra permissions into one short string, and Record turns the
 * changes of that string into a list of phases with durations, which the cycle test compares with
 * a fixed table. The remaining tests look at single flags, materials or a car moved by hand. Each
 * test starts a GameRun before building anything, since the objects live in that run's scene.
 */
using System.Numerics;
using System.Text;
using Game.Tests.Player;
using Game.Vehicles.Traffic;
using Game.Vehicles.Traffic.Layout;
using Platform.Core;
using Platform.Kits.Traffic;
using Platform.Physics;
using Platform.Rendering.Models;
using Platform.Testing;

namespace Game.Tests.Vehicles.Traffic;

/// <summary>
/// Tests in one xUnit collection do not run in parallel; these need that because they work on
/// shared static engine state.
/// </summary>
[Collection(RunCollection.Name)]
public class SemaphoreTests
{
    /// <summary>
    /// Keeps the simulator together with the heads and zebras it was given, so a test can read them
    /// directly instead of searching the scene.
    /// </summary>
    sealed class Crossroad
    {
        public SemaphoreSimulatorT Sim = null!;
        public TLGraphicsControl1 Fwd = null!, Lr = null!, People = null!;
        public ZebraCrossing FwdZebra = null!, LrZebra = null!;
    }

    /// <summary>
    /// The object stays inactive until times, lights and zebras are all assigned, so the simulator
    /// is activated with its full setup. With forwardLights false the forward head is still
    /// created, but the simulator gets an empty array; State can then still read c.Fwd without a
    /// null check.
    /// </summary>
    static Crossroad Build(bool forwardLights = true, float green = 3f, float yellow = 1f, float red = 1f, float people = 2f)
    {
        var o = new SceneObject("crossroad", active: false);
        var c = new Crossroad();
        c.Sim = o.AddComponent<SemaphoreSimulatorT>();
        c.Sim.greenTime = green; c.Sim.yellowTime = yellow; c.Sim.redTime = red; c.Sim.peopleTime = people;
        c.Fwd = LightHeads.Create(o.Transform, new Vector3(0, 4, 0), 0f, arrow: true);
        c.Lr = LightHeads.Create(o.Transform, new Vector3(0, 4, 2), 90f);
        c.People = LightHeads.Create(o.Transform, new Vector3(0, 2, 0), 0f, pedestrian: true);
        c.FwdZebra = TrafficZebra(o, MathX.Forward);
        c.LrZebra = TrafficZebra(o, MathX.Right);
        c.Sim.FWDlights = forwardLights ? new[] { c.Fwd } : Array.Empty<TLGraphicsControl1>();
        c.Sim.LRlights = new[] { c.Lr };
        c.Sim.FWDpeopleLight = new[] { c.People };
        c.Sim.FWDpeopleZebra = new[] { c.FwdZebra };
        c.Sim.LRpeopleZebra = new[] { c.LrZebra };
        o.SetActive(true);
        return c;
    }

    /// <summary>
    /// The zebra's rotation carries the direction of entry. No position is set, so both zebras
    /// stand at the same place and differ only in the way they face.
    /// </summary>
    static ZebraCrossing TrafficZebra(SceneObject parent, Vector3 entry)
    {
        var z = new SceneObject("zebra", parent.Transform);
        z.Transform.Rotation = MathX.LookRotation(entry, MathX.Up);
        return z.AddComponent<ZebraCrossing>();
    }

    /// <summary>
    /// Flicker is tested before green, so a flickering head reads "f" whether or not its green lamp
    /// is lit at that moment. Otherwise each blink would count as a new state in Record. A dark
    /// head gives "-".
    /// </summary>
    static string Lamps(TLGraphicsControl1 h) =>
        h.flickerGreen ? "f" : h.greenOn ? "g" : h.yellowOn ? "y" : h.redOn ? "r" : "-";

    /// <summary>
    /// For example "Fg Lr Pr carF people-": forward green, left-right red, pedestrians red, cars
    /// allowed over the forward zebra only, pedestrians refused. The people sign comes from the
    /// forward zebra alone.
    /// </summary>
    static string State(Crossroad c) =>
        $"F{Lamps(c.Fwd)} L{Lamps(c.Lr)} P{Lamps(c.People)} car{(c.FwdZebra.carCan ? "F" : "")}{(c.LrZebra.carCan ? "L" : "")} people{(c.FwdZebra.peopleCan ? "+" : "-")}";

    /// <summary>Runs the crossroad and writes each change of state with the time it lasted.</summary>
    static List<(string State, float Seconds)> Record(GameRun run, Crossroad c, float seconds)
    {
        // The state still running when the time is up is not added, as an entry is written only
        // when its successor appears.
        var list = new List<(string, float)>();
        string last = State(c); float since = 0f, t = 0f;
        // The step of 0.01 s must equal the frameTime of the run passed in, because t is counted
        // here and not read from the game clock. With another frame time the recorded lengths
        // would be scaled wrongly.
        for (float dt = 0.01f; t < seconds; t += dt)
        {
            run.Frames(1);
            var s = State(c);
            // On a change, the old state is logged with the time since it began, and the new one
            // starts at t. A change in the very first frame only resets the start, so the log
            // opens with the first state the simulator itself sets.
            if (s == last) continue;
            if (t > 0f) list.Add((last, t - since)); // not the state before the first frame
            last = s; since = t;
        }
        return list;
    }

    [Fact]
    public void TheWholeCycleRunsInOrderWithItsPhaseLengths()
    {
        using var run = new GameRun(frameTime: 0.01f).Start(TestScenes.Empty);
        var c = Build(green: 3f, yellow: 1f, red: 1f, people: 2f);
        // The expected steps add up to about 30 s, so 60 s of recording leaves ample room for all
        // of them; entries beyond the table are not compared.
        var log = Record(run, c, 60f);
        // The green, yellow, red and pedestrian lengths follow the values given to Build. The 4 s
        // flicker is not among those settings, so changing them does not move it. The table runs
        // past one full cycle to show that the second forward green lasts 3 s, unlike the first.
        var expected = new (string State, float Seconds)[]
        {
            ("Fg Lr Pr carF people-", 0.05f),   // the first green is short
            ("Ff Lr Pr carF people-", 4f),      // forward flickers
            ("Fy Lr Pr car people-", 1f),           // forward yellow: its crossings refuse cars
            ("Fr Lr Pr car people-", 1f),           // all red
            ("Fr Ly Pr car people-", 1f),           // left-right yellow
            ("Fr Lg Pr carL people-", 3f),      // left-right green
            ("Fr Lf Pr carL people-", 4f),
            ("Fr Ly Pr car people-", 1f),
            ("Fr Lr Pg car people+", 2f),           // pedestrians cross
            ("Fr Lr Pf car people-", 4f),           // pedestrians' flicker
            ("Fr Lr Pr car people-", 1f),           // all red
            ("Fy Lr Pr car people-", 1f),
            ("Fg Lr Pr carF people-", 3f),      // forward green again, full length
            ("Ff Lr Pr carF people-", 4f),
        };
        // The whole recorded log goes into every failure message, since one wrong step is hard to
        // judge without its neighbours.
        var text = new StringBuilder();
        foreach (var (s, d) in log) text.AppendLine($"{s} {d:0.00}");
        Assert.True(log.Count >= expected.Length, text.ToString());
        for (int i = 0; i < expected.Length; i++)
        {
            Assert.True(expected[i].State == log[i].State, $"step {i}: expected {expected[i].State}, got\n{text}");
            // The tolerance is about six frames of 0.01 s, which absorbs frame rounding and the
            // error of summing floats. For the 0.05 s first green it means any length below 0.11 s
            // passes.
            Assert.True(MathF.Abs(expected[i].Seconds - log[i].Seconds) < 0.06f, $"step {i} lasted {log[i].Seconds}, expected {expected[i].Seconds}\n{text}");
        }
    }

    /// <summary>
    /// An empty forward light array makes the simulator block the forward direction. One frame is
    /// enough to see the left-right road open, so it does not wait through a forward phase first.
    /// </summary>
    [Fact]
    public void ACrossroadWithoutForwardLightsStartsWithTheLeftRightRoadGreen()
    {
        using var run = new GameRun(frameTime: 0.01f).Start(TestScenes.Empty);
        var c = Build(forwardLights: false);
        run.Frames(1);
        Assert.True(c.Sim.blockForward);
        Assert.True(c.Lr.greenOn && c.LrZebra.carCan && !c.FwdZebra.carCan);
    }

    /// <summary>
    /// Materials are compared by reference: a lamp counts as lit only when its head shows the very
    /// Lit material that TrafficLights hands out, not a lookalike.
    /// </summary>
    [Fact]
    public void HeadsLightSlotOneOfTheirLampsRepeatOnTheSecondSideAndIgnoreAMissingArrow()
    {
        using var run = new GameRun().Start(TestScenes.Empty);
        var root = new SceneObject("heads");
        var a = LightHeads.Create(root.Transform, Vector3.Zero, 0f, arrow: true);
        var b = LightHeads.Create(root.Transform, Vector3.Zero, 180f);
        // From here a passes its switching on to b. Since b was created without an arrow,
        // withArrow must light b's green and leave its arrowOn false.
        a.twoSided = true; a.secondSide = b;
        Assert.Same(TrafficLights.Unlit("Green"), a.Shown(a.mshG));
        a.EnableGreen(withArrow: true);
        Assert.Same(TrafficLights.Lit("Green"), a.Shown(a.mshG));
        Assert.Same(TrafficLights.Lit("Arrow"), a.Shown(a.mshA));
        Assert.True(b.greenOn && !b.arrowOn); // the mirror has no arrow lamp
        Assert.Same(TrafficLights.Lit("Green"), b.Shown(b.mshG));
        a.DisableGreen(withArrow: true);
        Assert.Same(TrafficLights.Unlit("Arrow"), a.Shown(a.mshA));
        Assert.Same(TrafficLights.Unlit("Green"), b.Shown(b.mshG));
        // Another head's materials are untouched (each head lights its own copy).
        var c = LightHeads.Create(root.Transform, Vector3.Zero, 0f);
        a.EnableRed();
        Assert.Same(TrafficLights.Unlit("Red"), c.Shown(c.mshR));

        var lamp = new SceneObject("lamp");
        var renderer = Platform.Rendering.Models.ModelKit.Draw(lamp, Platform.Rendering.Models.ModelKit.Cached("t-lamp", m => m.Box(Vector3.Zero, Vector3.One)),
            new Platform.Rendering.Material(), new Platform.Rendering.Material());
        // The single-lamp component swaps one material slot. Index 1 is the second of the
        // renderer's two materials, and the names "on" and "off" show which one was put there.
        var light = lamp.AddComponent<TLGraphicsControlLight>();
        light.SetEnabled(true); // no renderer yet: nothing happens
        light.renderer = renderer; light.lightMaterialIdx = 1;
        light.lightOn = new Platform.Rendering.Material(name: "on"); light.lightOff = new Platform.Rendering.Material(name: "off");
        light.SetEnabled(true);
        Assert.Equal("on", renderer.SharedMaterials[1].Name);
        light.SetEnabled(false);
        Assert.Equal("off", renderer.SharedMaterials[1].Name);
    }

    /// <summary>
    /// The car's box reaches 2.2 m ahead of its centre and the volume begins at z = -5, so they
    /// first touch near z = -7.2, some 26 steps of 0.5 m from the start at -20. The loop allows 60
    /// steps and ends as soon as the flag is set. The next 80 steps add 40 m, which takes the car
    /// well past the far side at z = 5.
    /// </summary>
    [Fact]
    public void ACarInsideTheCrossroadVolumeIsMarkedInsideUntilItLeaves()
    {
        using var run = new GameRun(frameTime: 0.02f).Start(TestScenes.Empty);
        var c = Build();
        // Build makes no volume, so the trigger box goes on the simulator's own object here.
        var v = c.Sim.Object.AddComponent<BoxCollider>();
        v.IsTrigger = true; v.Size = new Vector3(10f, 4f, 10f); v.Center = new Vector3(0, 2, 0);
        var car = TrafficGameFixture.Car.Instantiate(new Vector3(0, 0, -20f), Quaternion.Identity);
        var driver = car.AddComponent<CarDriver>();
        driver.Enabled = false; // moved by hand here
        run.Frames(5);
        Assert.False(driver.insideSemaphore);
        for (int i = 0; i < 60 && !driver.insideSemaphore; i++) { car.Transform.Position += new Vector3(0, 0, 0.5f); run.Frames(1); }
        Assert.True(driver.insideSemaphore);
        for (int i = 0; i < 80; i++) { car.Transform.Position += new Vector3(0, 0, 0.5f); run.Frames(1); }
        Assert.False(driver.insideSemaphore);
    }
}
