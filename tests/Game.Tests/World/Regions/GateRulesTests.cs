/*
 * Drives the gates, the timed loader and the traffic switches in a RegionRun host scene, then
 * checks which region is loaded, where the traveller stands and which traffic set is active. Each
 * test builds its own RegionRun, moves a body or sets flags inside a posted action, steps frames
 * so triggers and updates can run, and reads the outcome. Much of that outcome is static state
 * (TrafficSelector, ktory_ruch, RegionLoader), so the class sits in the shared run collection,
 * whose tests xUnit runs one after another. A swap lasts several frames: what a gate does at once
 * is read before Settle, what is loaded after it.
 */
using System.Numerics;
using Game.Missions;
using Game.World.Regions;
using Game.World.Regions.Gates;
using Platform.Core;
using Platform.Physics;
using Platform.Testing;

namespace Game.Tests.World.Regions;

/// <summary>How gates, timers and the traffic switches move the world from one region to the next.</summary>
[Collection(RunCollection.Name)]
public class GateRulesTests
{
    /// <summary>
    /// Added to a gate's centre when a test drops a body there; comparing with the same sum
    /// afterwards shows that nothing moved the body.
    /// </summary>
    static readonly Vector3 Up = new(0f, 0.1f, 0f);

    [Fact]
    public void WalkingFromTheDesertIntoTheCity_PlacesThePlayerByTheTable_AndSwitchesCityTrafficOn()
    {
        using var r = new RegionRun(RegionNames.Desert);
        var gate = RegionRun.Gate(RegionNames.Desert, "ChangeToCityPlayer");
        // The walker begins 6 units from the centre and gets two frames there, so the jump to the
        // centre is a separate, later move into the gate.
        var player = RegionRun.Walker(gate.Centre + new Vector3(0f, 0.1f, 6f), "Player");
        r.Run.Frames(2);
        r.Run.Post(() => player.Transform.Position = gate.Centre + Up);
        r.Run.Frames(1);

        // Read one frame after the jump and before Settle: the player is placed as the swap
        // starts, not when the city has finished loading.
        Assert.Equal(new Vector3(360.3578f, 7.516265f, -96.91453f), player.Transform.LocalPosition);
        // ToEuler gives the yaw in degrees as a positive angle, while the table holds negative
        // radians. About 269.55° is 4.7045 rad, and taking off a full turn gives -1.5787, equal to
        // the table to four decimals.
        Assert.Equal(-1.5786676f, MathX.ToEuler(player.Transform.LocalRotation).Y * MathX.Deg2Rad - 2f * MathF.PI, 4);
        Assert.True(TrafficSelector.TrafficMoveFromCity);
        Assert.False(TrafficSelector.TrafficMoveFromDesert);
        Assert.True(r.CitySet.ActiveSelf);
        Assert.False(r.DesertSet.ActiveSelf);
        Assert.True(RegionLoader.Screen!.ActiveSelf, "the loading screen shows during the swap");
        r.Settle();
        Assert.Equal(new[] { RegionNames.City }, RegionRun.LoadedRegions());
        Assert.False(RegionLoader.Screen!.ActiveSelf, "the loading screen goes once the city is in");
    }

    [Fact]
    public void ABodyNotTaggedPlayerChangesNothingInAWalkingGate_EitherKind()
    {
        using var r = new RegionRun(RegionNames.City);
        var passed = new List<string>();
        using var heard = Game.Events.GameEvents.On<Game.Events.RegionGatePassed>(e => passed.Add(e.Gate));
        foreach (var name in new[] { "ChangeToFactoryPlayer", "Changescenepla" })
        {
            var gate = RegionRun.Gate(RegionNames.City, name);
            var walker = RegionRun.Walker(gate.Centre + new Vector3(0f, 0.1f, -6f), "Untagged");
            r.Run.Frames(2);
            r.Run.Post(() => walker.Transform.Position = gate.Centre + Up);
            r.Run.Frames(3);
            // Exact equality works because the walker is kinematic: no gravity or contact shifts
            // it, so only a gate's placing could change the position.
            Assert.Equal(gate.Centre + Up, walker.Transform.Position);
            Assert.False(r.Loader.Swapping);
            // Walkers are kept across loads, so without this the first one would still be in the
            // scene while the second gate is tested.
            Engine.DestroyNow(walker);
        }
        Assert.Equal(new[] { RegionNames.City }, RegionRun.LoadedRegions());
        Assert.False(TrafficSelector.TrafficMoveFromFactory);
        Assert.False(ktory_ruch.ruch2aktywny);
        // the simple gate tells the taxi fares of any passage; the placing gate only of the player's
        Assert.Equal(new[] { "Changescenepla" }, passed);
    }

