/*
 * Checks how a template pedestrian dies from damage or under a car, and how a SmartObject sets its
 * children in a ring. Each test starts its own GameRun on an empty scene, builds what it needs by
 * hand, then steps frames and reads component state. The pedestrian tests lay the ground and
 * create the PlayerInput before the pedestrian, because the wanted points are read back from that
 * input. They step at 0.02 s, so 50 frames make one second.
 */
using System.Numerics;
using Game.Hostiles.Pedestrians;
using Game.Player.Damage;
using Game.Player.Input;
using Game.Tests.Player;
using Platform.Core;
using Platform.Kits.Traffic;
using Platform.Physics;
using Platform.Testing;

namespace Game.Tests.Hostiles.Pedestrians;

/// <summary>
/// xUnit runs the tests of one collection one after another, which matters here because events are
/// raised and heard through static members.
/// </summary>
[Collection(RunCollection.Name)]
public class PedestrianTests
{
    static (SceneObject Person, Damageable Health, PeopleDieController Die) Pedestrian(Vector3 at)
    {
        var p = PedestrianTemplates.All[0].Instantiate(at, Quaternion.Identity);
        return (p, p.GetComponent<Damageable>()!, p.GetComponent<PeopleDieController>()!);
    }

    /// <summary>
    /// The box is 1 high and centred at -0.5, so its top face lies at y = 0, where the pedestrians
    /// are placed.
    /// </summary>
    static void Ground()
    {
        var g = new SceneObject("ground");
        g.Transform.Position = new Vector3(0, -0.5f, 0);
        g.AddComponent<BoxCollider>().Size = new Vector3(200f, 1f, 200f);
    }

    static PlayerInput Input() => new SceneObject("input").AddComponent<PlayerInput>();

    // A killing hit above 30 throws the body; one of 30 tips it over; either pays 100 and is removed 2.5 s later.
    [Theory]
    [InlineData(31, true)]
    [InlineData(30, false)]
    public void AKilledPedestrianIsThrownOrTipsOverPaysAndIsRemoved(int damage, bool thrown)
    {
        using var run = new GameRun(frameTime: 0.02f).Start(TestScenes.Empty);
        Ground();
        var input = Input();
        int killed = 0;
        using var _ = Game.Events.GameEvents.On<Game.Events.PersonKilled>(e => killed += e.Person == null ? 0 : 1);
        var (person, health, die) = Pedestrian(Vector3.Zero);
        // With a maximum of 30 both cases kill: 31 goes past it and 30 just reaches it, so a hit
        // equal to the hit points must be lethal.
        health.maxHitPoints = 30;
        run.Frames(2);
        health.ApplyDamage(new DamageMessage(null, damage, Vector3.UnitZ, new Vector3(0, 1, -3), false, false));
        run.Frames(1);
        Assert.True(die.isDying);
        Assert.Equal(1, killed); // the kill reward pays its 100 through the mission flow's cash pop-up
        Assert.Equal(1, input.wantedPoints);
        Assert.False(person.GetComponent<Walker>()!.Enabled);
        var body = person.GetComponent<RigidBody>()!;
        // Only the thrown body is handed to physics; the one that tips over stays kinematic.
        Assert.Equal(!thrown, body.IsKinematic);
        float highest = 0f;
        // The peak is sampled on each of the 75 frames (1.5 s), because a thrown body may be back
        // on the ground by the end.
        for (int i = 0; i < 75; i++) { run.Frames(1); highest = MathF.Max(highest, person.Transform.Position.Y); }
        if (thrown) Assert.True(highest > 0.5f, $"thrown only {highest} high");
        else
        {
            float x = person.Transform.LocalEulerAngles.X;
            Assert.InRange(x, 84f, 86f);
        }
        // One frame, 1.5 s and 1.1 s add up to about 2.6 s since the hit, just past the 2.5 s
        // removal.
        run.Seconds(1.1f);
        Assert.True(person.IsDestroyed);
    }

