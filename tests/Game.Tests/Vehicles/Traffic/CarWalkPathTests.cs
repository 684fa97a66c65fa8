/*
 * Checks how CarWalkPath puts cars on its lanes: how many and where, which spots it refuses, what
 * values drivers receive, and how single cars are spawned away from a position or at a lane's
 * start. Each test starts its own GameRun, builds a path by hand or through TrafficGameFixture,
 * spawns, and reads the PathFollower and CarDriver components of the result. A second class checks
 * that a region's street life is built once, after its region has loaded, and that a removed car
 * is pooled and reused.
 */
using System.Numerics;
using Game.Tests.Player;
using Game.Vehicles.Traffic;
using Platform.Core;
using Platform.Kits.Traffic;
using Platform.Physics;
using Platform.Testing;
using Kit = Platform.Kits.Traffic;

namespace Game.Tests.Vehicles.Traffic;

/// <summary>
/// Sharing one collection makes xUnit run these classes one after another. That matters because the
/// tests read and change static state, such as the layer collision table and
/// TrafficRegistry.Current.
/// </summary>
[Collection(RunCollection.Name)]
public class CarWalkPathTests
{
    /// <summary>
    /// Needs a path that has already spawned, since the cars are looked up under its par object.
    /// The distance is meaningful only on the square; callers with straight lanes use just the
    /// count.
    /// </summary>
    static List<(PathFollower F, float D)> CarsOf(CarWalkPath path)
    {
        var list = new List<(PathFollower, float)>();
        foreach (var f in path.par!.Object.GetComponentsInChildren<PathFollower>())
        {
            // Distance along the lane of the car's spot (the lanes here run along +z from the origin or round a square).
            list.Add((f, AlongSquare(f.Transform.Position)));
        }
        return list;
    }

    /// <summary>Distance along the square loop (0,0) → (0,25) → (25,25) → (25,0) → back.</summary>
    static float AlongSquare(Vector3 p)
    {
        // The sides are tested in driving order, so a corner belongs to the side that ends there,
        // except the origin, which gives 0 and not 100. For example (10, 25) gives 35, (25, 10)
        // gives 65 and (10, 0) gives 90.
        if (p.X < 0.01f) return p.Z;
        if (p.Z > 24.99f) return 25f + p.X;
        if (p.X > 24.99f) return 50f + (25f - p.Z);
        return 75f + (25f - p.X);
    }

    /// <summary>
    /// Distance the shorter way round the 100-unit loop: 98 and 3 differ by 95 directly but by 5
    /// across the start.
    /// </summary>
    static float Circular(float a, float b) { float d = MathF.Abs(a - b) % 100f; return MathF.Min(d, 100f - d); }

    [Fact]
    public void ALaneOfLength100WithDensity1Gets4CarsSpaced25AndTheSecondLaneIsShiftedBySpacing()
    {
        Assert.Equal((4, 25f), CarWalkPath.LaneLoad(100f, 1f, 5f));
        Assert.Equal((0, 0f), CarWalkPath.LaneLoad(20f, 1f, 5f));

        using var run = new GameRun().Start(TestScenes.Empty);
        var o = new SceneObject("square");
        var path = o.AddComponent<CarWalkPath>();
        // Keeps the path from spawning by itself, so the cars counted below come only from the
        // SpawnPeople call, made after DrawCurved has laid out the lanes.
        path.spawnOnStart = false;
        // Zero line spacing lays both lanes on the square itself and zero radius keeps its corners
        // sharp, so a lane is exactly 4 × 25 long and AlongSquare fits both.
        path.loopPath = true; path.numberOfWays = 2; path.lineSpacing = 0f; path.cornerRadius = 0f;
        path.pathPoints.AddRange(new[] { new Vector3(0, 0, 0), new Vector3(0, 0, 25), new Vector3(25, 0, 25), new Vector3(25, 0, 0) });
        path.walkingTemplates.Add(TrafficGameFixture.Car);
        path.walkingTemplates.Add(null); // empty entries are dropped
        path.DrawCurved();
        Assert.Equal(100f, path.LaneLength(0), 3);
        path.SpawnPeople();
        Assert.DoesNotContain(null, path.walkingTemplates);
        var cars = CarsOf(path);
        for (int lane = 0; lane < 2; lane++)
        {
            var d = cars.Where(c => c.F.lane == lane).Select(c => c.D).ToList();
            Assert.Equal(4, d.Count);
            // Car i sits at 25(i + 1) + 25 × lane, give or take a third of the spacing.
            for (int i = 0; i < 4; i++)
            {
                // Lane 1 expects 50, 75, 100 and 125; Circular wraps the last to 25.
                float expected = 25f * (i + 1) + 25f * lane;
                // The tolerance is about 8.3 while the expected spots are 25 apart, so no car can
                // match two spots, and four cars must fill all four.
                Assert.Contains(d, x => Circular(x, expected) <= 25f / 3f + 0.01f);
            }
        }
        Assert.All(cars, c => Assert.Same(path.par, c.F.Transform.Parent));
        Assert.Equal("walkingObjects", path.par!.Name);
    }

