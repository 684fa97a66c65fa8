/*
 * Checks the police and army response to the wanted level, from sending vehicles to removing them.
 * A HostileRun supplies the player and the input that holds points, stars and the two shared
 * counters, policeOnMapCounter and policeInPursuit. Tests set points or positions, step frames,
 * and then read those counters and the state of Police, PoliceMan or Army objects.
 * PoliceArmyController sends cars through its paths and trucks to its spawn points, while
 * ParkedCar creates a single car without the controller.
 */
using System.Numerics;
using Game.Hostiles.Ai;
using Game.Hostiles.Police;
using Game.Events;
using Game.World.Templates;
using Platform.Core;
using Platform.Testing;

namespace Game.Tests.Hostiles;

[Collection(RunCollection.Name)]
public sealed class PoliceTests
{
    /// <summary>
    /// A null path leaves carWalkPaths as the controller made it, for tests that send army trucks
    /// only.
    /// </summary>
    static PoliceArmyController Controller(StandInPath? path)
    {
        var c = new SceneObject("PoliceArmy").AddComponent<PoliceArmyController>();
        c.policeTemplate = PursuitTemplates.PoliceCar;
        if (path != null) c.carWalkPaths.Add(path);
        return c;
    }

    [Fact]
    public void At_three_stars_with_two_counted_a_police_car_is_sent_every_frame_until_four_are_on_the_map()
    {
        using var h = new HostileRun();
        var path = new StandInPath();
        // 60 points lie in the three-star band of 51 to 150. With 2 already counted, the first
        // frame with the controller makes 3, the next makes 4, and the ten frames after that must
        // send nothing.
        h.Input.wantedPoints = 60;
        h.Input.policeOnMapCounter = 2;
        h.Run.Frames(1);
        Controller(path);
        h.Run.Frames(1);
        Assert.Equal(1, path.Calls);
        h.Run.Frames(1);
        Assert.Equal(2, path.Calls);
        h.Run.Frames(10);
        Assert.Equal(2, path.Calls);
        Assert.Equal(4, h.Input.policeOnMapCounter);
        Assert.True(h.Input.wanted);
    }

    [Fact]
    public void A_failed_police_car_spawn_releases_the_guard_so_the_next_one_is_sent()
    {
        using var h = new HostileRun();
        h.Input.wantedPoints = 60;
        // The path counts a request before it throws, so the failed frame shows one call and no
        // vehicle. The controller must clear its spawning flag despite the exception, or the
        // second request would never come.
        var path = new StandInPath { FailuresLeft = 1 };
        var controller = Controller(path);
        h.Run.Frames(1);
        Assert.Equal(1, path.Calls);
        Assert.Empty(path.Spawned);
        Assert.False(controller.spawning);
        h.Run.Frames(1);
        Assert.Equal(2, path.Calls);
        Assert.Single(path.Spawned);
    }

    /// <summary>A police car standing still at a distance north of the player, with one star.</summary>
    static Police ParkedCar(HostileRun h, float distance)
    {
        // 5 points are worth one star; level and flag are set to match, so the car meets a
        // consistent wanted state on its first frame.
        h.Input.wantedPoints = 5;
        h.Input.wantedLevel = 1;
        h.Input.wanted = true;
        var o = Engine.Instantiate(PursuitTemplates.PoliceCar, new Vector3(0f, 0f, distance), Quaternion.Identity);
        var police = o.GetComponent<Police>()!;
        // Zero speed keeps the car where it was put, so the distance to the player changes only
        // when a test moves one of them.
        police.pursuitSpeed = 0f;
        h.Run.Frames(1);
        return police;
    }

    [Fact]
    public void A_police_car_whose_rounded_distance_equals_its_chase_distance_neither_starts_nor_ends_a_pursuit()
    {
        using var h = new HostileRun();
        // 125.3 rounds to 125, equal to the chase distance, and starting a pursuit needs less than
        // that.
        var police = ParkedCar(h, 125.3f);
        h.Run.Frames(2);
        Assert.Equal(125f, police.chaseDistance);
        Assert.False(police.inPursuit);
        Assert.Equal(0, h.Input.policeInPursuit);

        police.Transform.Position = new Vector3(0f, 0f, 100f);
        h.Run.Frames(2);
        Assert.True(police.inPursuit);
        Assert.True(police.policeSiren!.IsOn);
        // 125.4 still rounds to 125, so the running pursuit goes on; 125.6 rounds to 126 and ends
        // it. Equality therefore changes nothing in either direction, which keeps a car on the
        // edge from flickering between states.
        police.Transform.Position = new Vector3(0f, 0f, 125.4f);
        h.Run.Frames(2);
        Assert.True(police.inPursuit);
        Assert.Equal(1, h.Input.policeInPursuit);
        police.Transform.Position = new Vector3(0f, 0f, 125.6f);
        h.Run.Frames(2);
        Assert.False(police.inPursuit);
        Assert.Equal(0, h.Input.policeInPursuit);
        Assert.True(police.wasInPursuit);
    }

