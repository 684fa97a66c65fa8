using System.Numerics;
using Platform.Core;
using Platform.Hosting;
using Platform.Navigation;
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
        var agent = World.FindOfType<NavAgent>();
        Assert.NotNull(agent);
        Assert.Equal(NavPathStatus.Complete, agent!.PathStatus);
        run.Until(() => agent.RemainingDistance < 0.2f, 60 * 40, "the agent crosses the maze");
        Assert.True(Vector3.Distance(agent.Transform.Position with { Y = 0 }, new Vector3(14, 0, 4)) < 0.5f);
    }
}
