/*
 * Drives cars along lane paths and checks how they choose their speed: behind other cars, at
 * crossings, near obstacles, round corners and when joining a lane. Car or TestPath.Drive puts a
 * car on a path, the run is stepped at 0.02 s a frame, and the tests read Speed, Position and the
 * waiting or stuck state. Fifty frames make a second, so a loop to 20 * 50 lasts 20 s. Most limits
 * are ranges, because a car brakes over many frames and stops near a point, not on it.
 */
using System.Numerics;
using Platform.Core;
using Platform.Kits.Traffic;
using Platform.Testing;

namespace Platform.Tests.Kits.Traffic;

[Collection(RunCollection.Name)]
public class CarDriverTests
{
    /// <summary>
    /// Places a car at distance z on lane 0. The 0.01 is there so that a car standing exactly on a
    /// route point is not sent to the point it is already on.
    /// </summary>
    static CarDriver Car(LanePath path, float z, float speed = 10f)
    {
        int target = path.GetRoutePoint(0, z + 0.01f);
        return TestPath.Drive(path, 0, target, true, new Vector3(0, 0, z), speed).GetComponent<CarDriver>()!;
    }

    [Fact]
    public void ReachesItsSpeedAndStopsBehindAStoppedCarKeepingItsGap()
    {
        using var run = new GameRun(frameTime: 0.02f);
        var path = TrafficFixture.Straight(300f);
        var leader = Car(path, 120f, speed: 0f);
        var car = Car(path, 5f);
        // In 6 s at no more than about 10 units a second the car covers at most some 60 of the 115
        // to its leader, so its free speed is measured before it has to brake.
        run.Seconds(6f);
        Assert.InRange(car.Speed, 9.5f, 10.01f);
        run.Seconds(20f);
        Assert.Equal(0f, car.Speed, 2);
        // The gap is measured between the leader's rear and the car's front, so both half lengths
        // come off the distance between centres.
        float gap = leader.Position.Z - car.Position.Z - car.halfLength - leader.halfLength;
        Assert.InRange(gap, car.stopGap - 0.05f, car.stopGap + 1.5f);
        Assert.Same(leader, car.Blocker);
    }

    [Fact]
    public void AFollowerKeepsPaceWithAMovingCarWithoutClosingIn()
    {
        using var run = new GameRun(frameTime: 0.02f);
        var path = TrafficFixture.Straight(400f);
        var slow = Car(path, 40f, speed: 5f);
        // The faster car closes 30 units at up to 7 a second, so it catches up early and spends
        // the rest of the 20 s following.
        var car = Car(path, 10f, speed: 12f);
        float minGap = float.PositiveInfinity;
        for (int i = 0; i < 20 * 50; i++)
        {
            run.Frames(1);
            // The smallest gap of the whole drive is kept, since a brief lunge forward would not
            // show at the end.
            minGap = MathF.Min(minGap, slow.Position.Z - car.Position.Z - 2 * car.halfLength);
        }
        Assert.True(minGap >= car.stopGap - 0.05f, $"closest gap {minGap}");
        Assert.InRange(car.Speed, 4.5f, 5.5f);
    }

    // A refused crossing stops a car only while it is inside a crossroad; an allowed one never does.
    [Theory]
    [InlineData(false, true, true)]
    [InlineData(true, true, false)]
    [InlineData(false, false, false)]
    public void StopsBeforeARefusedCrossingInsideACrossroad(bool carCan, bool inside, bool stops)
    {
        using var run = new GameRun(frameTime: 0.02f);
        var path = TrafficFixture.Straight(300f);
        var zebra = TrafficFixture.Zebra(new Vector3(0, 0, 80f), carCan);
        var car = Car(path, 5f);
        car.insideSemaphore = inside;
        run.Seconds(15f);
        float front = car.Position.Z + car.halfLength;
        if (stops)
        {
            Assert.Equal(0f, car.Speed, 2);
            // The front must stop between 1.5 and 3.5 before the crossing at 80, that is from 76.5
            // to 78.5.
            Assert.InRange(front, 80f - 1.5f - 2f, 80f - 1.5f);
            Assert.True(car.IsWaiting);
            // Waiting at a refused crossing does not add to StuckTime, so a long red cannot raise
            // Stuck.
            Assert.Equal(0f, car.StuckTime);
            // Allowing the crossing must be enough for the car to set off again.
            zebra.carCan = true;
            run.Seconds(3f);
            Assert.True(car.Speed > 3f);
        }
        else Assert.True(front > 100f, $"front at {front}");
    }

