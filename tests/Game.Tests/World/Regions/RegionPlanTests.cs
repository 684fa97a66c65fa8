/*
 * Checks the fixed data in RegionRegistry directly, with no scene loaded and no frames run. The
 * tests tie the tables together: an entry point must lie on a road of its region and clear of its
 * gates, a placing gate needs a matching entry point on the far side, and a mission's place must
 * be a named spot. Moving one item can therefore break a rule about another. InBox is the shared
 * test for whether a point lies within a gate's footprint.
 */
using System.Numerics;
using Game.World.Regions;

namespace Game.Tests.World.Regions;

/// <summary>The regions' fixed plans: where travellers arrive, where gates stand, where missions happen.</summary>
public class RegionPlanTests
{
    /// <summary>
    /// Six rows cover each ordered pair of the three regions. Yaws are in radians and the values
    /// are compared exactly, so a change to an entry point must be made here too.
    /// </summary>
    public static TheoryData<string, string, float, float, float, float, float, float, float, float> Entries => new()
    {
        // destination, region left, walking x y z yaw(rad), vehicle x y z yaw(rad)
        { RegionNames.City, RegionNames.Desert, 360.3578f, 7.516265f, -96.91453f, -1.5786676f, 364.08f, 8.14f, -96.68f, -1.5707964f },
        { RegionNames.City, RegionNames.Factory, 43.92439f, 7.605052f, 163.2634f, -3.0918682f, 44.02f, 7.512718f, 150.78f, 3.1415927f },
        { RegionNames.Desert, RegionNames.City, 382.3736f, 7.404151f, -63.71964f, 0.08028515f, 381.9452f, 7.538216f, -71.39465f, 0f },
        { RegionNames.Desert, RegionNames.Factory, 382.0055f, 7.436167f, 275.9487f, -3.1067035f, 382.1f, 7.570724f, 275.95f, -3.1415927f },
        { RegionNames.Factory, RegionNames.Desert, 364.0797f, 7.287705f, 291.794f, -1.5818617f, 365.4995f, 7.474969f, 291.4f, -1.5707964f },
        { RegionNames.Factory, RegionNames.City, 44.12773f, 7.327565f, 162.2638f, 0.049741883f, 44.11f, 7.256198f, 173.9734f, 0f },
    };

    [Theory]
    [MemberData(nameof(Entries))]
    public void EntryPointsKeepTheTableAndLandOnTheirOwnRoadsFacingIn(string destination, string left,
        float wx, float wy, float wz, float wyaw, float vx, float vy, float vz, float vyaw)
    {
        var region = RegionRegistry.Get(destination);
        var e = region.EntryFrom(left)!;
        Assert.Equal(new Vector3(wx, wy, wz), e.WalkingPosition);
        Assert.Equal(wyaw, e.WalkingEuler.Y);
        Assert.Equal(new Vector3(vx, vy, vz), e.VehiclePosition);
        Assert.Equal(vyaw, e.VehicleEuler.Y);

        // Walking and vehicle entries go through the same checks, since each has its own position
        // and heading.
        foreach (var (at, rotation, what) in new[] { (e.WalkingPosition, e.WalkingRotation, "walking"), (e.VehiclePosition, e.VehicleRotation, "vehicle") })
        {
            Assert.True(region.Contains(at), $"{what} entry from {left} lies outside {destination}");
            Assert.True(region.Roads.RoadAt(at) != null, $"{what} entry from {left} is not on a road of {destination}");
            Assert.Null(region.Roads.CrossroadAt(at));
            // Looks 30 units along the heading, where +Z is forward. The vehicle entry to the city
            // from the desert has a yaw of -π/2, which faces -X, so from x 364.08 the point tested
            // is near x 334.08.
            var ahead = at + Vector3.Transform(Vector3.UnitZ, rotation) * 30f;
            Assert.True(region.Contains(ahead), $"{what} entry from {left} faces out of {destination}");
            // nothing that swaps regions stands where one arrives, nor in the first steps ahead
            foreach (var g in region.Gates)
                for (float d = 0f; d <= 6f; d += 1f)
                    Assert.False(InBox(g, at + Vector3.Transform(Vector3.UnitZ, rotation) * d, margin: 0.5f), $"{what} entry from {left} runs into {g.Component}");
        }
    }

