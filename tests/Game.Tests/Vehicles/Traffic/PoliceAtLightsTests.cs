using System.Numerics;
using Game.Hostiles.Police;
using Game.Tests.Hostiles;
using Game.Vehicles.Traffic;
using Game.Vehicles.Traffic.Layout;
using Game.World.Templates;
using Platform.Core;
using Platform.Kits.Traffic;
using Platform.Physics;
using Platform.Rendering.Models;
using Platform.Testing;

namespace Game.Tests.Vehicles.Traffic;

/// <summary>Police cars at a crossroad: on patrol they stop at red like traffic; on the hunt they may pass red, but not through a car.</summary>
[Collection(RunCollection.Name)]
public sealed class PoliceAtLightsTests
{
    /// <summary>Where the forward road's crossing begins: a car stopped for it keeps its front short of this.</summary>
    const float CrossingNearEdge = 100f - 6.5f - 1.5f;

    /// <summary>
    /// A crossroad at (0, 0, 100): the forward road (+z) turns red about 5 s after start and stays red; the
    /// left-right road (+x) then has the green.
    /// </summary>
    static SemaphoreSimulatorT Crossroad()
    {
        var o = new SceneObject("crossroad", active: false);
        o.Transform.Position = new Vector3(0f, 0f, 100f);
        var sim = o.AddComponent<SemaphoreSimulatorT>();
        sim.greenTime = 1000f; sim.yellowTime = 1f; sim.redTime = 1f; sim.peopleTime = 2f;
        sim.FWDlights = new[] { LightHeads.Create(o.Transform, new Vector3(4f, 0f, 93f), 180f) };
        sim.LRlights = new[] { LightHeads.Create(o.Transform, new Vector3(-7f, 0f, 104f), 90f) };
        sim.FWDpeopleZebra = new[] { Zebra(o, new Vector3(0f, 0f, -6.5f), MathX.Forward) };
        sim.LRpeopleZebra = new[] { Zebra(o, new Vector3(-6.5f, 0f, 0f), MathX.Right) };
        var volume = o.AddComponent<BoxCollider>();
        volume.IsTrigger = true; volume.Size = new Vector3(50f, 4f, 50f); volume.Center = new Vector3(0f, 2f, 0f);
        o.SetActive(true);
        return sim;
    }

    static ZebraCrossing Zebra(SceneObject crossroad, Vector3 local, Vector3 entry)
    {
        var z = new SceneObject("zebra", crossroad.Transform);
        z.Transform.LocalPosition = local;
        z.Transform.Rotation = MathX.LookRotation(entry, MathX.Up);
        return z.AddComponent<ZebraCrossing>();
    }

    /// <summary>A one-lane road along <paramref name="way"/> through the crossroad, from 100 m before its centre to 100 m past it.</summary>
    static CarWalkPath Road(Vector3 way)
    {
        var o = new SceneObject("road", active: false);
        var p = o.AddComponent<CarWalkPath>();
        p.spawnOnStart = false;
        p.numberOfWays = 1; p.direction = PathDirection.Forward;
        var centre = new Vector3(0f, 0f, 100f);
        for (float s = -100f; s <= 100.01f; s += 10f) p.pathPoints.Add(centre + way * s);
        o.SetActive(true);
        p.DrawCurved();
        return p;
    }

    /// <summary>Puts a vehicle on the road's lane at its point, driving it as a traffic path does.</summary>
    static CarDriver OnLane(SceneObject car, CarWalkPath road, int point)
    {
        car.Transform.Position = road.Point(0, point);
        var follower = car.GetComponent<PathFollower>() ?? car.AddComponent<PathFollower>();
        var driver = car.GetComponent<CarDriver>() ?? car.AddComponent<CarDriver>();
        follower.path = road;
        follower._walkPointThreshold = 3f;
        follower.SetStart(0, point, false, true);
        follower.TurnToTarget();
        return driver;
    }

    public static TheoryData<string> Kinds => new() { "traffic car", "police car" };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_car_driving_the_lane_stops_before_the_crossing_at_red_and_stays(string kind)
    {
        using var h = new HostileRun(frameTime: 0.02f);
        h.Player.Transform.Position = new Vector3(60f, 0f, 0f);
        Crossroad();
        var road = Road(MathX.Forward);
        var car = kind == "police car"
            ? PursuitTemplates.PoliceCar.Instantiate(Vector3.Zero, Quaternion.Identity)
            : TrafficCars.Templates()[0]!.Instantiate(Vector3.Zero, Quaternion.Identity);
        var driver = OnLane(car, road, 1);
        Assert.False(h.Input.wanted);

        float furthest = 0f;
        for (int i = 0; i < 30 * 50; i++)
        {
            h.Run.Frames(1);
            furthest = MathF.Max(furthest, driver.Position.Z + driver.halfLength);
        }
        Assert.True(furthest <= CrossingNearEdge + 0.5f, $"the {kind} drove into the red crossroad (front reached z = {furthest:0.0})");
        Assert.True(driver.Position.Z > CrossingNearEdge - 15f, $"the {kind} stopped far before the crossing (z = {driver.Position.Z:0.0})");
        Assert.True(driver.Speed < 0.1f && driver.IsWaiting, $"the {kind} does not wait at the red light (speed {driver.Speed:0.00})");
    }

    [Fact]
    public void A_police_car_on_the_hunt_passes_the_red_light_but_brakes_for_a_car_standing_in_its_way()
    {
        using var h = new HostileRun(frameTime: 0.02f);
        Crossroad();
        h.Run.Frames(6 * 50); // the forward road is red
        // The crossing car stands in the middle of the crossroad, across the police car's way.
        var cross = Road(MathX.Right);
        var crossing = OnLane(TrafficCars.Templates()[0]!.Instantiate(Vector3.Zero, Quaternion.Identity), cross, 10);
        crossing.moveSpeed = 0f;
        h.Player.Transform.Position = new Vector3(0f, 0f, 180f);
        h.MakeWanted();
        var police = PursuitTemplates.PoliceCar.Instantiate(new Vector3(0f, 0f, 70f), Quaternion.Identity).GetComponent<Police>()!;
        var size = Cars.Styles["Police"];

        bool Overlaps() =>
            MathF.Abs(police.Transform.Position.X - crossing.Position.X) < size.Width / 2f + crossing.halfLength
            && MathF.Abs(police.Transform.Position.Z - crossing.Position.Z) < size.Length / 2f + crossing.halfWidth;

        for (int i = 0; i < 5 * 50; i++)
        {
            h.MakeWanted();
            h.Run.Frames(1);
            Assert.False(Overlaps(), $"the hunting police car drove into the car in its way (police at {police.Transform.Position}, car at {crossing.Position})");
        }
        Assert.True(police.inPursuit);
        Assert.True(police.Transform.Position.Z > 80f, "the police car did not come up to the crossroad");

        // The way clears: the police car goes on over the red.
        crossing.moveSpeed = 12f;
        float furthest = 0f;
        for (int i = 0; i < 10 * 50; i++)
        {
            h.MakeWanted();
            h.Run.Frames(1);
            Assert.False(Overlaps(), "the hunting police car hit the crossing car as it drove off");
            furthest = MathF.Max(furthest, police.Transform.Position.Z);
        }
        Assert.True(furthest > 110f, $"the hunting police car did not cross on red (reached z = {furthest:0.0})");
    }
}