    [Fact]
    public void ACarThatRunsOverAPedestrianGivesOneWantedPointEvenWhenItHitsAgain()
    {
        using var run = new GameRun(frameTime: 0.02f).Start(TestScenes.Empty);
        Ground();
        var input = Input();
        var (person, _, die) = Pedestrian(new Vector3(0, 0, 10f));
        // With its Walker off the pedestrian stays at z = 10. The car's front starts at z = 2, so
        // at 14 units per second it arrives in about 0.6 s, well inside the 200 frames allowed.
        person.GetComponent<Walker>()!.Enabled = false;
        var car = new SceneObject("player car") { Tag = "Vehicle" };
        car.Transform.Position = new Vector3(0, 0.8f, 0);
        car.AddComponent<BoxCollider>().Size = new Vector3(1.8f, 1.4f, 4f);
        var body = car.AddComponent<RigidBody>();
        body.Mass = 1200f;
        body.Velocity = new Vector3(0, 0, 14f);
        run.Until(() => die.isDying, 200, "the pedestrian is hit");
        Assert.Equal(1, input.wantedPoints);
        var pb = person.GetComponent<RigidBody>()!;
        Assert.False(pb.IsKinematic);
        run.Frames(10);
        // The speed is set again so the car drives on after the first impact; the wanted points
        // must still be 1.
        body.Velocity = new Vector3(0, 0, 14f);
        run.Seconds(1f);
        Assert.Equal(1, input.wantedPoints);
        run.Seconds(1.6f);
        Assert.True(person.IsDestroyed);
    }

    [Fact]
    public void ASmartObjectRingsItsChildrenAndGroundsOnlyThoseWithABox()
    {
        using var run = new GameRun().Start(TestScenes.Empty);
        var ground = new SceneObject("ground");
        ground.Transform.Position = new Vector3(0, -0.5f, 0);
        ground.AddComponent<BoxCollider>().Size = new Vector3(50f, 1f, 50f);
        var ring = new SceneObject("ring");
        ring.Transform.Position = new Vector3(0, 2f, 0);
        var smart = ring.AddComponent<SmartObject>();
        smart.distance = 3f;
        var kids = new List<SceneObject>();
        for (int i = 0; i < 4; i++) kids.Add(new SceneObject("child" + i, ring.Transform));
        run.Frames(2);
        for (int i = 0; i < 4; i++)
        {
            var p = kids[i].Transform.Position;
            // Child i sits 3 units out, turned 90 degrees per index: child 0 along Forward, child
            // 2 opposite it, all at the ring's height of 2.
            var expected = Vector3.Transform(MathX.Forward, MathX.Euler(0, 90f * i, 0)) * 3f + new Vector3(0, 2f, 0);
            Assert.True(Vector3.Distance(p, expected) < 0.01f, $"child {i} at {p}");
            Assert.True(Vector3.Dot(kids[i].Transform.Up, MathX.Up) > 0.999f); // no box: upright at its height
            // Taking away the ring's position and the height leaves the horizontal offset from the
            // centre, so this checks that each child faces outwards.
            Assert.True(Vector3.Dot(kids[i].Transform.Forward, Vector3.Normalize(expected - ring.Transform.Position with { Y = 0 } - new Vector3(0, 2f, 0))) > 0.99f);
        }
        // This box reaches from 0 to 1 above the child's origin, so a child resting on the ground
        // has its origin near y = 0. It is added after the first check, which shows that grounding
        // also happens later in the run.
        var box = kids[1].AddComponent<BoxCollider>();
        box.Size = new Vector3(1f, 1f, 1f); box.Center = new Vector3(0, 0.5f, 0);
        run.Frames(2);
        Assert.True(kids[1].Transform.Position.Y < 0.2f, $"boxed child at {kids[1].Transform.Position}");
        Assert.True(box.Enabled);
        Assert.Equal(2f, kids[0].Transform.Position.Y, 3);
    }
}
