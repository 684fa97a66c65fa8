/*
 * Tests rigid bodies through their visible results: velocities, positions and the collisions that
 * a Recorder component logs as "hit" plus the other object's name. The Build helpers make the
 * boxes, ground and bodies, and GameRun advances the simulation at 0.02 s per frame, which several
 * limits below are derived from. Gravity is switched off where a body has to keep its starting
 * speed or height until the moment under test.
 */
using System.Numerics;
using Platform.Core;
using Platform.Physics;
using Platform.Testing;

namespace Platform.Tests.Physics;

[Collection(RunCollection.Name)]
public class BodyTests
{
    [Fact]
    public void ACarSizedBodyHittingACapsuleReportsOneCollisionWithItsApproachSpeed()
    {
        using var run = new GameRun(frameTime: 0.02f);
        // The front face starts at -3.75 and the walker's surface is at -0.3, so at speed 12 they
        // meet after about 0.29 s, well inside the second that is run.
        var car = Build.Box("car", new Vector3(-6, 1, 0), new Vector3(4.5f, 1.5f, 2));
        var body = Build.Body(car, 1500, gravity: false);
        var carLog = car.Object.AddComponent<Recorder>();
        var walker = new SceneObject("walker");
        walker.Transform.Position = new Vector3(0, 1, 0);
        var cap = walker.AddComponent<CapsuleCollider>();
        cap.Radius = 0.3f; cap.Height = 1.8f;
        Build.Body(cap, 70, gravity: false);
        var walkerLog = walker.AddComponent<Recorder>();
        body.Velocity = new Vector3(12, 0, 0);
        run.Seconds(1);
        Assert.Equal(1, walkerLog.Count("hit car"));
        Assert.Equal(1, carLog.Count("hit walker"));
        var c = walkerLog.Collisions[0];
        // The walker is at rest, so this is the car's full speed before the impact slowed it.
        Assert.Equal(12f, c.RelativeVelocity.Length(), 1);
        Assert.True(c.RelativeVelocity.X > 0, "the car comes at the walker along +x");
        // The surface is at -0.3 and the car covers 12 * 0.02 = 0.24 in a step, which gives
        // roughly -0.54 to -0.06.
        Assert.InRange(c.Point.X, -0.55f, -0.05f); // at the walker's surface, within one step's overlap
        Assert.True(c.Normal.X > 0.9f, $"the walker is pushed along +x, normal {c.Normal}");
        Assert.Same(car.Object, c.BodyObject);
        Assert.True(walker.Transform.Position.X > 1, "the walker was knocked away");
    }

    [Theory]
    [InlineData(true, false)]  // 8 and 9 switched off: they pass through each other
    [InlineData(false, true)]  // left on: they collide
    public void TheLayerMatrixDecidesWhetherTwoLayersCollide(bool switchOff, bool expectCollision)
    {
        using var run = new GameRun(frameTime: 0.02f);
        if (switchOff) Platform.Physics.Physics.SetLayerCollision(8, 9, false);
        var a = Build.Box("a", new Vector3(-3, 0, 0), Vector3.One, layer: 8);
        var b = Build.Box("b", new Vector3(3, 0, 0), Vector3.One, layer: 9);
        var ra = Build.Body(a, 1, false); var rbb = Build.Body(b, 1, false);
        var log = a.Object.AddComponent<Recorder>();
        ra.Velocity = new Vector3(4, 0, 0); rbb.Velocity = new Vector3(-4, 0, 0);
        run.Seconds(1.5f);
        Assert.Equal(expectCollision ? 1 : 0, log.Count("hit b"));
        // The faces are 5 apart and close at 8 per second. Without contact the boxes have swapped
        // sides after 1.5 s, at 3 and -3; after a collision a is still on the left.
        Assert.Equal(expectCollision, a.Transform.Position.X < b.Transform.Position.X);
        // The layers are asked for in the opposite order to the call above, so the setting must
        // hold both ways round.
        Assert.Equal(!switchOff, Platform.Physics.Physics.GetLayerCollision(9, 8));
    }

