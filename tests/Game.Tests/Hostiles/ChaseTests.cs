using System.Numerics;
using Game.Hostiles.Ai;
using Game.Hostiles.Police;
using Game.Player.Damage;
using Game.Events;
using Game.World.Templates;
using Platform.Core;
using Platform.Testing;

namespace Game.Tests.Hostiles;

/// <summary>Whole chases on open ground, headless at 30 frames a second.</summary>
[Collection(RunCollection.Name)]
public sealed class ChaseTests
{
    /// <summary>Drives the player's getaway car straight south at a steady speed.</summary>
    sealed class Getaway : Behaviour
    {
        public float speed = 30f;
        /// <summary>
        /// At 30 units a second and 30 frames a second the car moves one unit along -z each frame.
        /// </summary>
        protected override void OnFrame() => Transform.Position += new Vector3(0f, 0f, -speed * GameClock.FrameDeltaTime);
    }

    /// <summary>
    /// Builds the controller with a single road for the police cars; without army places the array
    /// is empty, which suits tests that stay below five stars.
    /// </summary>
    static PoliceArmyController Controller(StandInPath path, params Vector3[] armyPlaces)
    {
        var c = new SceneObject("PoliceArmy").AddComponent<PoliceArmyController>();
        c.policeTemplate = PursuitTemplates.PoliceCar;
        c.armyTemplate = PursuitTemplates.ArmyTruck;
        c.carWalkPaths.Add(path);
        c.armySpawnPoints = armyPlaces.Select(p =>
        {
            var place = new SceneObject("ArmyPlace");
            place.Transform.Position = p;
            // Turns the place towards the origin, where the player starts: (70, 0, 40) looks along
            // (-70, 0, -40). A place therefore has to lie off the origin to have a direction.
            place.Transform.Rotation = MathX.LookRotation(-p.Flat().Normalized(), MathX.Up);
            return place.Transform;
        }).ToArray();
        return c;
    }

    static Damageable Sturdy(HostileRun h)
    {
        var health = h.Player.GetComponent<Damageable>()!;
        health.maxHitPoints = 100000;
        // Brings the current hit points up to the new maximum; the tests later read any drop below
        // it as a hit.
        health.ResetDamage();
        return health;
    }

    [Fact]
    public void A_crime_brings_police_from_afar_whose_officers_fight_until_the_player_escapes_and_the_level_decays()
    {
        using var h = new HostileRun(1f / 30f);
        var health = Sturdy(h);
        var path = new StandInPath();
        Controller(path);
        h.Run.Seconds(3.2f);
        Assert.Equal(1, path.Calls); // a patrol: nothing is wanted yet
        Assert.False(h.Input.wanted);

        new SceneObject("Robbery").AddComponent<AddWantedLevel>().WantedPoints = 12;
        h.Run.Until(() => h.Input.wantedLevel == 2 && h.Input.wanted, 10, "the crime makes the player wanted");
        // Counted from the start of the run: the patrol was the first call, so at least two more
        // cars have been sent.
        h.Run.Until(() => path.Calls >= 3, 10, "more police cars are sent");
        h.Run.Until(() => Engine.FindAllOfType<PoliceMan>().Count >= 2, 30 * 20, "officers get out near the player");
        Assert.All(Engine.FindAllOfType<Police>(), p => Assert.True(p.wasInPursuit));
        h.Run.Until(() => health.currentHitPoints < health.maxHitPoints, 30 * 20, "the officers' shots hurt the player");

        // Into a car and away, faster than the police can follow.
        var car = new SceneObject("GetawayCar") { Tag = "Vehicle" };
        car.Transform.Position = h.Player.Transform.Position;
        car.AddComponent<Getaway>();
        // The event tells the game that the player is in this car, while the player object itself
        // is switched off below.
        GameEvents.Raise(new VehicleEntered(car));
        // 108 km/h is 30 m/s, the speed at which Getaway moves the car, so the reported speed and
        // the movement agree.
        Police.VehicleSpeedKmh = _ => 108f;
        h.Player.Object.SetActive(false);

        h.Run.Until(() => h.Input.wantedLevel == 0 && h.Input.wantedPoints == 0, 30 * 300, "the level decays to nothing");
        // Once the level is gone the officers must be removed and the pursuit count back at zero,
        // or the next crime would start with leftovers.
        Assert.Empty(Engine.FindAllOfType<PoliceMan>());
        Assert.Equal(0, h.Input.policeInPursuit);
        Assert.False(h.Input.wanted);
    }

