/*
 * Loads one region at a time and tests the placement of its building entrances with physics
 * queries against the environment layer. The expected buildings come from the BuildingSites table
 * and the actual ones from the entrances found in the loaded scene. Each door is probed for walls,
 * and a garage also for the spot beside it where a car is put down.
 */
using System.Numerics;
using Game.UI.Panels;
using Game.World.Regions;
using Game.World.Regions.Content;
using Game.World.Templates;
using Platform.Core;
using Platform.Physics;
using Platform.Testing;

namespace Game.Tests.World.Regions;

/// <summary>The designed buildings' doors in each region: all there, open to walk onto, with room beside a garage's for a car taken out.</summary>
[Collection(RunCollection.Name)]
public sealed class BuildingDoorTests
{
    [Theory]
    [InlineData(RegionNames.City)]
    [InlineData(RegionNames.Factory)]
    [InlineData(RegionNames.Desert)]
    public void Every_designed_building_of_a_region_has_its_door_clear_of_walls_and_each_garage_room_for_a_car(string region)
    {
        using var r = new RegionRun(region);
        var designed = BuildingSites.All.Where(s => s.Region == region).Select(s => s.Building.buildingId).OrderBy(i => i).ToArray();
        var doors = Engine.FindAllOfType<BuildingEntrance>();
        // Both lists are sorted and compared whole, so a missing, surplus or doubled door fails.
        Assert.Equal(designed, doors.Select(d => d.BuildingID).OrderBy(i => i).ToArray());
        int walls = Layers.MaskOf(PlayerTuning.EnvironmentLayer);
        foreach (var door in doors)
        {
            var t = door.Transform;
            // A sphere of radius 1 m centred 1.2 m up spans 0.2 to 2.2 m, so level ground under
            // the door does not count as a wall.
            Assert.False(Physics.CheckSphere(t.Position + Vector3.UnitY * 1.2f, 1f, walls), $"building {door.BuildingID}'s door stands in a wall");
            if (BuildingSites.All.Single(b => b.Building.buildingId == door.BuildingID).Building.buldingType != Game.Data.BuildingType.garage) continue;
            // where a car taken out of the garage is put down (it drops from 6 m)
            var carAt = t.Position - 6f * t.Right + 4f * t.Forward;
            var inside = new List<Collider>();
            // The box is turned with the door and stays above ground level, so it reports
            // obstacles only; the ground itself is left to the ray below.
            Physics.OverlapBox(carAt + Vector3.UnitY * 1.2f, new Vector3(1.1f, 0.7f, 2.4f), t.Rotation, inside, walls);
            Assert.True(inside.Count == 0, $"building {door.BuildingID}'s car spot {carAt} is inside {string.Join(", ", inside.Select(c => c.Object.Name))}");
            // The ray starts 6 m up and is 8 m long, so it reaches 2 m below the door's level. The
            // hit must then lie within 0.6 m of the door's height.
            Assert.True(Physics.Raycast(carAt + Vector3.UnitY * 6f, -Vector3.UnitY, out var ground, 8f, walls), $"building {door.BuildingID}'s car spot has no ground");
            Assert.InRange(ground.Point.Y, t.Position.Y - 0.6f, t.Position.Y + 0.6f);
        }
    }
}
