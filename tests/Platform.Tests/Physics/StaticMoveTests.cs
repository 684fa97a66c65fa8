/*
 * Checks that static colliders moved well after creation are found at their new place, and no
 * longer at the old one, once frames have run. Each moving box has its own z row, which HitX
 * probes with one ray, so the rows cannot hide one another.
 */
using System.Numerics;
using Platform.Core;
using Platform.Physics;
using Platform.Testing;

namespace Platform.Tests.Physics;

[Collection(RunCollection.Name)]
public class StaticMoveTests
{
    /// <summary>
    /// Returns the x of the first face met between x = -20 and 20, or null on a miss. A unit box
    /// centred at x = 5 gives 4.5.
    /// </summary>
    static float? HitX(float z)
    {
        if (!Platform.Physics.Physics.Raycast(new Vector3(-20, 1, z), Vector3.UnitX, 40, ~0, QueryTriggers.Ignore, out var hit)) return null;
        return hit.Point.X;
    }

    [Fact]
    public void StaticCollidersMovedLongAfterTheyWereMadeAreFoundWhereTheyWentAfterTheNextStep()
    {
        using var run = new GameRun();
        // Many statics that never move, and a few that do: by themselves, through a parent, twice between steps.
        for (int i = 0; i < 200; i++) Build.Box("still" + i, new Vector3(30 + i, 1, 50), Vector3.One);
        var alone = Build.Box("alone", new Vector3(0, 1, 0), Vector3.One);
        var parent = new SceneObject("parent");
        var child = Build.Box("child", new Vector3(0, 1, 10), Vector3.One);
        child.Transform.SetParent(parent.Transform, worldPositionStays: true);
        var twice = Build.Box("twice", new Vector3(0, 1, 20), Vector3.One);
        var gone = Build.Box("gone", new Vector3(0, 1, 30), Vector3.One);
        run.Frames(10);
        Assert.Equal(-0.5f, HitX(0)!.Value, 2);

        alone.Transform.Position = new Vector3(5, 1, 0);
        // Only the parent moves; the child must follow from x = 0 to -4.
        parent.Transform.Position = new Vector3(-4, 0, 0);
        twice.Transform.Position = new Vector3(3, 1, 20);
        twice.Transform.Position = new Vector3(7, 1, 20);
        gone.Transform.Position = new Vector3(6, 1, 30);
        // Moved and destroyed between the same two steps: the pending move must not bring it back.
        Engine.Destroy(gone.Object);
        run.Frames(2);
        Assert.Equal(4.5f, HitX(0)!.Value, 2);
        Assert.Equal(-4.5f, HitX(10)!.Value, 2);
        Assert.Equal(6.5f, HitX(20)!.Value, 2);
        Assert.Null(HitX(30));

        // Moved again after a quiet spell: still followed.
        run.Frames(30);
        alone.Transform.Position = new Vector3(-8, 1, 0);
        run.Frames(2);
        Assert.Equal(-8.5f, HitX(0)!.Value, 2);
    }
}
