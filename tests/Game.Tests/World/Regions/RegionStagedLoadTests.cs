using Game.World.Regions;
using Game.World.Regions.Content;
using Game.World.Regions.Gates;
using Platform.Core;
using Platform.Navigation;
using Platform.Testing;

namespace Game.Tests.World.Regions;

/// <summary>Region swaps load in the background: the build spread over frames behind the loading screen, game time held until it is in.</summary>
[Collection(RunCollection.Name)]
public class RegionStagedLoadTests
{
    [Theory]
    [InlineData(RegionNames.City, 2)]
    [InlineData(RegionNames.Desert, null)]
    [InlineData(RegionNames.Factory, 1)]
    public void ASwapBuildsTheRegionOverFramesBehindTheLoadingScreenWithGameTimeHeld(string region, int? stepsPerFrame)
    {
        using var r = new RegionRun();
        r.Run.Runtime.Scenes.StagedLoadStepsPerFrame = stepsPerFrame;
        float before = GameClock.Time;
        r.Run.Post(() => RegionLoader.Swap(null, region));
        r.Run.Frames(1);
        int frames = 1;
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (r.Loader.Swapping && clock.Elapsed.TotalSeconds < 60)
        {
            Assert.True(r.Loader.LoadingScreen!.ActiveSelf, $"the loading screen is up while {region} comes in");
            // held until the region is in with its grid; then one frame of game time settles it behind the screen
            if (RegionRoot.Loaded?.Grid == null) Assert.Equal(before, GameClock.Time);
            r.Run.Frames(1);
            frames++;
        }
        Assert.False(r.Loader.Swapping, $"{region} did not come in within a minute");
        Assert.True(frames > 5, $"{region} came in over {frames} frames, not spread");
        Assert.False(r.Loader.LoadingScreen!.ActiveSelf);
        Assert.False(GameClock.Held);
        r.Run.Frames(2);
        Assert.True(GameClock.Time > before, "game time goes on once the region is in");
        var root = RegionRoot.Loaded!;
        Assert.Equal(region, root.RegionName);
        Assert.NotNull(root.Grid);
        Assert.Same(root.Grid, Navigation.Grid);
        Console.WriteLine($"{region}: {frames} frames");
    }
}