    [Fact]
    public void AVehicleGateLetsNothingThroughUntilItsBarrierIsKnockedOutOfRest()
    {
        using var r = new RegionRun(RegionNames.City);
        var placement = RegionRun.Gate(RegionNames.City, "ChangeToDesertVehicle");
        var barrier = Engine.FindOfType<ChangeToDesertVehicle>()!;
        var body = barrier.GetComponent<RigidBody>()!;
        // hold the barrier upright: a car rolling gently into it must not pass
        body.Constraints = Freeze.Rotation;
        // A yaw of 90° points the car's length along +X, towards the barrier. At 2 m/s for 3 s it
        // could roll 6 m, more than the 5 m to the gate's centre, so it has time to reach the
        // barrier.
        var car = RegionRun.Car(placement.Centre + new Vector3(-5f, 0.9f, -2f), MathX.Euler(0f, 90f, 0f));
        car.Velocity = new Vector3(2f, 0f, 0f);
        r.Run.Seconds(3f);
        Assert.True(barrier.AtRest);
        Assert.False(r.Loader.Swapping);
        Assert.Equal(new[] { RegionNames.City }, RegionRun.LoadedRegions());

        // knocked over, the next touch carries the car to the desert's entry point, stopped
        r.Run.Post(() =>
        {
            // Freeing, tipping and relaunching happen in one posted action, so no physics step
            // sees the barrier tipped while its rotation is still frozen, or the car still in its
            // old place.
            body.Constraints = Freeze.None;
            barrier.Transform.Rotation = MathX.Euler(0f, 0f, 70f);
            car.Transform.Position = placement.Centre + new Vector3(-4f, 0.9f, -2f);
            car.Velocity = new Vector3(8f, 0f, 0f);
        });
        r.Run.Until(() => r.Loader.Swapping, 120, "the knocked-over gate to start a swap");
        var entry = RegionRegistry.Desert.EntryFrom(RegionNames.City)!;
        // A tolerance is used here, unlike for walkers, because the car is a dynamic body and may
        // drift a little after it is placed. The speed check below shows that the 8 m/s it arrived
        // with was taken away.
        Assert.True(Vector3.Distance(entry.VehiclePosition, car.Transform.Position) < 0.5f, $"the car stands at {car.Transform.Position}");
        Assert.True(car.Velocity.Length() < 1f);
        Assert.True(TrafficSelector.TrafficMoveFromDesert);
        r.Settle();
        Assert.Equal(new[] { RegionNames.Desert }, RegionRun.LoadedRegions());
    }

    [Fact]
    public void AStreetTrafficCarDrivingThroughASimpleGateAnnouncesNoPassage()
    {
        using var r = new RegionRun(RegionNames.City);
        var passed = new List<string>();
        using var heard = Game.Events.GameEvents.On<Game.Events.RegionGatePassed>(e => passed.Add(e.Gate));
        var gate = RegionRun.Gate(RegionNames.City, "Changescenepla");
        var car = RegionRun.Car(gate.Centre + new Vector3(0f, 0.9f, -8f), Quaternion.Identity);
        // Kinematic, so the test alone moves the car and its position can be compared exactly
        // below.
        car.IsKinematic = true;
        car.Object.AddComponent<Platform.Kits.Traffic.CarDriver>();
        r.Run.Frames(2);
        r.Run.Post(() => car.Transform.Position = gate.Centre + Up);
        r.Run.Frames(3);
        Assert.Equal(gate.Centre + Up, car.Transform.Position);
        // An untagged walker passing this same gate is announced, so the empty list shows that a
        // car with a CarDriver is treated differently.
        Assert.Empty(passed);
        Assert.False(r.Loader.Swapping);
    }

    [Fact]
    public void AStreetTrafficCarKnockedIntoAFallenVehicleGateStartsNoSwap()
    {
        using var r = new RegionRun(RegionNames.City);
        var placement = RegionRun.Gate(RegionNames.City, "ChangeToDesertVehicle");
        var barrier = Engine.FindOfType<ChangeToDesertVehicle>()!;
        // Tipped by the same 70° that lets a car through in the earlier barrier test, so an
        // upright barrier cannot be the reason no swap starts.
        r.Run.Post(() => barrier.Transform.Rotation = MathX.Euler(0f, 0f, 70f));
        // a lane-driven car, knocked loose (physics moves it), slides into the fallen barrier
        var car = RegionRun.Car(placement.Centre + new Vector3(-4f, 0.9f, -2f), MathX.Euler(0f, 90f, 0f));
        var driver = car.Object.AddComponent<Platform.Kits.Traffic.CarDriver>();
        // Start offset and speed match the car that does trigger the swap in the earlier barrier
        // test; the CarDriver is what differs. Knock comes before the velocity, so the speed is
        // given to a body already handed over to physics.
        r.Run.Post(() => { driver.Knock(); car.Velocity = new Vector3(8f, 0f, 0f); });
        r.Run.Seconds(2f);
        // Confirms that physics really had the car; a car still kinematic would make the missing
        // swap prove nothing.
        Assert.False(car.IsKinematic);
        Assert.False(r.Loader.Swapping);
        Assert.Equal(new[] { RegionNames.City }, RegionRun.LoadedRegions());
    }

