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
        var grid = NavGrid.Build(new NavGridSettings { Min = Vector2.Zero, Max = new Vector2(n, n), CellSize = 0.5f, Top = 10, Bottom = -5 });
        int wrong = 0;
        for (int z = 0; z < grid.Depth; z++)
            for (int x = 0; x < grid.Width; x++)
                if (MathF.Abs(grid.HeightAt(x, z) - 1f) > 1e-3f) wrong++;
        Assert.Equal(0, wrong);
    }
}