    [Fact]
    public void SpotsOverACrossroadOrACrossingVolumeAreSkipped()
    {
        using var run = new GameRun().Start(TestScenes.Empty);
        var free = TrafficGameFixture.Path(200f);
        free.Density = 1f;
        free.SpawnPeople();
        // The same lane without obstacles gives the count that the blocked one has to stay below.
        int all = CarsOf(free).Count;

        var blocked = TrafficGameFixture.Path(200f);
        blocked.Transform.Position = Vector3.Zero;
        blocked.Density = 1f;
        var cross = new SceneObject("crossroad");
        cross.Transform.Position = new Vector3(0, 0, 60f);
        cross.AddComponent<SemaphoreSimulatorT>();
        // 30 deep around z 60, the box covers 45 to 75, the range that must stay empty below.
        var v = cross.AddComponent<BoxCollider>(); v.IsTrigger = true; v.Size = new Vector3(20f, 6f, 30f);
        var zebra = new SceneObject("zebra");
        zebra.Transform.Position = new Vector3(0, 0, 150f);
        zebra.AddComponent<Kit.ZebraCrossing>().SetSize(20f, 12f);
        // Both volumes must be in place before this call, as it is the one that picks the spots.
        blocked.SpawnPeople();
        var zs = blocked.par!.Object.GetComponentsInChildren<PathFollower>().Select(f => f.Transform.Position.Z).ToList();
        Assert.True(zs.Count < all, $"{zs.Count} of {all}");
        Assert.DoesNotContain(zs, z => z >= 45f && z <= 75f);
        Assert.DoesNotContain(zs, z => z >= 144f && z <= 156f);
    }

    [Fact]
    public void DriversGetThePathsValuesWithTheSpeedVariedWithinFifteenPercentAndCappedAt15()
    {
        using var run = new GameRun().Start(TestScenes.Empty);
        var path = TrafficGameFixture.Path(100f);
        path.distanceToCar = 7f; path.distanceToSemaphore = 9f; path.maxAngleToMoveBreak = 11f; path.speadIncrease = 3f; path.speadDecrease = 4f;
        var speeds = new List<float>();
        // The two speeds test different limits: 12 varies up to 13.8 and stays under the cap,
        // while 14 could reach 16.1 and must stop at 15.
        foreach (float baseSpeed in new[] { 12f, 14f })
        {
            path.moveSpeed = baseSpeed;
            for (int i = 0; i < 200; i++)
            {
                var d = new SceneObject("d").AddComponent<CarDriver>();
                path.InitDriver(d);
                Assert.InRange(d.moveSpeed, baseSpeed * 0.85f - 1e-3f, MathF.Min(15f, baseSpeed * 1.15f) + 1e-3f);
                // The five values all differ, so a field filled from the wrong source would show
                // up.
                Assert.Equal((7f, 9f, 11f, 3f, 4f), (d.distanceToCar, d.distanceToSemaphore, d.maxAngleToMoveBreak, d.speedIncrease, d.speedDecrease));
                speeds.Add(d.moveSpeed);
            }
        }
        Assert.Contains(speeds, s => s == 15f); // 14 + up to 2.1 is capped
        // Among 400 draws, more than 50 distinct speeds show a continuous spread and not a few
        // fixed steps.
        Assert.True(speeds.Distinct().Count() > 50);
    }