    [Fact]
    public void At_five_stars_army_trucks_come_and_their_soldiers_get_out_and_fight()
    {
        using var h = new HostileRun(1f / 30f);
        var health = Sturdy(h);
        var path = new StandInPath();
        Controller(path, new Vector3(70f, 0f, 40f), new Vector3(-70f, 0f, 40f));
        h.Input.wantedPoints = 320;
        // The level follows from the points only as frames run, so it is read after two of them.
        h.Run.Frames(2);
        Assert.Equal(5, h.Input.wantedLevel);
        // Taken once level five holds; the equal count at the end shows that no further police car
        // was sent down the road while the trucks came.
        int policeCalls = path.Calls;
        h.Run.Until(() => Engine.FindAllOfType<Army>().Count >= 2, 10, "army trucks are sent");
        h.Run.Until(() => Engine.FindAllOfType<EnemyBehaviour>().Count(b => b.Name == HostileTuning.Soldier.Name) >= 3, 30 * 20, "soldiers jump down near the player");
        h.Run.Until(() => health.currentHitPoints < health.maxHitPoints, 30 * 20, "the soldiers' shots hurt the player");
        Assert.Equal(policeCalls, path.Calls);
        // Only trucks that have stopped are measured: each must stand within its braking distance,
        // stretched by the queue factor, plus one unit of tolerance.
        Assert.All(Engine.FindAllOfType<Army>().Where(a => !a.active), a => Assert.True((a.Transform.Position - h.Player.Transform.Position).Flat().Length() <= a.brakingDistance * PursuitVehicle.QueueReach + 1f));
    }

    [Fact]
    public void Police_cars_sent_down_one_road_queue_apart_and_their_crews_spread_round_the_player_and_shoot()
    {
        using var h = new HostileRun(1f / 30f);
        var health = Sturdy(h);
        var path = new StandInPath(); // every car joins the road at the same point, as on a single lane
        Controller(path);
        h.Input.wantedPoints = 60;
        h.Run.Until(() => Engine.FindAllOfType<Police>().Count >= 3, 30 * 5, "three stars send a column of police cars");
        h.Run.Until(() => Engine.FindAllOfType<Police>().Count(p => !p.active) >= 2, 30 * 30, "the first cars stop and let their crews out");
        // Gives the crews time to spread out before positions are compared.
        h.Run.Seconds(8f);

        var cars = Engine.FindAllOfType<Police>();
        var officers = Engine.FindAllOfType<EnemyBehaviour>().Where(b => b.GetComponent<PoliceMan>() != null && !b.IsDead).ToList();
        // Puts the position and state of all cars and officers into the failure messages, since a
        // crowding failure cannot be understood from a distance alone.
        string Where() => string.Join("; ", cars.Select(c => $"car {c.Transform.Position} active {c.active}")) + " | "
            + string.Join("; ", officers.Select(b => $"{b.Transform.Position} {HostileRun.State(b)} slot {b.followerData?.assignedSlot}"));

        // The queued car's crew is out as well as the first one (an officer may since have walked into a car).
        Assert.True(officers.Count > 2, "more than one crew is out: " + Where());
        foreach (var (a, b) in Pairs(cars))
            Assert.True((a.Transform.Position - b.Transform.Position).Flat().Length() >= 4.6f, "two cars stand in one another: " + Where());
        // Two capsule radii is the distance at which two bodies just touch, so anything less means
        // they overlap.
        foreach (var (a, b) in Pairs(officers))
            Assert.True((a.Transform.Position - b.Transform.Position).Flat().Length() >= 2f * HostileTuning.CapsuleRadius, "two officers stand in one spot: " + Where());
        var player = h.Player.Transform.Position;
        Assert.All(officers, b =>
        {
            Assert.True(MathF.Abs(b.Transform.Position.Y - player.Y) < 0.3f, "an officer left the ground: " + Where());
            // Each officer is held to its own attack distance, measured in all three dimensions.
            Assert.True((b.Transform.Position - player).Length() < b.attackDistance, "an officer did not close in: " + Where());
        });
        // Officers without a slot become -1 and are left out, so the check is that no two holders
        // share one.
        var slots = officers.Select(b => b.followerData?.assignedSlot ?? -1).Where(s => s >= 0).ToList();
        Assert.Equal(slots.Count, slots.Distinct().Count());
        Assert.True(health.currentHitPoints < health.maxHitPoints, "the officers shoot the player");
    }

    /// <summary>
    /// Yields each unordered pair once: three items give (0,1), (0,2) and (1,2), and fewer than two
    /// give none.
    /// </summary>
    static IEnumerable<(T, T)> Pairs<T>(IReadOnlyList<T> items)
    {
        for (int i = 0; i < items.Count; i++)
            for (int j = i + 1; j < items.Count; j++) yield return (items[i], items[j]);
    }
}