    [Fact]
    public void Army_trucks_sent_one_after_another_to_one_place_never_stand_in_each_other()
    {
        using var h = new HostileRun();
        h.Input.wantedPoints = 200; // four stars: army trucks, one a frame while few are counted
        var c = Controller(null);
        c.armyTemplate = PursuitTemplates.ArmyTruck;
        var place = new SceneObject("ArmySpawnPoint0");
        place.Transform.Position = new Vector3(0f, 0f, 90f);
        place.Transform.Rotation = MathX.Euler(0f, 180f, 0f);
        // There is one place only, so every truck is sent to the same point and has to be kept
        // clear of those already standing there.
        c.armySpawnPoints = new[] { place.Transform };
        h.Run.Frames(8);
        var trucks = Engine.FindAllOfType<Army>();
        // Without this count the overlap loop below would pass with no trucks at all.
        Assert.True(trucks.Count >= 3, $"{trucks.Count} army trucks sent");
        var size = PursuitTuning.ArmySize;
        foreach (var a in trucks)
            foreach (var b in trucks)
            {
                if (a == b) continue;
                // The offset between the centres is turned into the first truck's own axes. Trucks
                // of equal size and heading overlap only when it is below a full width in X and
                // also below a full length in Z.
                var rel = Vector3.Transform(b.Transform.Position - a.Transform.Position, Quaternion.Inverse(a.Transform.Rotation));
                Assert.False(MathF.Abs(rel.X) < size.X && MathF.Abs(rel.Z) < size.Z, $"two army trucks stand in each other at {a.Transform.Position} and {b.Transform.Position}");
            }
    }

    [Fact]
    public void Driving_past_at_thirty_does_not_let_the_officers_out_and_stopping_does()
    {
        using var h = new HostileRun();
        var getaway = new SceneObject("Getaway") { Tag = "Vehicle" };
        getaway.Transform.Position = new Vector3(0f, 0f, 30f);
        // Raising the event and switching the player object off stands for sitting in the vehicle,
        // so the police now hunt the getaway at z = 30. The car at z = 38 is 8 units from it but
        // 38 from the origin.
        GameEvents.Raise(new VehicleEntered(getaway));
        h.Player.Object.SetActive(false);
        float speed = 30f;
        // The lambda captures the local variable, so writing to speed later changes what the
        // police read without setting the delegate again.
        Police.VehicleSpeedKmh = _ => speed;
        var police = ParkedCar(h, 30f + 8f);
        h.Run.Frames(5);
        Assert.True(police.active);
        Assert.True(police.inPursuit);
        var swap = Assert.IsType<Game.Vehicles.CarSwap>(police.vehicleSwap);
        Assert.False(swap.Enabled, "a hunting police car cannot be taken");

        speed = 20f;
        h.Run.Frames(2);
        Assert.False(police.active);
        Assert.True(swap.Enabled, "once its officers are out the police car can be taken");
        Assert.Same(Game.Vehicles.Templates.DrivableTemplates.Get("Police"), swap.playerCarTemplate);
        var officers = Engine.FindAllOfType<PoliceMan>();
        Assert.Equal(2, officers.Count);
        Assert.All(officers, o => Assert.True(o.Transform.IsChildOf(h.Player.characterHolder!.Transform)));
        // Officers on foot count as pursuers themselves. Once they are subtracted nothing may
        // remain, which shows that the car gave up its own share when they got out.
        Assert.Equal(0, h.Input.policeInPursuit - officers.Count(o => o.inPursuit));
        // The emptied car stays counted on the map beside its two officers, giving 3.
        Assert.Equal(1 + officers.Count, h.Input.policeOnMapCounter);
    }

    [Fact]
    public void Right_beside_a_fast_vehicle_the_officers_get_out_anyway()
    {
        using var h = new HostileRun();
        var getaway = new SceneObject("Getaway") { Tag = "Vehicle" };
        getaway.Transform.Position = new Vector3(0f, 0f, 30f);
        GameEvents.Raise(new VehicleEntered(getaway));
        h.Player.Object.SetActive(false);
        Police.VehicleSpeedKmh = _ => 90f;
        // At 5 units instead of 8 the officers get out even at 90 km/h, so closeness overrides the
        // speed condition tested above.
        var police = ParkedCar(h, 30f + 5f);
        h.Run.Frames(2);
        Assert.False(police.active);
    }

