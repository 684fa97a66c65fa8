/*
 * Checks how FollowerSlotDistributor shares out evenly spaced directions around the player. A
 * follower registers and sets requireSlot and requiredPoint; Distribute then writes assignedSlot,
 * with -1 meaning none. The distributor also does this by itself in the late part of a frame.
 */
using System.Numerics;
using Platform.Core;
using Platform.Kits.SampleKit;
using Platform.Testing;

namespace Platform.Tests.Kits;

[Collection(RunCollection.Name)]
public class FollowerSlotDistributorTests
{
    /// <summary>
    /// Eight slots lie 45 degrees apart, with slot 0 along +z and slot 2 along +x.
    /// </summary>
    static FollowerSlotDistributor Distributor(int slots = 8)
    {
        var d = new SceneObject("player").AddComponent<FollowerSlotDistributor>();
        d.SlotCount = slots;
        return d;
    }

    [Fact]
    public void EachFollowerGetsTheFreeSlotNearestItsWish()
    {
        using var run = new GameRun();
        var d = Distributor();
        var east = d.RegisterNewFollower();
        var alsoEast = d.RegisterNewFollower();
        var north = d.RegisterNewFollower();
        var idle = d.RegisterNewFollower();
        east.requireSlot = alsoEast.requireSlot = north.requireSlot = true;
        east.requiredPoint = new Vector3(27f, 0f, 0f);          // exactly slot 2 (90 degrees)
        // This point lies at about 84 degrees, so slot 1 at 45 is closer than slot 3 at 135.
        alsoEast.requiredPoint = new Vector3(27f, 5f, 3f);      // near slot 2, which is taken: 1 is the nearest free
        north.requiredPoint = new Vector3(0.5f, 0f, 20f);
        d.Distribute();
        Assert.Equal(2, east.assignedSlot);
        Assert.Equal(1, alsoEast.assignedSlot);
        Assert.Equal(0, north.assignedSlot);
        Assert.Equal(-1, idle.assignedSlot);
        Assert.Equal(1f, d.GetDirection(2).X, 4);
        Assert.Equal(1f, d.GetDirection(0).Z, 4);
    }

    [Fact]
    public void SlotsAreDistinctAndRunOutCleanly()
    {
        using var run = new GameRun();
        var d = Distributor(slots: 4);
        var followers = Enumerable.Range(0, 6).Select(_ => d.RegisterNewFollower()).ToList();
        // All six want the same direction, so four slots must go to four different followers and
        // two get none.
        foreach (var f in followers) { f.requireSlot = true; f.requiredPoint = new Vector3(10f, 0f, 0f); }
        d.Distribute();
        var given = followers.Where(f => f.assignedSlot >= 0).Select(f => f.assignedSlot).ToList();
        Assert.Equal(4, given.Count);
        Assert.Equal(4, given.Distinct().Count());
        Assert.Equal(2, followers.Count(f => f.assignedSlot == -1));

        var leaving = followers.First(f => f.assignedSlot == 1);
        d.UnregisterFollower(leaving);
        // Leaving clears the slot at once, without waiting for the next distribution.
        Assert.Equal(-1, leaving.assignedSlot);
        run.Frames(1); // distributes in the late frame
        // Five followers remain for four slots, so the freed slot must have passed to one of the
        // two that were waiting.
        Assert.Equal(4, followers.Where(f => f.Registered).Count(f => f.assignedSlot >= 0));
        Assert.Equal(4, followers.Where(f => f.assignedSlot >= 0).Select(f => f.assignedSlot).Distinct().Count());
    }
}