    [Fact]
    public void EachBorderHasItsPlacingGatesAndTheSimpleGatesStandWhereTheRegionsMeet()
    {
        // Must stay in the same order as RegionNames.All, because the index of a region's name
        // there picks its prefix here.
        string[] placing = { "ChangeToCity", "ChangeToDesert", "ChangeToFactory" };
        foreach (var region in RegionRegistry.All)
            foreach (var other in RegionRegistry.All.Where(o => o != region))
            {
                // For a neighbour named RegionNames.Desert this gives "ChangeToDesert", so the
                // region must hold both "ChangeToDesertPlayer" and "ChangeToDesertVehicle".
                string prefix = placing[Array.IndexOf(RegionNames.All.ToArray(), other.Name)];
                Assert.Contains(region.Gates, g => g.Component == prefix + "Player" && g.Kind == GateKind.Walking && g.Destination == other.Name);
                Assert.Contains(region.Gates, g => g.Component == prefix + "Vehicle" && g.Kind == GateKind.Vehicle && g.Destination == other.Name);
                // The entry point is looked up in the destination by the region being left; a
                // placing gate without one would have nowhere to put the traveller.
                Assert.NotNull(other.EntryFrom(region.Name));
            }

        var simple = RegionRegistry.All.SelectMany(r => r.Gates.Where(g => !g.Places).Select(g => (r, g))).ToList();
        // Names are compared with their exact letter case, but sorted without regard to it, so the
        // lower-case ones fall beside their partners. A simple gate added, removed or renamed
        // anywhere fails here.
        Assert.Equal(new[] { "Changescene", "Changescene2", "Changescenepla", "changescenepla2", "Deserttocity", "deserttocity2", "Deserttofactory", "Deserttofactory2" },
            simple.Select(s => s.g.Component).OrderBy(n => n, StringComparer.OrdinalIgnoreCase));
        foreach (var (from, g) in simple)
        {
            // a simple gate moves nobody: where it stands must already be open ground of the region it loads,
            // and clear of that region's own gates, or the traveller would bounce straight back
            var to = RegionRegistry.Get(g.Destination);
            Assert.True(to.Contains(g.Centre), $"{g.Component} in {from} stands outside {to}");
            Assert.DoesNotContain(to.Gates, back => InBox(back, g.Centre, margin: 3f));
        }
    }

    [Fact]
    public void EveryStoryMissionHappensInTheRegionItLoads_AtItsNamedPlace()
    {
        for (int id = 1; id <= 40; id++)
        {
            var region = RegionRegistry.ForMission(id);
            // The story splits after mission 35: 35 still loads the city, 36 is the first in the
            // factory region.
            Assert.Equal(id <= 35 ? RegionNames.City : RegionNames.Factory, region.Name);
            var places = RegionRegistry.PlacesOf(id);
            Assert.True(places != null, $"mission {id} has no places in {region}");
            Assert.True(region.Contains(places!.Spawn.Position), $"mission {id} spawns outside {region}");
            Assert.NotEmpty(places.Objectives);
            foreach (var o in places.Objectives) Assert.True(region.Contains(o.Position), $"mission {id}'s {o.Name} lies outside {region}");
            Assert.True(region.Spots.ContainsKey(places.Place), $"mission {id}'s place {places.Place} is not a named place of {region}");
        }
        // Only these missions are pinned to a particular place; for the others the loop above asks
        // just that the place exists in their region.
        var where = new Dictionary<string, int[]>
        {
            ["Bank"] = new[] { 22, 23 }, ["MafiaBase"] = new[] { 17 }, ["ArmyBase"] = new[] { 24, 28, 34, 35 }, ["Prison"] = new[] { 29, 37 },
        };
        foreach (var (place, ids) in where)
            foreach (int id in ids) Assert.Equal(place, RegionRegistry.PlacesOf(id)!.Place);
        // Mission 0 stands for no story mission: it still resolves to the city, but has no places
        // of its own.
        Assert.Equal(RegionNames.City, RegionRegistry.ForMission(0).Name);
        Assert.Null(RegionRegistry.PlacesOf(0));
        Assert.True(RegionRegistry.City.Spots.ContainsKey("FreePlaySpawn"));
    }

    [Fact]
    public void UnknownRegionNamesAreRefusedByName()
    {
        // Get throws and names the unknown region in its message, while TryGet answers null, even
        // for a null name.
        var e = Assert.Throws<KeyNotFoundException>(() => RegionRegistry.Get("Moon_map"));
        Assert.Contains("Moon_map", e.Message);
        Assert.Null(RegionRegistry.TryGet(null));
        // The message must name the region searched, since the same spot name can be valid
        // elsewhere: the city has a "Bank", the desert does not.
        var spot = Assert.Throws<KeyNotFoundException>(() => RegionRegistry.Desert.Spot("Bank"));
        Assert.Contains(RegionNames.Desert, spot.Message);
    }

    /// <summary>
    /// Measures on X and Z only, so height is ignored, and treats the gate as aligned with the
    /// axes. The margin widens each side and edges count as inside: a size of 4 with a margin of
    /// 0.5 reaches 2.5 from the centre.
    /// </summary>
    internal static bool InBox(GatePlacement g, Vector3 p, float margin = 0f) =>
        MathF.Abs(p.X - g.Centre.X) <= g.Size.X / 2f + margin && MathF.Abs(p.Z - g.Centre.Z) <= g.Size.Z / 2f + margin;
}
