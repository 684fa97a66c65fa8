using System.Numerics;
using Game.World.Regions;
using Game.World.Regions.Content;
using Platform.Core;
using Platform.Physics;
using Platform.Testing;
using Game.World.Templates;

namespace Game.Tests.World.Regions;

/// <summary>Each built region: solid ground where travellers arrive and missions start, with nothing standing there.</summary>
[Collection(RunCollection.Name)]
public class RegionContentTests
{
    internal static GameRun Built(Region region)
    {
        RegionRegistry.RegisterScenes();
        var run = new GameRun();
        run.Start(region.Name);
        run.Frames(2);
        return run;
    }

    /// <summary>The ground height under a point, or null when nothing solid lies within reach below.</summary>
    internal static float? GroundUnder(Vector3 p, float reach = 3f) =>
        Physics.Raycast(p + new Vector3(0f, reach, 0f), -Vector3.UnitY, out var hit, reach * 2f, Layers.MaskOf(PlayerTuning.EnvironmentLayer)) ? hit.Point.Y : null;

    /// <summary>
    /// True when a standing person's body (a column from 0.4 m to 1.8 m above the feet) touches no fixed
    /// collider. Vehicles do not count: one may stand on its own place (the helicopter on its pad).
    /// </summary>
    internal static bool BodyFits(Vector3 feet, float radius = 0.4f)
    {
        int mask = Layers.AllMask & ~Layers.MaskOf(PlayerTuning.VehicleLayer);
        return !Physics.CheckSphere(feet + new Vector3(0f, 0.4f + radius, 0f), radius, mask) && !Physics.CheckSphere(feet + new Vector3(0f, 1.4f, 0f), radius, mask);
    }

    [Theory]
    [InlineData(RegionNames.City)]
    [InlineData(RegionNames.Desert)]
    [InlineData(RegionNames.Factory)]
    public void EntryPointsAndMissionSpawnsStandOnGroundWithRoomToStand(string name)
    {
        var region = RegionRegistry.Get(name);
        using var run = Built(region);
        Assert.NotNull(Engine.FindOfType<RegionRoot>());
        var places = new List<(string what, Vector3 at)>();
        foreach (var e in region.EntryPoints)
        {
            places.Add(($"walking entry from {e.RegionLeft}", e.WalkingPosition));
            // a vehicle is placed by its body's origin, up to a metre over its wheels' contact
            var ground = GroundUnder(e.VehiclePosition);
            Assert.True(ground != null && e.VehiclePosition.Y - ground.Value is > -0.1f and < 1f, $"{name}: vehicle entry from {e.RegionLeft} is not over its road");
            Assert.False(Physics.CheckSphere(e.VehiclePosition with { Y = ground!.Value + 1.3f }, 1.1f), $"{name}: something stands on the vehicle entry from {e.RegionLeft}");
        }
        foreach (var m in region.Missions.Values)
        {
            places.Add(($"mission {m.MissionId} spawn", m.Spawn.Position));
            foreach (var o in m.Objectives) places.Add(($"mission {m.MissionId} {o.Name}", o.Position));
        }
        foreach (var s in region.Spots.Values) places.Add((s.Name, s.Position));
        foreach (var (what, at) in places)
        {
            var ground = GroundUnder(at);
            Assert.True(ground != null, $"{name}: no ground under {what} at {at}");
            Assert.True(MathF.Abs(ground!.Value - at.Y) < 0.5f, $"{name}: {what} at {at} is {at.Y - ground.Value:0.00} m off the ground");
            Assert.True(BodyFits(at with { Y = ground.Value + 0.05f }), $"{name}: something stands on {what} at {at}");
        }
    }

    // A car to steal stands in a kerbside bay like any parked car: along the bay, facing the way its side of
    // the street drives, so it leaves forwards (it used to face the mission's area, across its bay).
    [Theory]
    [InlineData(RegionNames.City)]
    [InlineData(RegionNames.Desert)]
    [InlineData(RegionNames.Factory)]
    public void ACarToStealStandsAlongItsParkingBayFacingTheWayOut(string name)
    {
        var region = RegionRegistry.Get(name);
        foreach (var m in region.Missions.Values)
        {
            if (m.Objective("Car") is not { } car) continue;
            var bay = region.Roads.Parking.Where(b => b.Kerbside).MinBy(b => Vector3.DistanceSquared(b.Position, car.Position));
            Assert.True(bay != null && Vector3.Distance(bay.Position, car.Position) < 0.01f, $"{name}: mission {m.MissionId}'s car stands in no kerbside bay");
            float off = MathF.Abs((car.Yaw - bay!.Yaw) % 360f);
            Assert.True(MathF.Min(off, 360f - off) < 1f, $"{name}: mission {m.MissionId}'s car faces {car.Yaw:0}°, its bay runs {bay.Yaw:0}°");
        }
    }

    [Fact]
    public void ALoadedRegionGivesItsWalkersAGridThatLeadsRoundTheBlocks_AndTakesItAwayWhenItGoes()
    {
        var city = RegionRegistry.City;
        using var run = Built(city);
        var grid = Platform.Navigation.Navigation.Grid;
        Assert.NotNull(grid);
        // from the park's sidewalk to the bank's, several blocks away
        var path = new Platform.Navigation.NavPath();
        var status = grid!.FindPath(city.Spot("Park.Approach").Position, city.Spot("Bank.Approach").Position, path);
        Assert.Equal(Platform.Navigation.NavPathStatus.Complete, status);
        // nobody walks into a building: the middle of the bank is out of reach from the street
        var bank = Engine.Find("Bank")!;
        Assert.NotEqual(Platform.Navigation.NavPathStatus.Complete, grid.FindPath(city.Spot("Park.Approach").Position, bank.Transform.Position, path));
        run.Post(() => Engine.Scenes.Unload(city.Name));
        run.Frames(3);
        Assert.Null(Platform.Navigation.Navigation.Grid);
    }
    // A market stall stops what meets its counter or its awning, but a shot at chest height flies through its
    // open front as the drawn stall shows (its bounding box used to stand there as one solid block).
    [Fact]
    public void AShotAtChestHeightCrossesAMarketStallAboveItsCounter()
    {
        using var run = Built(RegionRegistry.City);
        var stalls = Engine.FindAllOfType<Platform.Rendering.MeshRenderer>().Select(r => r.Object).Where(o => o.Name == "MarketStall").Distinct().ToList();
        Assert.NotEmpty(stalls);
        int mask = Layers.MaskOf(PlayerTuning.EnvironmentLayer);
        foreach (var stall in stalls)
        {
            var t = stall.Transform;
            float ground = t.Position.Y;
            foreach (var (height, solid) in new[] { (0.5f, true), (1.35f, false) })
            {
                // across the stall's front, from 2 m before its middle to 2 m behind it
                var from = (t.Position + Vector3.Transform(new Vector3(0f, 0f, -2f), t.Rotation)) with { Y = ground + height };
                var dir = Vector3.Transform(Vector3.UnitZ, t.Rotation);
                bool hit = Physics.Raycast(from, dir, out var h, 4f, mask);
                Assert.True(hit == solid, $"stall at {t.Position}: a shot {height} m up {(solid ? $"passes through the counter (from {from} along {dir})" : $"stops at {h.Collider?.Object.Name} at {h.Point}")}");
            }
        }
    }
}
