/*
 * Counts the enter, stay and exit events that trigger zones raise for moving bodies, sleeping
 * bodies, deactivated zones and character movers. Each test puts a Recorder on the zone, the
 * visitor or both, steps the run, and compares exact counts, because a repeated or missing event
 * is the failure looked for. Apart from the first test's sequence check, the order of events is
 * not examined.
 */
using System.Numerics;
using Platform.Core;
using Platform.Physics;
using Platform.Testing;

namespace Platform.Tests.Physics;

[Collection(RunCollection.Name)]
public class TriggerTests
{
    [Fact]
    public void AMovingBodyEntersAndLeavesOnceEachTimeAndBothSidesHearIt()
    {
        using var run = new GameRun(frameTime: 0.02f);
        var zone = Build.Box("zone", Vector3.Zero, new Vector3(2, 2, 2), trigger: true);
        var zoneLog = zone.Object.AddComponent<Recorder>();
        var ball = Build.Box("ball", new Vector3(-5, 0, 0), new Vector3(0.5f, 0.5f, 0.5f));
        var rb = Build.Body(ball, 1, gravity: false);
        var ballLog = ball.Object.AddComponent<Recorder>();
        for (int pass = 0; pass < 2; pass++)
        {
            // At 5 units per second for 2.2 seconds the ball travels about 11 units, from x = -5
            // to 6, and the second pass brings it back. It overlaps the zone from x = -1.25 to
            // 1.25, about half a second or 25 frames per pass.
            rb.Velocity = new Vector3(pass == 0 ? 5 : -5, 0, 0);
            run.Seconds(2.2f); // across the 2 m zone and out the other side
        }
        Assert.Equal(2, zoneLog.Count("enter ball"));
        Assert.Equal(2, zoneLog.Count("exit ball"));
        Assert.True(zoneLog.Count("stay ball") > 10);
        Assert.Equal(2, ballLog.Count("enter zone"));
        Assert.Equal(2, ballLog.Count("exit zone"));
        // enter, stays, exit: never a stay outside an entry
        var seq = zoneLog.Events.Where(e => e.EndsWith("ball")).Select(e => e.Split(' ')[0]).ToList();
        // Looks at each neighbouring pair: a stay directly after an exit would mean the zone still
        // counted a ball that had left.
        for (int i = 1; i < seq.Count; i++)
            if (seq[i] == "stay") Assert.NotEqual("exit", seq[i - 1]);
    }

    [Fact]
    public void ABodyFallingAsleepInsideStaysInsideWithoutASecondEnter()
    {
        using var run = new GameRun(frameTime: 0.02f);
        Build.Ground();
        var zone = Build.Box("zone", new Vector3(0, 1, 0), new Vector3(4, 2, 4), trigger: true);
        var log = zone.Object.AddComponent<Recorder>();
        // The crate starts inside the zone, which spans y = 0 to 2, and drops 1 unit to the floor
        // without leaving it.
        var crate = Build.Box("crate", new Vector3(0, 1.5f, 0), Vector3.One);
        var rb = Build.Body(crate, 10);
        run.Until(() => rb.IsSleeping, 600, "the crate falls asleep");
        // Two more seconds asleep give a lost or repeated overlap time to show up as an extra
        // event.
        run.Seconds(2);
        Assert.True(rb.IsSleeping);
        Assert.Equal(1, log.Count("enter crate"));
        Assert.Equal(0, log.Count("exit crate"));
        // Pushed out while asleep (teleport wakes it): exactly one exit.
        crate.Transform.Position = new Vector3(10, 0.5f, 0);
        run.Frames(5);
        // The zone ends at x = 2, so the crate at x = 10 is far outside it.
        Assert.Equal(1, log.Count("exit crate"));
    }

    [Fact]
    public void ATriggerWhoseObjectIsDeactivatedTellsTheBodyInsideItLeftOnce()
    {
        using var run = new GameRun(frameTime: 0.02f);
        var zone = Build.Box("zone", Vector3.Zero, new Vector3(4, 4, 4), trigger: true);
        // Placed at the zone's centre without gravity, the ball stays put, so the exit below can
        // only come from the zone going inactive.
        var ball = Build.Box("ball", Vector3.Zero, new Vector3(0.5f, 0.5f, 0.5f));
        Build.Body(ball, 1, gravity: false);
        var log = ball.Object.AddComponent<Recorder>();
        run.Frames(3);
        Assert.Equal(1, log.Count("enter zone"));
        zone.Object.SetActive(false);
        run.Frames(3);
        Assert.Equal(1, log.Count("exit zone"));
        zone.Object.SetActive(true);
        run.Frames(3);
        Assert.Equal(2, log.Count("enter zone"));
        // Reactivating the zone raises a second enter but must not add another exit.
        Assert.Equal(1, log.Count("exit zone"));
    }

    [Fact]
    public void ACharacterMoverWithItsDetectionOffStillEntersTriggers()
    {
        using var run = new GameRun(frameTime: 0.02f);
        Build.Ground();
        var zone = Build.Box("zone", new Vector3(3, 1, 0), new Vector3(2, 2, 2), trigger: true);
        var log = zone.Object.AddComponent<Recorder>();
        var player = new SceneObject("player");
        player.Transform.Position = new Vector3(0, 0.05f, 0);
        var mover = player.AddComponent<CharacterMover>();
        mover.Center = new Vector3(0, 1, 0);
        mover.DetectCollisions = false;
        // Sixty moves of 0.1 carry the player from x = 0 to about 6, through the zone between x =
        // 2 and 4. The downward part holds it to the floor.
        for (int i = 0; i < 60; i++) { mover.Move(new Vector3(0.1f, -0.1f, 0)); run.Frames(1); }
        Assert.Equal(1, log.Count("enter player"));
        Assert.Equal(1, log.Count("exit player"));
    }
}
