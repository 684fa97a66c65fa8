/*
 * Checks that NavGrid measures colliders correctly at two awkward moments: straight after they are
 * placed, and spread over the steps of a staged scene load. Both tests compare the grid cell by
 * cell and count the mismatches, so a failure shows how widespread the error is.
 */
using System.Numerics;
using Platform.Core;
using Platform.Navigation;
using Platform.Physics;
using Platform.Testing;

namespace Platform.Tests.Navigation;

[Collection(RunCollection.Name)]
public class GridBuildTests
{
    [Fact]
    public void ABuildRightAfterPlacingCollidersMeasuresThemWhereTheyWerePut()
    {
        using var run = new GameRun();
        // Colliders given their pose right after being added, as a region builder does, then measured at once.
        const int n = 24;
        for (int z = 0; z < n; z++)
            for (int x = 0; x < n; x++)
            {
                var o = new SceneObject($"slab {x},{z}");
                o.AddComponent<BoxCollider>();
                o.Transform.Position = new Vector3(x + 0.5f, 0.5f, z + 0.5f);
            }
        // No frame has run since the boxes were moved, so the build itself must see their new
        // poses. A box still measured at its old place would leave its cells without the expected
        // height of 1.
        var grid = NavGrid.Build(new NavGridSettings { Min = Vector2.Zero, Max = new Vector2(n, n), CellSize = 0.5f, Top = 10, Bottom = -5 });
        int wrong = 0;
        for (int z = 0; z < grid.Depth; z++)
            for (int x = 0; x < grid.Width; x++)
                if (MathF.Abs(grid.HeightAt(x, z) - 1f) > 1e-3f) wrong++;
        Assert.Equal(0, wrong);
    }

    [Fact]
    public void AGridMeasuredInTheStepsOfAStagedSceneMatchesOneMeasuredAtOnce()
    {
        var settings = new NavGridSettings { Min = new Vector2(-60, -60), Max = new Vector2(60, 60), CellSize = 0.5f, Top = 60 };
        NavGridBuild? staged = null;
        // An iterator runs only as the loader advances it, so staged stays null until the load is
        // under way. Waking the objects comes before measuring, so the city's colliders are ready.
        IEnumerable<object?> Steps(Scene scene)
        {
            BlockCity.Build(size: 120, block: 20, street: 10, seed: 3);
            yield return LoadStep.WakeObjects;
            staged = NavGrid.BuildInSteps(settings);
            foreach (var step in staged.Steps()) yield return step;
        }
        SceneRegistry.Register("grid-base", -1, _ => { });
        SceneRegistry.RegisterStaged("grid-staged", -1, Steps);
        using var run = new GameRun();
        run.Start("grid-base");
        var op = Engine.Scenes.LoadInBackground("grid-staged", additive: true);
        Platform.Tests.Core.StagedLoadTests.FramesUntilDone(run, op);

        // At 0.5 per cell, 120 units make 240 rows; a grid that fitted in one step would not test
        // the splitting.
        Assert.True(staged!.Depth > NavGridBuild.RowsPerStep, "the grid spans several steps");
        var once = NavGrid.Build(settings);
        var inSteps = staged.Result!;
        int differ = 0, open = 0;
        for (int z = 0; z < once.Depth; z++)
            for (int x = 0; x < once.Width; x++)
            {
                if (once.IsWalkable(x, z)) open++;
                if (once.IsWalkable(x, z) != inSteps.IsWalkable(x, z) || once.HeightAt(x, z) != inSteps.HeightAt(x, z)) differ++;
            }
        Assert.Equal(0, differ);
        // Two grids that were all open or all blocked would also match, so this demands some open
        // cells and at least 1000 blocked ones.
        Assert.InRange(open, 1, once.Width * once.Depth - 1000); // streets open, walls shut
        Assert.Equal(NavPathStatus.Complete, inSteps.FindPath(new Vector3(-50, 0, -50), new Vector3(50, 0, 50), new NavPath()));
    }
}