    [Fact]
    public void APoliceSpawnNeverLandsWithin80UnitsOfThePosition()
    {
        using var run = new GameRun().Start(TestScenes.Empty);
        var path = TrafficGameFixture.Path(400f, step: 5f);
        // The fixed seed gives the same 150 positions on every run.
        var rng = new Random(7);
        for (int i = 0; i < 150; i++)
        {
            var at = new Vector3(0f, 0f, (float)rng.NextDouble() * 400f);
            var car = path.SpawnOnePeople(0, true, TrafficGameFixture.Car, at);
            Assert.NotNull(car);
            Assert.True(Vector3.Distance(car!.Transform.Position, at) >= 80f, $"spawned {Vector3.Distance(car.Transform.Position, at)} from {at}");
            Assert.False(car.GetComponent<RigidBody>()!.DetectCollisions);
            // Removes the car at once, so each round starts with an empty lane.
            Engine.DestroyNow(car);
        }
        // Collisions come back 0.3 s later.
        var held = path.SpawnOnePeople(0, true, TrafficGameFixture.Car, Vector3.Zero)!;
        // 0.4 s leaves a margin over the 0.3 s delay.
        run.Seconds(0.4f);
        Assert.True(held.GetComponent<RigidBody>()!.DetectCollisions);

        // A lane whose every point lies within 80 units offers no spot.
        var shortPath = TrafficGameFixture.Path(60f);
        // From the middle of a 60-unit lane even the ends are only 30 away.
        Assert.Null(shortPath.SpawnOnePeople(0, true, TrafficGameFixture.Car, new Vector3(0, 0, 30f)));
        // Here the position is far beyond 80 units, so distance is not what rules the spot out; a
        // lane of 10 units offers none either way.
        var tiny = TrafficGameFixture.Path(10f);
        Assert.Null(tiny.SpawnOnePeople(0, true, TrafficGameFixture.Car, new Vector3(0, 0, 500f)));
    }

    [Fact]
    public void TheTwoArgumentFormStartsAtTheLanesStartAndSpawnPointsSitAtEachLanesStart()
    {
        using var run = new GameRun().Start(TestScenes.Empty);
        var path = TrafficGameFixture.Path(100f, lanes: 2, dir: PathDirection.HugRight);
        // The number of points in lane 0, so its last index is last - 1.
        int last = path.pointLength[0];
        var fwd = path.SpawnOnePeople(1, true)!;
        var ff = fwd.GetComponent<PathFollower>()!;
        // A forward car starts on point 1, one in from the end of the lane. A backward car mirrors
        // this: it stands on last - 2 and heads for last - 3.
        Assert.Equal(path.Point(1, 1), fwd.Transform.Position);
        Assert.True(Vector3.Dot(fwd.Transform.Forward, Vector3.UnitZ) > 0.99f);
        Assert.Equal((1, true, path.nextPointThreshold), (ff.lane, ff.forward, ff._walkPointThreshold));
        var back = path.SpawnOnePeople(0, false)!;
        Assert.Equal(path.Point(0, last - 2), back.Transform.Position);
        Assert.True(Vector3.Dot(back.Transform.Forward, -Vector3.UnitZ) > 0.99f);
        Assert.Equal(last - 3, back.GetComponent<PathFollower>()!.currentPoint);

        path.CreateSpawnPoints();
        var points = path.Object.GetComponentsInChildren<TrafficSpawnPoint>();
        Assert.Equal(new[] { "SpawnPoint (Path 1)", "SpawnPoint (Path 2)" }, points.Select(p => p.Name));
        // Spawn points, unlike the cars, sit on the very first or last point. Lane 0 runs backward
        // here, so its start is the highest index.
        Assert.Equal(path.Point(0, last - 1), points[0].Transform.Position);
        Assert.False(points[0].forward);
        Assert.Equal(path.Point(1, 0), points[1].Transform.Position);
        Assert.All(points, p => Assert.Equal((3f, 10f), (p.minInterval, p.maxInterval)));
    }

    [Fact]
    public void IgnoringPeopleSwitchesOffCollisionsBetweenTheCarAndPeopleLayers()
    {
        using var run = new GameRun().Start(TestScenes.Empty);
        var path = TrafficGameFixture.Path(50f);
        // Confirms that the layers collide beforehand, so the final assert proves a change.
        Assert.True(Platform.Physics.Physics.GetLayerCollision(path.carLayer, path.peopleLayer));
        // Created inactive so that the flags are set before the component starts; activating it
        // and stepping a frame then applies them.
        var o = new SceneObject("ignoring", active: false);
        var p = o.AddComponent<CarWalkPath>();
        p._ignorePeople = true; p.spawnOnStart = false;
        o.SetActive(true);
        run.Frames(1);
        Assert.False(Platform.Physics.Physics.GetLayerCollision(p.carLayer, p.peopleLayer));
    }
}