    [Fact]
    public void AnExplosionPushesBodiesAwayWithFalloffAndLift()
    {
        using var run = new GameRun(frameTime: 0.02f);
        var near = Build.Body(Build.Box("near", new Vector3(2, 0, 0), new Vector3(0.5f, 0.5f, 0.5f)), 1, false);
        var far = Build.Body(Build.Box("far", new Vector3(-4, 0, 0), new Vector3(0.5f, 0.5f, 0.5f)), 1, false);
        var outside = Build.Body(Build.Box("outside", new Vector3(0, 0, 7), new Vector3(0.5f, 0.5f, 0.5f)), 1, false);
        run.Frames(1);
        // The velocities are read with no frame in between, so the impulse must act at once. Each
        // mass is 1, so the speed equals the impulse received.
        foreach (var rb in new[] { near, far, outside }) rb.AddExplosionForce(10, Vector3.Zero, 5, 1, ForceMode.Impulse);
        Assert.True(near.Velocity.X > 0 && far.Velocity.X < 0, "pushed away from the centre");
        Assert.True(near.Velocity.Y > 0 && far.Velocity.Y > 0, "lifted by the upward modifier");
        // The far box's closest face is 3.75 away, leaving 1 - 3.75/5 = 0.25 of the impulse
        // against 0.65 for the near one, a ratio of 2.6.
        Assert.True(near.Velocity.Length() > 2 * far.Velocity.Length(), $"falls off with distance: {near.Velocity} {far.Velocity}");
        // near: closest point 1.75 m away, so 1 - 1.75/5 of the impulse
        Assert.Equal(10 * (1 - 1.75f / 5), near.Velocity.Length(), 1);
        // Its closest face is at 6.75, beyond the radius of 5, so it gets nothing at all.
        Assert.Equal(Vector3.Zero, outside.Velocity);
        // A huge upward modifier sends bodies almost straight up.
        var lifted = Build.Body(Build.Box("lifted", new Vector3(0, 0, -2), new Vector3(0.5f, 0.5f, 0.5f)), 1, false);
        run.Frames(1);
        lifted.AddExplosionForce(10, Vector3.Zero, 5, 500, ForceMode.Impulse);
        Assert.True(lifted.Velocity.Y > 50 * MathF.Abs(lifted.Velocity.Z));
    }

    [Fact]
    public void AFrozenBodyIsNotMovedByImpactsOrGravity()
    {
        using var run = new GameRun(frameTime: 0.02f);
        var target = Build.Box("target", new Vector3(0, 3, 0), Vector3.One);
        var frozen = Build.Body(target, 50);
        frozen.Constraints = Freeze.All;
        var ball = Build.Body(Build.Box("ball", new Vector3(-5, 3, 0), new Vector3(0.5f, 0.5f, 0.5f)), 20, false);
        var log = target.Object.AddComponent<Recorder>();
        ball.Velocity = new Vector3(15, 0, 0);
        run.Seconds(1);
        Assert.Equal(1, log.Count("hit ball"));
        // Compared without tolerance: a frozen body may not drift even slightly while it is struck
        // and gravity pulls on it.
        Assert.Equal(new Vector3(0, 3, 0), target.Transform.Position);
        Assert.Equal(Quaternion.Identity, target.Transform.Rotation);
        Assert.True(ball.Velocity.X < 1, "the ball bounced off");
        // Unfrozen, it falls.
        frozen.Constraints = Freeze.None;
        run.Seconds(0.5f);
        Assert.True(target.Transform.Position.Y < 2.5f);
    }

    [Fact]
    public void BodiesFollowTheStepAndKinematicBodiesPushWithoutBeingPushed()
    {
        using var run = new GameRun(frameTime: 0.02f);
        Build.Ground();
        var crate = Build.Body(Build.Box("crate", new Vector3(0, 0.5f, 0), Vector3.One), 10);
        var pusher = Build.Body(Build.Box("pusher", new Vector3(-3, 0.5f, 0), Vector3.One), 1000);
        pusher.IsKinematic = true;
        run.Seconds(0.5f);
        Assert.Equal(0.5f, crate.Transform.Position.Y, 1);
        // 100 moves of 0.05 carry the pusher from -3 to 2 at 2.5 units per second. A frame after
        // each move lets the step meet the crate gradually instead of after one jump.
        for (int i = 0; i < 100; i++) { pusher.Transform.Position += new Vector3(0.05f, 0, 0); run.Frames(1); }
        Assert.Equal(2f, pusher.Transform.Position.X, 3);
        // The pusher's front face ends at 2.5, so a crate clear of it would have its centre near
        // 3; the limit allows for some overlap.
        Assert.True(crate.Transform.Position.X > 2.4f, $"crate pushed to {crate.Transform.Position}");
    }
}