    [Fact]
    public void ACrossingRefusedTooLateToStopForIsDrivenOver()
    {
        using var run = new GameRun(frameTime: 0.02f);
        var path = TrafficFixture.Straight(300f);
        var zebra = TrafficFixture.Zebra(new Vector3(0, 0, 80f), carCan: true);
        var car = Car(path, 5f, speed: 14f);
        car.insideSemaphore = true;
        // With the front past 76, at most 2.5 remain to the nearest stopping place at 78.5. From
        // 14 units a second that would take a deceleration of 14 * 14 / (2 * 2.5), about 39, so
        // the car goes on.
        run.Until(() => car.Position.Z + car.halfLength > 76f, 2000, "car near the crossing");
        zebra.carCan = false;
        run.Seconds(3f);
        Assert.True(car.Position.Z > 85f, $"car at {car.Position.Z}");
    }

    [Fact]
    public void BrakesForAWalkerAndAnObstacleInItsLaneButNotBesideIt()
    {
        using var run = new GameRun(frameTime: 0.02f);
        var path = TrafficFixture.Straight(300f);
        var beside = new SceneObject("beside");
        // The near edge of this obstacle is 3 from the lane's middle, and it comes first at z =
        // 30. Stopping at 60 therefore also shows that it was passed.
        beside.Transform.Position = new Vector3(3.5f, 0, 30f);
        beside.AddComponent<TrafficObstacle>().radius = 0.5f;
        var player = new SceneObject("player");
        player.Transform.Position = new Vector3(0.5f, 0, 60f);
        player.AddComponent<TrafficObstacle>().radius = 0.5f;
        var car = Car(path, 5f);
        run.Seconds(12f);
        Assert.Equal(0f, car.Speed, 2);
        // The 0.5 is the obstacle's radius, so this is the clear space before it, held to
        // peopleGap and not to the stopGap kept behind cars.
        Assert.InRange(60f - car.Position.Z - car.halfLength - 0.5f, car.peopleGap - 0.05f, car.peopleGap + 1.5f);
        // IsWaiting is true at a refused crossing but not when an obstacle has stopped the car.
        Assert.False(car.IsWaiting);
    }

    [Fact]
    public void SlowsForASharpCornerAndRaisesStuckWhenBlockedTooLong()
    {
        using var run = new GameRun(frameTime: 0.02f);
        var o = new SceneObject("corner");
        var path = o.AddComponent<TestPath>();
        // Turned off so that the path adds no traffic of its own to the measured car.
        path.spawnOnStart = false;
        path.cornerRadius = 4f;
        path.pathPoints.AddRange(new[] { new Vector3(0, 0, 0), new Vector3(0, 0, 100), new Vector3(400, 0, 100) });
        // Called after the points and the corner radius are set, as it builds the curved route
        // from them.
        path.DrawCurved();
        var car = Car(path, 1f, speed: 12f);
        // Starting from infinity makes the corner check fail if the car never comes near the
        // corner.
        float cornerSpeed = float.PositiveInfinity, straight = 0f;
        for (int i = 0; i < 20 * 50; i++)
        {
            run.Frames(1);
            var p = car.Position;
            if (p.Z > 80f && p.Z < 90f && p.X < 1f) straight = MathF.Max(straight, car.Speed);
            // The sample point is the middle of the arc. With radius 4 its centre is (4, 96), and
            // 4 * 0.707 = 2.83 back along the diagonal gives about (1.2, 98.8).
            if (Vector3.Distance(p, new Vector3(1.2f, 0, 98.8f)) < 2f) cornerSpeed = MathF.Min(cornerSpeed, car.Speed);
        }
        Assert.True(cornerSpeed < straight * 0.8f, $"corner {cornerSpeed}, straight {straight}");
        Assert.True(car.Position.X > 50f && MathF.Abs(car.Position.Z - 100f) < 1.5f, $"after the corner at {car.Position}");

        var wall = new SceneObject("wall");
        // The car now travels along +X, so the wall stands 12 ahead in its lane.
        wall.Transform.Position = car.Position + new Vector3(12f, 0, 0);
        wall.AddComponent<TrafficObstacle>().radius = 1f;
        int stuck = 0;
        car.stuckTimeout = 4f;
        car.Stuck += _ => stuck++;
        // Six seconds allow for braking and one timeout of 4 s, but not for a second, so exactly
        // one event is expected.
        run.Seconds(6f);
        Assert.Equal(1, stuck);
    }

