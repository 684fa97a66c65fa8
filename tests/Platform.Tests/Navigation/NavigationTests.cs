/*
 * Tests path finding and agent movement on grids measured from real colliders. Each test first
 * builds its floor and walls, then calls Measure, because the grid takes its heights and walls
 * from what stands there at that time. Paths are then asked for directly from the grid, or through
 * a NavAgent that reads the shared Navigation.Grid. Obstacles added later must change the same
 * grid without a new measurement.
 */
using System.Numerics;
using Platform.Core;
using Platform.Navigation;
using Platform.Physics;
using Platform.Testing;

namespace Platform.Tests.Navigation;

[Collection(RunCollection.Name)]
public class NavigationTests
{
    static NavGrid Measure(Vector2 min, Vector2 max) =>
        NavGrid.Build(new NavGridSettings { Min = min, Max = max, CellSize = 0.5f, Top = 60 });

    /// <summary>
    /// Corners are raised by 1 so the line passes over the floor but still hits walls. A path with
    /// fewer than two corners has no segments and passes, so callers check the status or end point
    /// as well.
    /// </summary>
    static void AssertClearOfWalls(NavPath path)
    {
        for (int i = 1; i < path.Corners.Count; i++)
        {
            var a = path.Corners[i - 1] + Vector3.UnitY; var b = path.Corners[i] + Vector3.UnitY;
            Assert.False(Platform.Physics.Physics.Linecast(a, b), $"segment {i} from {a} to {b} crosses a wall");
        }
    }

    [Theory]
    [InlineData(-240, -240, 240, 240)]   // corner to corner across the city
    [InlineData(-240, 0, 240, 10)]       // along and across streets
    [InlineData(-200, 230, 150, -235)]
    public void PathsGoAroundBuildingsInAGeneratedCity(float x0, float z0, float x1, float z1)
    {
        using var run = new GameRun();
        var (min, max) = BlockCity.Build();
        var grid = Measure(min, max);
        var path = new NavPath();
        var from = new Vector3(x0, 0, z0); var to = new Vector3(x1, 0, z1);
        Assert.Equal(NavPathStatus.Complete, grid.FindPath(from, to, path));
        Assert.Equal(to.X, path.Corners[^1].X, 2);
        Assert.Equal(to.Z, path.Corners[^1].Z, 2);
        AssertClearOfWalls(path);
        // Smoothed: no longer than the streets' Manhattan distance, far fewer corners than cells.
        Assert.True(path.Length <= MathF.Abs(x1 - x0) + MathF.Abs(z1 - z0) + 1, $"length {path.Length}");
        Assert.True(path.Corners.Count < 40, $"{path.Corners.Count} corners");
    }

    [Fact]
    public void AnAgentArrivesWithinItsStoppingDistance()
    {
        using var run = new GameRun();
        var (min, max) = BlockCity.Build(size: 140);
        // The agent is given no grid of its own, so the shared one must be set before
        // SetDestination.
        Platform.Navigation.Navigation.Grid = Measure(min, max);
        var o = new SceneObject("agent");
        o.Transform.Position = new Vector3(-60, 0, -60);
        var agent = o.AddComponent<NavAgent>();
        agent.StoppingDistance = 2.5f; agent.Speed = 6;
        var target = new Vector3(60, 0, 55);
        Assert.True(agent.SetDestination(target));
        // HasPath comes first so that a distance read without a path cannot end the wait. The
        // speed condition waits until the agent has really stopped, not just entered the radius;
        // the limit is 3600 frames.
        run.Until(() => agent.HasPath && agent.RemainingDistance <= agent.StoppingDistance && agent.Velocity.Length() < 0.05f, 60 * 60, "the agent arrives");
        float d = Vector3.Distance(o.Transform.Position with { Y = 0 }, target);
        Assert.InRange(d, 2.3f, 2.6f);
        Assert.Equal(NavPathStatus.Complete, agent.PathStatus);
    }

    [Fact]
    public void AnObstacleForcesADetourAndFreesTheWayWhenRemoved()
    {
        using var run = new GameRun();
        Build(new Vector3(0, -0.5f, 0), new Vector3(40, 1, 40));
        // Covers x from -10 to 10 and z from -15 to 15, leaving a street 5 wide on every side of
        // the floor.
        Build(new Vector3(0, 1.5f, 0), new Vector3(20, 3, 30)); // a block between two streets
        var grid = Measure(new Vector2(-20, -20), new Vector2(20, 20));
        Platform.Navigation.Navigation.Grid = grid;
        var from = new Vector3(-15, 0, -5); var to = new Vector3(-15, 0, 5);
        var path = new NavPath();
        grid.FindPath(from, to, path);
        float direct = path.Length;
        // The straight line is 10 long, which leaves half a unit for the grid's rounding.
        Assert.True(direct < 10.5f);

        // A crashed car across the street on the left of the block: the way round the other side.
        var car = new SceneObject("car");
        car.Transform.Position = new Vector3(-15, 0, 0);
        // Spans x from -21 to -9, past both the grid's edge at -20 and the block's face at -10, so
        // no gap remains. Going round by the block's four corners takes at least 92, far above the
        // 40 asked for below.
        car.AddComponent<NavObstacle>().Size = new Vector3(12, 1.5f, 3);
        Assert.Equal(NavPathStatus.Complete, grid.FindPath(from, to, path));
        Assert.True(path.Length > 40, $"detour of {path.Length} m");
        Assert.Contains(path.Corners, c => c.X > 10);

        // Deactivating the object is enough to reopen its cells; the route must return to its
        // first length on the same grid.
        car.SetActive(false);
        grid.FindPath(from, to, path);
        Assert.Equal(direct, path.Length, 2);
    }

    [Fact]
    public void AnUnreachableTargetGivesAPartialPathToTheNearestReachablePoint()
    {
        using var run = new GameRun();
        Build(new Vector3(0, -0.5f, 0), new Vector3(60, 1, 60));
        // A walled yard around (15, 15) with no gate.
        Build(new Vector3(15, 1.5f, 10), new Vector3(10, 3, 0.5f));
        Build(new Vector3(15, 1.5f, 20), new Vector3(10, 3, 0.5f));
        Build(new Vector3(10, 1.5f, 15), new Vector3(0.5f, 3, 10));
        Build(new Vector3(20, 1.5f, 15), new Vector3(0.5f, 3, 10));
        var grid = Measure(new Vector2(-30, -30), new Vector2(30, 30));
        var path = new NavPath();
        // The target stands on open floor, so only the closed walls make it unreachable.
        Assert.Equal(NavPathStatus.Partial, grid.FindPath(new Vector3(-20, 0, -20), new Vector3(15, 0, 15), path));
        var end = path.Corners[^1];
        Assert.True(end.X < 10 || end.X > 20 || end.Z < 10 || end.Z > 20, $"ends outside the yard at {end}");
        // The yard's walls are 5 from the target and its corners about 7.1, so the nearest outside
        // point falls in this range.
        Assert.InRange(Vector3.Distance(end with { Y = 0 }, new Vector3(15, 0, 15)), 5, 7.5f);
        AssertClearOfWalls(path);
        // From off the grid there is no path at all.
        Assert.Equal(NavPathStatus.Invalid, grid.FindPath(new Vector3(500, 0, 0), new Vector3(0, 0, 0), path));
        // The same path object still held the partial route, so this also shows that a failed
        // search empties it.
        Assert.Empty(path.Corners);
    }

    static void Build(Vector3 position, Vector3 size)
    {
        var o = new SceneObject("box");
        o.Transform.Position = position;
        o.AddComponent<BoxCollider>().Size = size;
    }
}