[Collection(RunCollection.Name)]
public class StreetLifeSetTests
{
    [Fact]
    public void ATrafficSetBuildsItsRegionsStreetLifeOnceItsRegionIsLoadedAndNotAgain()
    {
        using var run = new GameRun().Start(TestScenes.Empty);
        // The object's name is what FillSets goes by when it attaches the StreetLifeSet read
        // below.
        var set = new SceneObject(Game.World.Regions.RegionSetup.FactoryTraffic);
        var player = new SceneObject("player");
        Game.Vehicles.Traffic.Layout.RegionTraffic.FillSets(player.Transform);
        Assert.NotNull(player.GetComponent<TrafficObstacle>());
        var life = set.GetComponent<Game.Vehicles.Traffic.Layout.StreetLifeSet>()!;
        bool loaded = false;
        // The lambda captures the local variable, so setting loaded to true later changes its
        // answer without assigning it again.
        life.regionLoaded = name => loaded && name == Game.World.Regions.RegionNames.Factory;
        run.Frames(2);
        Assert.Null(life.Life); // its region is not loaded yet
        loaded = true;
        run.Frames(2);
        Assert.NotNull(life.Life);
        Assert.Same(set.Transform, life.Life!.Root.Transform.Parent);
        Assert.NotEmpty(life.Life.Traffic.Paths);
        Assert.True(TrafficRegistry.Current.Drivers.Count > 0);
        var first = life.Life;
        // Switching the set off and on could trigger a second build; the same Life instance
        // afterwards shows that none happened.
        set.SetActive(false);
        set.SetActive(true);
        run.Frames(2);
        Assert.Same(first, life.Life);
    }

    // A car the director takes off the streets is not destroyed: it waits in the run's pool, and the next car
    // a lane asks for is that one, standing at the lane's start with its driving and damage cleared.
    [Fact]
    public void ACarTakenOffTheStreetsWaitsInThePoolAndIsTheNextPutOnALane()
    {
        using var run = new GameRun(frameTime: 0.02f);
        TrafficGameFixture.Ground();
        var path = TrafficGameFixture.Path(300f);
        path.walkingTemplates.Clear();
        // With a single template, the pooled car is of the kind the next request wants.
        path.walkingTemplates.Add(Game.Vehicles.Traffic.Layout.TrafficCars.Templates()[0]);
        var focus = new SceneObject("focus");
        // The car starts near z 0, about 500 units from the focus and well past the 200 at which
        // the director removes cars.
        focus.Transform.Position = new Vector3(0f, 0f, -500f);
        var director = new SceneObject("director").AddComponent<TrafficDirector>();
        director.focus = focus.Transform;
        director.removeDistance = 200f;
        var car = path.SpawnOnePeople(0, true)!;
        var driver = car.GetComponent<CarDriver>()!;
        var health = car.GetComponentInChildren<Game.Player.Damage.Damageable>()!;
        // Damages the car first, so that the full hit points found after reuse prove a reset.
        health.currentHitPoints = 10;
        run.Seconds(2f);
        Assert.False(car.IsDestroyed);
        Assert.DoesNotContain(driver, TrafficRegistry.Current.Drivers);
        Assert.Equal(1, TrafficRegistry.Current.Pool.Count);
        Assert.True(car.Transform.Position.Y < -1000f, "parked out of the world");

        var again = path.SpawnOnePeople(0, true);
        Assert.Same(car, again);
        Assert.Equal(0, TrafficRegistry.Current.Pool.Count);
        Assert.Contains(driver, TrafficRegistry.Current.Drivers);
        Assert.Equal(path.Point(0, 1), car.Transform.Position);
        Assert.Equal(health.maxHitPoints, health.currentHitPoints);
        Assert.Equal(0f, driver.Speed);
        // Brings the focus within 100 units of the car before any more time passes, so the
        // director leaves it on the road and it can pick up speed.
        focus.Transform.Position = new Vector3(0f, 0f, 100f);
        run.Seconds(2f);
        Assert.True(driver.Speed > 1f, "and it drives");
    }
}
