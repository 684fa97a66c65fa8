/*
 * Runs the physics gallery scene as a whole and checks that its agent reaches its goal and that
 * its colliders can be seen. Each test registers the scene, starts it and lets two frames pass
 * before looking for objects in it. The positions and the object name used here belong to that
 * scene's layout, so changing the layout means changing them too.
 */
using Gallery;
using Gallery.Physics;
using System.Numerics;
using Platform.Core;
using Platform.Hosting;
using Platform.Navigation;
using Platform.Physics;
using Platform.Rendering;
using Platform.Testing;

namespace Platform.Tests.Physics;

[Collection(RunCollection.Name)]
public class GalleryTests
{
    [Fact]
    public void ThePhysicsGalleryRunsAndItsAgentCrossesTheMaze()
    {
        using var run = new GameRun(frameTime: 1f / 60f);
        var scene = Galleries.Register("physics");
        Assert.NotNull(scene);
        run.Start(scene!);
        run.Frames(2);
        var agent = Engine.FindOfType<NavAgent>();
        Assert.NotNull(agent);
        Assert.Equal(NavPathStatus.Complete, agent!.PathStatus);
        // The limit is 2400 frames, or 40 seconds at this frame time.
        run.Until(() => agent.RemainingDistance < 0.2f, 60 * 40, "the agent crosses the maze");
        // A short remaining distance only says the path is used up; this checks that it led to the
        // intended spot.
        Assert.True(Vector3.Distance(agent.Transform.Position with { Y = 0 }, new Vector3(14, 0, 4)) < 0.5f);
    }

    [Fact]
    public void EveryColliderOfThePhysicsGalleryIsDrawnAndFollowsItsBody()
    {
        using var run = new GameRun(frameTime: 1f / 60f);
        run.Start(Galleries.Register("physics")!);
        run.Frames(2);
        Assert.NotNull(Engine.FindWithTag(Camera.MainCameraTag)?.GetComponent<Camera>());
        var colliders = Engine.FindAllOfType<Collider>();
        Assert.Contains(colliders, c => c is SphereCollider);
        Assert.Contains(colliders, c => c is CapsuleCollider);
        Assert.Contains(colliders, c => c is CharacterMover);
        // Children are searched too, because a mesh may hang on an object below the one with the
        // collider.
        foreach (var c in colliders)
            Assert.True(c.Object.GetComponentsInChildren<MeshRenderer>().Any(r => r.IsVisible), $"{c.Object.Name} is drawn");
        Assert.True(Engine.FindOfType<NavAgent>()!.Object.GetComponentsInChildren<MeshRenderer>().Any(r => r.IsVisible), "the agent has a marker");

        // A body's mesh moves with it: the stack's top box thrown by the blast.
        var box = Engine.Find("stack 0.4")!;
        // Single throws unless the box has exactly one renderer, so the bounds below cannot belong
        // to another shape.
        var shape = box.GetComponentsInChildren<MeshRenderer>().Single();
        // The point is the box's resting place in the stack; waiting until it is more than 1 away
        // makes the comparison happen after a real move.
        run.Until(() => Vector3.Distance(box.Transform.Position, new Vector3(-12, 4.54f, 8)) > 1, 60 * 6, "the blast throws the box");
        Assert.Equal(box.Transform.Position.X, shape.WorldBounds.Center.X, 2);
        Assert.Equal(box.Transform.Position.Z, shape.WorldBounds.Center.Z, 2);
    }
}