    // Turning in at a lane's end: a car coming along the lane being joined, close enough to meet the turner
    // there, is let by first; with the lane empty the turn is made without stopping.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ATurnIntoAnotherLaneWaitsForACarComingAlongItAndFollowsIt(bool coming)
    {
        using var run = new GameRun(frameTime: 0.02f);
        var main = TrafficFixture.Straight(300f);
        var o = new SceneObject("side");
        var side = o.AddComponent<TestPath>();
        side.spawnOnStart = false;
        // The points run from x = -80 to -10, so the side lane ends short of the main lane at x =
        // 0.
        for (float x = -80f; x <= -6f; x += 10f) side.pathPoints.Add(new Vector3(x, 0f, 100f));
        side.DrawCurved();
        // The link joins the main lane near z = 110, about 10 beyond the side lane's height of
        // 100, which leaves room for the turn.
        side.AddLink(0, main, 0, main.GetRoutePoint(0, 110f));
        // At full speed this car covers the 98 to the junction in about 8.2 s, and the turner its
        // 70 in about 8.8 s, so they would arrive close together.
        var straight = coming ? Car(main, 2f, speed: 12f) : null;
        var turner = TestPath.Drive(side, 0, 1, true, new Vector3(-80f, 0f, 100f), 8f).GetComponent<CarDriver>()!;
        float slowest = float.PositiveInfinity;
        for (int i = 0; i < 25 * 50; i++)
        {
            run.Frames(1);
            // Only the last 40 of the side lane are sampled, so the turner's start does not count
            // as slowing for the junction.
            if (turner.Follower!.path == side && turner.Position.X > -40f) slowest = MathF.Min(slowest, turner.Speed);
            // Checked in each frame, as the cars could pass through one another and still end in
            // the right order.
            if (straight != null) Assert.True(Vector3.Distance(straight.Position, turner.Position) > 4f, $"the cars met at {turner.Position}");
        }
        Assert.Same(main, turner.Follower!.path);
        Assert.True(turner.Position.Z > 150f, $"turner at {turner.Position}");
        if (coming)
        {
            Assert.True(slowest < 0.5f, $"slowest {slowest}");
            Assert.True(turner.Position.Z < straight!.Position.Z, "the turner follows the car it let by");
        }
        else Assert.True(slowest > 1f, $"slowest {slowest}");
    }

    // On green a car does not enter a crossroad while the car ahead would leave it no room beyond: it waits
    // before the crossing, and goes once there is room.
    [Theory]
    [InlineData(104f, true)]
    [InlineData(140f, false)]
    public void WaitsBeforeTheCrossroadWhileThereIsNoRoomBeyondIt(float aheadAt, bool waits)
    {
        using var run = new GameRun(frameTime: 0.02f);
        var path = TrafficFixture.Straight(300f);
        TrafficFixture.Zebra(new Vector3(0, 0, 80f), carCan: true);
        // The second crossing faces the other way and marks the far side of the crossroad, at z =
        // 100.
        TrafficFixture.Zebra(new Vector3(0, 0, 100f), carCan: true, entry: MathX.Back);
        // At 104 the standing car's rear leaves almost no space beyond 100, while at 140 a whole
        // car fits behind it.
        var ahead = Car(path, aheadAt, speed: 0f);
        var car = Car(path, 20f);
        car.insideSemaphore = true;
        run.Seconds(12f);
        float front = car.Position.Z + car.halfLength;
        if (!waits)
        {
            Assert.True(front > 100f, $"front at {front}");
            return;
        }
        Assert.Equal(0f, car.Speed, 2);
        // Both crossings allow cars, so stopping in this range before the first one is due to the
        // missing room alone.
        Assert.InRange(front, 80f - 1.5f - 2f, 80f - 1.5f);
        Assert.True(car.IsWaiting);
        // Once the car ahead drives off there is room beyond, and the waiting car must cross
        // without any change at the crossings.
        ahead.moveSpeed = 10f;
        run.Seconds(6f);
        Assert.True(car.Position.Z > 100f, $"car at {car.Position.Z}");
    }
}
