/*
 * Walks one player through a full circle of swaps in the real game scene, using the placing gates
 * for walkers. Each leg drops the player into a gate, waits for the swap to start and then to
 * finish, and checks that one region is loaded and the player stands at its entry point. The legs
 * depend on each other, because each starts in the region where the last one ended.
 */
using System.Numerics;
using Game.Player;
using Game.Tests.Missions;
using Game.World.Regions;
using Game.World.Regions.Content;
using Game.World.Regions.Gates;
using Platform.Core;
using Platform.Testing;

namespace Game.Tests.World.Regions;

/// <summary>The player travels round the map in the real game scene: city, desert, factory district and back.</summary>
[Collection(RunCollection.Name)]
public class RegionTripTests
{
    [Fact]
    public void ThePlayerTravelsFromTheCityThroughTheDesertAndTheFactoryBackToTheCity_StandingOnGroundEachTime()
    {
        using var f = new FlowRun();
        Game.UI.Menu.Menu.Instance!.OperWorld();
        f.Run.Until(() => GameManager().Exists() && RegionLoader.Instance != null && !RegionLoader.Instance.Swapping
                          && Engine.Scenes.IsLoaded(RegionNames.City), 120, "free play in the city");
        f.Run.Seconds(1f);
        var player = PlayerController.instance!;
        AssertStandsIn(RegionNames.City, player.Transform.Position);

        foreach (var (from, gate, to) in new[]
                 {
                     (RegionNames.City, "ChangeToDesertPlayer", RegionNames.Desert),
                     (RegionNames.Desert, "ChangeToFactoryPlayer", RegionNames.Factory),
                     (RegionNames.Factory, "ChangeToCityPlayer", RegionNames.City),
                 })
        {
            var g = RegionRun.Gate(from, gate);
            // carried to the gate's trigger: the swap places the player at the destination's entry point
            f.Run.Post(() => player.Transform.Position = g.Centre + new Vector3(0f, 0.2f, 0f));
            // Waits for the new target first: Swapping is still false until the gate fires, so
            // waiting on that alone could pass before anything had happened.
            f.Run.Until(() => RegionLoader.Instance!.Target == to, 30, $"{gate} to fire");
            f.Run.Until(() => !RegionLoader.Instance!.Swapping, 240, $"the swap to {to} to finish");
            // Gives the player game time to come to rest on the ground before its position is
            // judged.
            f.Run.Seconds(1.5f);
            Assert.Equal(new[] { to }, RegionRun.LoadedRegions());
            Assert.Single(Engine.FindAllOfType<RegionRoot>());
            var entry = RegionRegistry.Get(to).EntryFrom(from)!;
            // Height is dropped from both points, since the player may settle after being placed;
            // AssertStandsIn checks the height separately.
            Assert.True(Vector3.Distance(entry.WalkingPosition with { Y = 0 }, player.Transform.Position with { Y = 0 }) < 1f,
                $"arrived in {to} at {player.Transform.Position}, not at its entry point {entry.WalkingPosition}");
            AssertStandsIn(to, player.Transform.Position);
        }
    }

    static Game.Missions.GameManager? GameManager() => Game.Missions.GameManager.Instance;

    static void AssertStandsIn(string region, Vector3 feet)
    {
        Assert.True(RegionRegistry.Get(region).Contains(feet), $"the player at {feet} is outside {region}");
        // GroundUnder casts from 3 above the point it is given and 6 down, so with this lift it
        // searches from 3.5 above the feet to 2.5 below.
        var ground = RegionContentTests.GroundUnder(feet + new Vector3(0f, 0.5f, 0f));
        Assert.True(ground != null && MathF.Abs(ground.Value - feet.Y) < 0.25f, $"the player at {feet} does not stand on the ground of {region} (ground {ground})");
    }
}
