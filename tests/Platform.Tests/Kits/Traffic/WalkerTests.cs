/*
 * Tests pedestrians on small walk networks: waiting at a crossing, passing one another and fleeing
 * from an alarm. Each test adds nodes, connects them and only then places walkers, which find
 * their own way as the run steps frames. The tests steer them only from outside, through the
 * zebra's peopleCan flag or CrowdAlarm.Raise, and then read position, speed and state.
 */
using System.Numerics;
using Platform.Animation;
using Platform.Core;
using Platform.Kits.Traffic;
using Platform.Testing;

namespace Platform.Tests.Kits.Traffic;

[Collection(RunCollection.Name)]
public class WalkerTests
{
    /// <summary>
    /// Builds a walker on the given network with keepRight at 0, so the two in the head-on test
    /// start out on the same line. The pose and animator are added only on request, for the test
    /// that reads the ForwardSpeed parameter.
    /// </summary>
    static Walker Walker(WalkNetwork net, Vector3 at, bool animate = false)
    {
        var o = new SceneObject("walker");
        o.Transform.Position = at;
        if (animate)
        {
            o.AddComponent<CharacterPose>();
            o.AddComponent<Animator>().Controller = CrowdAnimation.Controller;
        }
        var w = o.AddComponent<Walker>();
        w.network = net;
        w.keepRight = 0f;
        return w;
    }

    [Fact]
    public void WaitsAtTheKerbUntilTheCrossingLetsPeopleOverThenCrossesAndAnimates()
    {
        using var run = new GameRun(frameTime: 0.02f);
        var net = new SceneObject("walks").AddComponent<WalkNetwork>();
        var zebra = TrafficFixture.Zebra(new Vector3(0, 0, 10f), carCan: true, peopleCan: false, entry: MathX.Right, width: 8f);
        int a = net.AddNode(new Vector3(0, 0, 0)), kerb = net.AddNode(new Vector3(0, 0, 5)), far = net.AddNode(new Vector3(0, 0, 15));
        net.Connect(a, kerb);
        net.Connect(kerb, far, zebra);
        var w = Walker(net, new Vector3(0, 0, 0), animate: true);
        run.Seconds(2f);
        Assert.True(w.CurrentSpeed > 1f);
        Assert.True(w.GetComponent<Animator>()!.GetFloat("ForwardSpeed") > 1f);
        // Ten seconds in all at over 1 m/s is ample for the 5 m to the kerb, so the walker should
        // by now be standing there.
        run.Seconds(8f);
        // Inside this class the plain name Walker finds the helper method above, so the nested
        // enum needs its full name.
        Assert.Equal(Platform.Kits.Traffic.Walker.State.Waiting, w.Current);
        Assert.InRange(w.Position.Z, 4.6f, 5.01f);
        Assert.False(zebra.Contains(w.Position));

        zebra.peopleCan = true;
        // Permission is withdrawn only once the walker is on the crossing; any earlier and it
        // would simply go on waiting at the kerb.
        run.Until(() => w.OnCrossing, 300, "walker on the crossing");
        // Told to clear the crossing, the walker hurries off it.
        zebra.peopleCan = false;
        // Thirty frames of 0.02 s give it 0.6 s to pick up speed.
        run.Frames(30);
        Assert.True(w.CurrentSpeed > w.walkSpeed + 0.5f);
        run.Seconds(3f);
        Assert.False(zebra.Contains(w.Position));
        // Turning back would also leave the zebra, so this shows that the walker went on past its
        // centre at z = 10.
        Assert.True(w.Position.Z > 11.5f);
    }

    [Fact]
    public void TwoWalkersMeetingHeadOnPassWithoutWalkingThroughEachOther()
    {
        using var run = new GameRun(frameTime: 0.02f);
        var net = new SceneObject("walks").AddComponent<WalkNetwork>();
        int a = net.AddNode(new Vector3(0, 0, 0)), b = net.AddNode(new Vector3(0, 0, 20));
        net.Connect(a, b);
        var w1 = Walker(net, new Vector3(0, 0, 0));
        var w2 = Walker(net, new Vector3(0, 0, 20));
        float closest = float.PositiveInfinity;
        // 750 frames of 0.02 s make 15 s. They are stepped singly so that the closest approach is
        // measured on each frame.
        for (int i = 0; i < 15 * 50; i++)
        {
            run.Frames(1);
            closest = MathF.Min(closest, Vector3.Distance(w1.Position, w2.Position));
        }
        Assert.True(closest > w1.radius + w2.radius - 0.1f, $"closest {closest}");
        // Both got past each other (and back again along the single edge).
        Assert.True(w1.Position.Z > 5f || w2.Position.Z < 15f);
    }

    [Fact]
    public void AnAlarmMakesNearbyWalkersRunAwayAndLeavesFarOnesBe()
    {
        using var run = new GameRun(frameTime: 0.02f);
        var net = new SceneObject("walks").AddComponent<WalkNetwork>();
        var ring = new List<Vector3>();
        for (int i = 0; i < 8; i++) ring.Add(new Vector3(0, 0, i * 10f));
        // Despite the variable's name this is an open chain of eight nodes, from z = 0 to z = 70.
        net.AddPath(ring, loop: false);
        int farStart = net.AddNode(new Vector3(200, 0, 0)), farEnd = net.AddNode(new Vector3(200, 0, 20));
        net.Connect(farStart, farEnd);
        var near = Walker(net, new Vector3(0, 0, 30));
        var far = Walker(net, new Vector3(200, 0, 0));
        run.Seconds(1f);
        var source = near.Position + new Vector3(0, 0, 3f);
        // Raise returns how many walkers it alarmed: the near one is 3 m from the source, the
        // other about 200 m away.
        Assert.Equal(1, CrowdAlarm.Raise(source, 40f));
        run.Seconds(3f);
        Assert.True(near.IsFleeing && !far.IsFleeing);
        Assert.True(near.CurrentSpeed > near.walkSpeed + 1f);
        // It started 3 m from the source, so it must have gained over 6 m in three seconds.
        Assert.True(Vector3.Distance(near.Position, source) > 9f, $"fled only to {near.Position}");
    }
}
