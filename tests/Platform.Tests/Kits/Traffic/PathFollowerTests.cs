/*
 * Tests how a PathFollower picks its next target point as Advance is fed positions by hand,
 * without any frames being run. Follower sets the path and threshold, then calls SetStart with the
 * lane, target point, loop flag and direction. The roads have a point every 10 m, so point i lies
 * at z = 10·i.
 */
using System.Numerics;
using Platform.Core;
using Platform.Kits.Traffic;
using Platform.Testing;

namespace Platform.Tests.Kits.Traffic;

[Collection(RunCollection.Name)]
public class PathFollowerTests
{
    static PathFollower Follower(LanePath path, int lane, int point, bool forward)
    {
        var o = new SceneObject("follower");
        var f = o.AddComponent<PathFollower>();
        f.path = path; f._walkPointThreshold = 1f;
        f.SetStart(lane, point, path.loopPath, forward);
        return f;
    }

    [Fact]
    public void MovesOnWhenReachedOrPassedAndWrapsOnALoop()
    {
        using var run = new GameRun();
        var path = TrafficFixture.Straight(40f);
        var f = Follower(path, 0, 1, true);
        // Point 1 is at z = 10, still 7 m off and outside the threshold of 1, so the target stays.
        Assert.True(f.Advance(new Vector3(0, 0, 3)));
        Assert.Equal(1, f.currentPoint);
        Assert.True(f.Advance(new Vector3(0, 0, 9.5f)));
        Assert.Equal(2, f.currentPoint);
        // Overshooting sideways of the threshold still counts as passed.
        Assert.True(f.Advance(new Vector3(3, 0, 21f)));
        Assert.Equal(3, f.currentPoint);

        path.loopPath = true;
        // The loop flag is handed over in SetStart, so a new follower is made after the path
        // changes.
        var loop = Follower(path, 0, 4, true);
        Assert.True(loop.Advance(new Vector3(0, 0, 40f)));
        Assert.Equal(0, loop.currentPoint);
        var back = Follower(path, 0, 0, false);
        Assert.True(back.Advance(new Vector3(0, 0, 0f)));
        Assert.Equal(4, back.currentPoint);
    }

    [Fact]
    public void AnOpenLaneEndGoesOnAlongALinkOrFinishes()
    {
        using var run = new GameRun();
        var a = TrafficFixture.Straight(20f);
        var b = TrafficFixture.Straight(20f, lanes: 2, dir: PathDirection.HugRight);
        a.AddLink(0, b, 0); // lane 0 of b runs backward: it starts at b's last point
        var f = Follower(a, 0, 2, true);
        Assert.True(f.Advance(new Vector3(0, 0, 20f)));
        Assert.Same(b, f.path);
        Assert.Equal((0, 2, false), (f.lane, f.currentPoint, f.forward));

        var lone = Follower(TrafficFixture.Straight(20f), 0, 2, true);
        // With no link at the lane's end, Advance returns false and the follower is marked
        // finished.
        Assert.False(lone.Advance(new Vector3(0, 0, 20f)));
        Assert.True(lone.Finished);
    }
}