    [Fact]
    public void A_chaser_left_behind_when_the_wanted_level_is_cleared_leaves_both_counters_when_removed()
    {
        using var h = new HostileRun();
        var police = ParkedCar(h, 60f);
        h.Run.Frames(2);
        Assert.True(police.inPursuit);
        Assert.Equal(1, h.Input.policeInPursuit);
        Assert.Equal(1, h.Input.policeOnMapCounter);

        h.Input.wantedPoints = 0;
        h.Input.wanted = false;
        // The car is removed while it still counts as a pursuer, so removal itself has to give
        // back both counts; a count left behind would hold up later spawns and the decay of
        // points.
        h.Player.Transform.Position = new Vector3(0f, 0.02f, -200f);
        h.Run.Frames(2);
        Assert.True(police.IsDestroyed);
        Assert.Equal(0, h.Input.policeInPursuit);
        Assert.Equal(0, h.Input.policeOnMapCounter);
    }

    [Fact]
    public void A_police_officer_counts_itself_pursues_within_its_distance_and_leaves_when_far_outside_missions()
    {
        using var h = new HostileRun();
        h.MakeWanted();
        var officer = h.Spawn(HostileTuning.PoliceOfficer, new Vector3(0f, 0f, 30f)).GetComponent<PoliceMan>()!;
        h.Run.Frames(1);
        Assert.True(officer.wasAdded);
        Assert.True(officer.inPursuit);
        Assert.Equal(1, h.Input.policeOnMapCounter);
        Assert.Equal(1, h.Input.policeInPursuit);

        // The officer started at z = 30, so this puts about 90 units between them and ends the
        // pursuit; the later move to -100 makes about 130, and the officer removes itself.
        h.Player.Transform.Position = new Vector3(0f, 0.02f, -60f);
        h.Run.Frames(2);
        Assert.False(officer.inPursuit);
        Assert.Equal(0, h.Input.policeInPursuit);
        h.Player.Transform.Position = new Vector3(0f, 0.02f, -100f);
        h.Run.Frames(2);
        Assert.True(officer.IsDestroyed);
        Assert.Equal(0, h.Input.policeOnMapCounter);
    }

    [Fact]
    public void The_stars_keep_following_the_points_while_the_player_sits_in_a_vehicle()
    {
        using var h = new HostileRun();
        Controller(new StandInPath());
        // With the player object inactive, the points must be turned into stars by something that
        // still updates.
        h.Player.Object.SetActive(false);
        h.Input.wantedPoints = 60;
        h.Run.Frames(2);
        Assert.Equal(3, h.Input.wantedLevel);
        Assert.True(h.Input.wanted);
    }

    [Fact]
    public void The_game_scenes_army_comes_from_the_pursuit_places_of_the_region_that_came_in()
    {
        using var h = new HostileRun();
        var controller = Game.World.Scenes.PoliceArmyObjects.Build();
        h.Run.Frames(1);
        var city = Game.World.Regions.RegionRegistry.City;
        GameEvents.Raise(new RegionReady(city.Name));
        var places = city.Roads.Spawns(Game.World.Regions.SpawnKind.Pursuit).ToList();
        Assert.NotEmpty(places);
        // No frame runs between the event and this check, so the controller's places are replaced
        // while the event is being raised, in the region's own order.
        Assert.Equal(places.Select(p => p.Position), controller.armySpawnPoints.Select(t => t.Position));
        GameEvents.Raise(new RegionReady(Game.World.Regions.RegionRegistry.Desert.Name));
        h.Run.Frames(1);
        // The count equals that of the second region alone, so its places replace the first
        // region's instead of adding to them.
        Assert.Equal(Game.World.Regions.RegionRegistry.Desert.Roads.Spawns(Game.World.Regions.SpawnKind.Pursuit).Count(), controller.armySpawnPoints.Length);
    }

    [Fact]
    public void Police_cars_join_the_traffic_lanes_of_the_scene_at_least_eighty_units_from_the_player()
    {
        using var h = new HostileRun();
        var lane = Game.Tests.Vehicles.Traffic.TrafficGameFixture.Path(300f);
        var controller = new SceneObject("PoliceArmy").AddComponent<PoliceArmyController>();
        controller.policeTemplate = PursuitTemplates.PoliceCar;
        h.Input.wantedPoints = 60;
        // No path was given to this controller, so it has to find the scene's lane by itself and
        // wrap it in a LanePursuitPath.
        h.Run.Until(() => Engine.FindAllOfType<Police>().Count > 0, 90, "a police car is sent along the lane");
        Assert.IsType<LanePursuitPath>(Assert.Single(controller.carWalkPaths));
        var car = Engine.FindAllOfType<Police>()[0];
        // The limit of 79 leaves one unit of slack below the eighty in the test's name.
        Assert.True((car.Transform.Position - h.Player.Transform.Position).Length() >= 79f);
        Assert.InRange(car.Transform.Position.X, -3f, 3f);
        var driver = car.GetComponent<Platform.Kits.Traffic.LaneDriver>();
        Assert.NotNull(driver);
        h.Run.Until(() => car.inPursuit, 30, "the car gives chase");
        // The lane driver must be off once the chase begins, or it would go on steering the car
        // along its lane.
        Assert.False(driver!.Enabled);
    }
}