    [Theory]
    [InlineData(35, RegionNames.City)]
    [InlineData(36, RegionNames.Factory)]
    public void TheTimedLoaderLoadsTheMissionsRegionAfterTwentySeconds(int mission, string region)
    {
        using var r = new RegionRun();
        // Set before the timer is created, so the timer finds this mission whenever it reads the
        // id.
        GameManager.Actualmissionid = mission;
        var keep = mission <= 35 ? r.CitySet : r.FactorySet;
        Zmianascenypoczasie timer = null!;
        r.Run.Post(() =>
        {
            timer = new SceneObject("Timer").AddComponent<Zmianascenypoczasie>();
            (timer.ruch1, timer.ruch2, timer.ruch3) = (r.DesertSet, r.FactorySet, r.CitySet);
        });
        // The two waits bracket the delay: nothing is loaded at 19.8 s, and by 20.2 s the load
        // must have begun for Settle to see it through.
        r.Run.Seconds(19.8f);
        Assert.Empty(RegionRun.LoadedRegions());
        Assert.Equal(mission, timer.idmisji);
        r.Run.Seconds(0.4f);
        r.Settle();
        Assert.Equal(new[] { region }, RegionRun.LoadedRegions());
        Assert.True(region == RegionNames.City ? ktory_ruch.ruch1aktywny : ktory_ruch.ruch2aktywny, "the region's traffic flag is up");
        // The other traffic sets go off only after SwitchOffDelay, so the check waits slightly
        // longer than that.
        r.Run.Seconds(Zmianascenypoczasie.SwitchOffDelay + 0.2f);
        Assert.True(keep.ActiveSelf, "the loaded region's object stays");
        Assert.False(r.DesertSet.ActiveSelf);
        // With the kept set active and the desert off, exactly one active set of these two means
        // the other region's set was switched off.
        Assert.Single(new[] { r.CitySet, r.FactorySet }, o => o.ActiveSelf);
    }

    [Fact]
    public void WithTheCityAndFactoryFlagsUpInOneFrame_OnlyCityTrafficStaysAndBothOthersEndCleared()
    {
        using var r = new RegionRun();
        // Both flags go up in one action, so the same update meets them together and has to
        // choose.
        r.Run.Post(() => { ktory_ruch.ruch1aktywny = true; ktory_ruch.ruch2aktywny = true; });
        r.Run.Frames(2);
        Assert.True(r.CitySet.ActiveSelf);
        Assert.False(r.FactorySet.ActiveSelf);
        Assert.False(r.DesertSet.ActiveSelf);
        Assert.False(ktory_ruch.ruch2aktywny);
        Assert.False(ktory_ruch.ruch3aktywny);
    }

    [Fact]
    public void TheTrafficSelectorsLastTestWins()
    {
        using var r = new RegionRun();
        r.Run.Post(() =>
        {
            TrafficSelector.TrafficMoveFromCity = true;
            TrafficSelector.TrafficMoveFromDesert = true;
            // Called once both flags are set. The desert set stays on, so here the later test
            // overrides the city, whereas the ktory_ruch flags above let the city win over the
            // factory.
            TrafficSelector.ChangeTraffic();
        });
        r.Run.Frames(1);
        Assert.True(r.DesertSet.ActiveSelf);
        Assert.False(r.CitySet.ActiveSelf);
        Assert.False(r.FactorySet.ActiveSelf);
    }

    [Fact]
    public void ASecondGateDuringASwapLeavesExactlyTheLastRequestedRegion()
    {
        using var r = new RegionRun(RegionNames.City);
        // the player walks into the desert gate, and before the desert is in, a factory gate fires too
        r.Run.Post(() => RegionLoader.Swap(RegionNames.City, RegionNames.Desert));
        // A single frame lets the first swap begin without finishing, so the next request arrives
        // in the middle of it.
        r.Run.Frames(1);
        r.Run.Post(() => RegionLoader.Swap(RegionNames.Desert, RegionNames.Factory));
        r.Settle(240);
        Assert.Equal(new[] { RegionNames.Factory }, RegionRun.LoadedRegions());
        // Counting roots as well as scene names catches content of a dropped region that was left
        // behind in the world.
        Assert.Single(Engine.FindAllOfType<Game.World.Regions.Content.RegionRoot>());
        // and straight back while the factory is still coming in
        r.Run.Post(() => RegionLoader.Swap(RegionNames.Factory, RegionNames.City));
        // Queued with no frame between the two requests. The factory is both the region left first
        // and the one asked for last, so it must end up loaded, and alone.
        r.Run.Post(() => RegionLoader.Swap(RegionNames.City, RegionNames.Factory));
        r.Settle(240);
        Assert.Equal(new[] { RegionNames.Factory }, RegionRun.LoadedRegions());
    }
}
