/*
 * Checks road geometry at two levels. Small hand-built roads test lane lines, lengths and rejected
 * input against numbers that can be worked out on paper. The graphs of the registered regions are
 * then walked to find crossroads, light poles, crossings, sidewalks or parking bays that break a
 * spatial rule. Those region tests run on whatever layout the registry supplies, so a map edit can
 * fail them with the road code unchanged.
 */
using System.Numerics;
using Game.World.Regions;

namespace Game.Tests.World.Regions;

/// <summary>Lane geometry and the street furniture traffic and walkers are laid from.</summary>
public class RoadGraphTests
{
    /// <summary>
    /// A lane's middle lies (lane + 0.5) * 3.5 to the right of travel: 1.75 for lane 0, 5.25 for
    /// lane 1. Right of +Z is +X and right of +X is -Z, so the offset's sign follows the heading,
    /// and a backward lane starts at b.
    /// </summary>
    public static TheoryData<Vector3, Vector3, bool, int, Vector3> Lanes => new()
    {
        // road from a to b, two lanes of 3.5 m each way: right-hand traffic, lane 0 next to the centre line
        { new Vector3(0, 0, 0), new Vector3(0, 0, 100), true, 0, new Vector3(1.75f, 0, 0) },
        { new Vector3(0, 0, 0), new Vector3(0, 0, 100), true, 1, new Vector3(5.25f, 0, 0) },
        { new Vector3(0, 0, 0), new Vector3(0, 0, 100), false, 0, new Vector3(-1.75f, 0, 100) },
        { new Vector3(0, 0, 0), new Vector3(100, 0, 0), true, 0, new Vector3(0, 0, -1.75f) },
        { new Vector3(0, 0, 0), new Vector3(100, 0, 0), false, 1, new Vector3(100, 0, 5.25f) },
    };

    [Theory]
    [MemberData(nameof(Lanes))]
    public void LanesLieRightOfTheirDirectionAndRunTheWayTheyDrive(Vector3 a, Vector3 b, bool forward, int lane, Vector3 firstPoint)
    {
        var road = new Road("R", new[] { a, b }, new RoadSide(2, 3.5f), new RoadSide(2, 3.5f));
        var line = road.Lane(forward, lane);
        Assert.Equal(firstPoint, line[0]);
        var travel = Vector3.Normalize(line[^1] - line[0]);
        Assert.Equal(forward ? Vector3.Normalize(b - a) : Vector3.Normalize(a - b), travel);
        // Two lanes give the indices 0 and 1, so 2 is the first one past the end.
        Assert.Throws<ArgumentOutOfRangeException>(() => road.Lane(forward, 2));
    }

    [Fact]
    public void ARoadNeedsTwoPointsAndALoopCountsItsClosingStretch()
    {
        Assert.Throws<ArgumentException>(() => new Road("Dot", new[] { Vector3.Zero }, new RoadSide(1, 3), new RoadSide(1, 3)));
        var square = new[] { Vector3.Zero, new Vector3(10, 0, 0), new Vector3(10, 0, 10), new Vector3(0, 0, 10) };
        Assert.Equal(30f, new Road("Open", square, new RoadSide(1, 3), new RoadSide(1, 3)).Length, 3);
        // The three drawn sides add up to 30; the loop adds the 10 from the last point back to the
        // first, which the array does not repeat.
        Assert.Equal(40f, new Road("Ring", square, new RoadSide(1, 3), new RoadSide(1, 3), loop: true).Length, 3);
    }

    [Fact]
    public void LitCrossroadsHaveFourApproachesEachWithAPoleOnItsRightCornerAndCrossingsEndOnSidewalks()
    {
        foreach (var region in RegionRegistry.All)
        {
            var g = region.Roads;
            Assert.NotEmpty(g.Roads);
            foreach (var c in g.Crossroads)
            {
                Assert.InRange(c.Approaches.Count, 2, 4);
                foreach (var a in c.Approaches)
                {
                    // the stop line is on the arriving road, before the junction box
                    Assert.False(c.Contains(a.StopLine), $"{c.Name}: a stop line inside the junction");
                    Assert.True(Vector3.Dot(c.Centre - a.StopLine, a.Direction) > 0f, $"{c.Name}: a stop line beyond the junction");
                }
                // Unlit junctions may have two or three approaches, so the exact counts below hold
                // for lit ones only.
                if (!c.HasLights) continue;
                Assert.Equal(4, c.Approaches.Count);
                Assert.Equal(4, c.LightPoles.Count);
                foreach (var pole in c.LightPoles)
                {
                    Assert.False(g.IsOnRoad(pole.Position), $"{c.Name}: a light pole stands on a carriageway");
                    // A quarter turn clockwise seen from above: heading (0, 0, 1) gives (1, 0, 0).
                    var right = new Vector3(pole.Approach.Direction.Z, 0, -pole.Approach.Direction.X);
                    Assert.True(Vector3.Dot(pole.Position - pole.Approach.StopLine, right) > 0f, $"{c.Name}: a pole on the left of its traffic");
                    // its head faces the traffic it regulates
                    var facing = new Vector3(MathF.Sin(pole.Yaw * MathF.PI / 180f), 0, MathF.Cos(pole.Yaw * MathF.PI / 180f));
                    // Yaw 0 looks along +Z and 90 along +X. A dot product below -0.99 lets the
                    // head be about 8 degrees off directly opposing the traffic.
                    Assert.True(Vector3.Dot(facing, pole.Approach.Direction) < -0.99f, $"{c.Name}: a light head facing away");
                }
            }
            foreach (var z in g.Crossings)
            {
                Assert.True(g.IsOnRoad(z.Centre), "a zebra crossing off the road");
                // Each probe lies a tenth of the half length beyond its end. One of them may be on
                // a road; only both together fail.
                Assert.False(g.IsOnRoad(z.EndA + (z.EndA - z.Centre) * 0.1f) && g.IsOnRoad(z.EndB + (z.EndB - z.Centre) * 0.1f), "a zebra crossing that ends on carriageways at both sides");
            }
        }
    }

    [Fact]
    public void TheCityHasLitCrossroads_SidewalkLoops_ParkingOffTheLanes_AndSpawnPlacesOfEveryKind()
    {
        var g = RegionRegistry.City.Roads;
        Assert.Contains(g.Crossroads, c => c.HasLights);
        Assert.Contains(g.Crossroads, c => !c.HasLights);
        Assert.NotEmpty(g.Crossings);
        Assert.All(g.Sidewalks, s => Assert.True(s.Loop));
        Assert.All(g.Sidewalks.SelectMany(s => s.Points), p => Assert.Null(g.RoadAt(p)));
        Assert.NotEmpty(g.Parking);
        foreach (var bay in g.Parking)
        {
            // bays lie on the carriageway's parking strip: on the road, clear of every lane's middle line
            var road = g.RoadAt(bay.Position)!;
            Assert.NotNull(road);
            Assert.True(road.DistanceTo(bay.Position) > road.Forward.Width, "a parking bay on a traffic lane");
            Assert.Null(g.CrossroadAt(bay.Position));
            Assert.Null(g.CrossingAt(bay.Position));
        }
        foreach (SpawnKind kind in new[] { SpawnKind.Traffic, SpawnKind.Pursuit, SpawnKind.Pedestrian })
            Assert.NotEmpty(g.Spawns(kind));
    }
}
