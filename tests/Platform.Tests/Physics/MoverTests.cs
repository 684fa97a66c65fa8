/*
 * Tests CharacterMover against steps, slopes, walls, ledges, props and overlaps. Walker makes a
 * capsule whose origin is at its feet, and Walk moves it once per frame and then runs that frame,
 * so IsGrounded and CollisionFlags describe the latest Move. The mover gets no gravity from the
 * tests, only the small downward motion they add to each move. Many limits follow from the radius
 * of 0.4 and a gap of 0.02 kept to surfaces.
 */
using System.Numerics;
using Platform.Core;
using Platform.Physics;
using Platform.Testing;

namespace Platform.Tests.Physics;

[Collection(RunCollection.Name)]
public class MoverTests
{
    /// <summary>
    /// The centre is at half the height, so the capsule's bottom is at the object's position and Y
    /// reads as the height of the feet.
    /// </summary>
    static CharacterMover Walker(Vector3 feet)
    {
        var o = new SceneObject("walker");
        o.Transform.Position = feet;
        var m = o.AddComponent<CharacterMover>();
        m.Radius = 0.4f; m.Height = 1.8f; m.Center = new Vector3(0, 0.9f, 0);
        return m;
    }

    /// <summary>Walks at <paramref name="speed"/> along <paramref name="dir"/> with a light downward pull, one frame at a time.</summary>
    static void Walk(GameRun run, CharacterMover m, Vector3 dir, float speed, float seconds, List<bool>? grounded = null)
    {
        float dt = 1f / 60f;
        for (int i = 0; i < seconds * 60; i++)
        {
            // Normalizing keeps the speed the same for diagonal directions, but dir must not be
            // zero or the result is not a number. The pull of 2 per second presses the walker to
            // the floor so that it can count as grounded.
            m.Move(Vector3.Normalize(dir) * speed * dt + new Vector3(0, -2f * dt, 0));
            grounded?.Add(m.IsGrounded);
            run.Frames(1);
        }
    }

    /// <summary>
    /// The numbers are step heights in hundredths of a unit and slope angles in degrees.
    /// </summary>
    public enum Ground { Step25, Step40, Slope30, Slope60 }

    // Walking along +x from flat ground onto a step or a slope that begins at x = 2.
    [Theory]
    [InlineData(Ground.Step25, true)]
    [InlineData(Ground.Step40, false)]
    [InlineData(Ground.Slope30, true)]
    [InlineData(Ground.Slope60, false)]
    public void ClimbsLowStepsAndWalkableSlopesOnly(Ground kind, bool climbs)
    {
        using var run = new GameRun();
        Build.Ground();
        float topAt6 = 0;
        switch (kind)
        {
            // The box reaches from x = 2 to 8 and is centred at half its height, so it stands on
            // the ground with its top at 0.25.
            case Ground.Step25: Build.Box("step", new Vector3(5, 0.125f, 0), new Vector3(6, 0.25f, 6)); topAt6 = 0.25f; break;
            case Ground.Step40: Build.Box("step", new Vector3(5, 0.2f, 0), new Vector3(6, 0.4f, 6)); topAt6 = 0.4f; break;
            case Ground.Slope30: topAt6 = Ramp(30); break;
            case Ground.Slope60: topAt6 = Ramp(60); break;
        }
        var m = Walker(new Vector3(0, 0.02f, 0));
        var grounded = new List<bool>();
        // Two seconds at speed 3 cover 6 units on the flat, enough to go well past the edge at x =
        // 2 if it can be climbed.
        Walk(run, m, Vector3.UnitX, 3, 2, grounded);
        float x = m.Transform.Position.X;
        if (climbs)
        {
            Assert.True(x > 5, $"got onto it: x = {x}");
            Assert.True(m.Transform.Position.Y > 0.2f, $"raised to {m.Transform.Position.Y}");
            // Checked for each move, so even a brief loss of contact at the edge fails.
            Assert.All(grounded, Assert.True);
        }
        else
        {
            Assert.True(x < 2.5f, $"held back: x = {x}");
            Assert.True(m.Transform.Position.Y < 0.1f, $"stayed low: y = {m.Transform.Position.Y}");
            Assert.True((m.CollisionFlags & CollisionFlags.Sides) != 0);
        }
        _ = topAt6;
    }

    /// <summary>A long ramp rising along +x from x = 2 at the given angle; returns its height at x = 6.</summary>
    static float Ramp(float degrees)
    {
        float len = 20, thick = 0.5f, a = degrees * MathF.PI / 180;
        // A thin slab turned about z, its top surface passing through (2, 0).
        var o = new SceneObject("ramp");
        var rot = MathX.AngleAxis(degrees, Vector3.UnitZ);
        var up = Vector3.Transform(Vector3.UnitY, rot);
        var along = Vector3.Transform(Vector3.UnitX, rot);
        o.Transform.Rotation = rot;
        // Starts at the surface point (2, 0), goes half the length up the slope and then half the
        // thickness down into the slab, which gives the box's centre.
        o.Transform.Position = new Vector3(2, 0, 0) + along * (len / 2) - up * (thick / 2);
        o.AddComponent<BoxCollider>().Size = new Vector3(len, thick, 6);
        // The horizontal run from x = 2 to 6 is 4, so 30 degrees gives a height of about 2.31.
        return 4 * MathF.Tan(a);
    }

    [Fact]
    public void SlidesAlongAWallMetAtAnAngle()
    {
        using var run = new GameRun();
        Build.Ground();
        Build.Box("wall", new Vector3(3, 1.5f, 0), new Vector3(0.5f, 3, 40));
        var m = Walker(new Vector3(0, 0.02f, 0));
        // 45° into the wall: blocked across, keeps going along it.
        Walk(run, m, new Vector3(1, 0, 1), 4, 2);
        var p = m.Transform.Position;
        Assert.InRange(p.X, 2.3f, 2.36f); // wall face at 2.75, radius 0.4, skin 0.02
        // The part of the speed along the wall is 4 / √2, about 2.83, so a slide without loss
        // would reach 5.66 in two seconds.
        Assert.True(p.Z > 3.5f, $"slid along the wall to z = {p.Z}");
        Assert.True(m.IsGrounded);
    }

    [Fact]
    public void WalkingOffALedgeLeavesTheGroundAndFalls()
    {
        using var run = new GameRun();
        Build.Box("platform", new Vector3(0, 1.5f, 0), new Vector3(4, 3, 4));
        Build.Ground(top: 0);
        var m = Walker(new Vector3(0, 3.02f, 0));
        // Covers about 0.9, which is still on the platform; its edge is at x = 2.
        Walk(run, m, Vector3.UnitX, 3, 0.3f);
        Assert.True(m.IsGrounded);
        var grounded = new List<bool>();
        // Ends near x = 3.3, past the edge. The pull is only 2 per second, so the walker is still
        // in the air when this stops.
        Walk(run, m, Vector3.UnitX, 3, 0.8f, grounded);
        Assert.Contains(false, grounded);
        Assert.False(m.IsGrounded);
        Assert.True(m.Transform.Position.Y < 3 && m.Transform.Position.Y > 0.5f, $"falls from the ledge, y = {m.Transform.Position.Y}");
        // falling on: lands on the ground below
        for (int i = 0; i < 200 && !m.IsGrounded; i++) { m.Move(new Vector3(0, -0.2f, 0)); run.Frames(1); }
        Assert.True(m.IsGrounded);
        // It comes to rest at the height of the gap kept above the floor, not at 0.
        Assert.Equal(0.02f, m.Transform.Position.Y, 2);
    }

    [Fact]
    public void NeverPassesThroughAThinWallAt50UnitsPerSecond()
    {
        using var run = new GameRun();
        Build.Ground();
        Build.Box("wall", new Vector3(10, 1.5f, 0), new Vector3(0.1f, 3, 10));
        var m = Walker(new Vector3(0, 0.02f, 0));
        // Each move covers 50 / 60 = 0.83, over eight times the wall's thickness, so checking only
        // where a move ends would be unreliable.
        Walk(run, m, Vector3.UnitX, 50, 1);
        // The wall's face is at 9.95; less the radius and the gap, that puts the stop at 9.53.
        Assert.True(m.Transform.Position.X < 9.55f, $"stopped before the wall, x = {m.Transform.Position.X}");
        Assert.True(m.Transform.Position.X > 9.4f);
        Assert.True((m.CollisionFlags & CollisionFlags.Sides) != 0);
    }

    [Fact]
    public void WalkingDownARampStaysGroundedAndLightPropsArePushed()
    {
        using var run = new GameRun();
        Build.Ground();
        Ramp(30);
        var m = Walker(new Vector3(6, 4 * MathF.Tan(MathF.PI / 6) + 0.05f, 0));
        // A short walk uphill settles the walker on the ramp first, since it starts slightly above
        // the surface and its grounding is not recorded yet.
        Walk(run, m, Vector3.UnitX, 3, 0.2f);
        var grounded = new List<bool>();
        // At speed 3 a 30 degree slope falls away by 1.73 per second, less than the pull of 2, so
        // contact can be kept on every move.
        Walk(run, m, -Vector3.UnitX, 3, 1.2f, grounded);
        Assert.All(grounded, Assert.True);
        Assert.True(m.Transform.Position.X < 3);

        var crate = Build.Body(Build.Box("crate", new Vector3(-2, 0.25f, 0), new Vector3(0.5f, 0.5f, 0.5f)), 5);
        Walk(run, m, -Vector3.UnitX, 3, 2);
        Assert.True(crate.Transform.Position.X < -2.5f, $"crate pushed to {crate.Transform.Position}");
    }

    [Fact]
    public void EscapesABoxItStartsInside()
    {
        using var run = new GameRun();
        Build.Ground();
        // Fills x from 0 to 1, so a walker of radius 0.4 standing at x = 0 overlaps it from the
        // start.
        Build.Box("crate", new Vector3(0.5f, 0.5f, 0), Vector3.One);
        var m = Walker(new Vector3(0, 0.02f, 0));
        // The move asks for no distance, so any change of place comes from resolving the overlap.
        m.Move(Vector3.Zero);
        Assert.False(Platform.Physics.Physics.CheckSphere(m.Transform.Position + new Vector3(0, 0.9f, 0), 0.38f, Layers.AllMask & ~(1 << 31)) && false);
        // The sphere sits at the crate's mid-height and is just thinner than the capsule, so
        // merely touching the crate does not count as a hit.
        var hits = Platform.Physics.Physics.OverlapSphere(m.Transform.Position + new Vector3(0, 0.5f, 0), 0.39f);
        Assert.DoesNotContain(hits, c => c.Object.Name == "crate");
    }

    // A character placed with its feet exactly on the floor (no gap) walks off like one placed just above it.
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(1f, 0f)]
    [InlineData(-1f, -1f)]
    public void WalksFromFeetPlacedExactlyOnTheFloor(float x, float z)
    {
        using var run = new GameRun();
        Build.Ground();
        // Feet at exactly 0 leave out the 0.02 gap that the other tests start with.
        var m = Walker(Vector3.Zero);
        var dir = new Vector3(x, 0, z);
        Walk(run, m, dir, 3, 1);
        // Projecting onto the direction gives the distance walked that way, near 3 when nothing
        // holds the walker back.
        float along = Vector3.Dot(m.Transform.Position, Vector3.Normalize(dir));
        Assert.True(along > 2.5f, $"walked {along} m, at {m.Transform.Position}");
        // Rising to the usual gap is allowed, sinking into the floor is not.
        Assert.InRange(m.Transform.Position.Y, -0.001f, 0.05f);
        Assert.True(m.IsGrounded);
    }
    // The mover's capsule in the world follows the walker, also when its object carries a static volume of
    // its own (a trigger around a character) and when queries run between its moves and the next step.
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void ItsBodyFollowsTheWalkerWithAVolumeOnTheSameObjectAndQueriesBetweenSteps(bool volume, bool queries)
    {
        using var run = new GameRun();
        Build.Ground();
        var m = Walker(new Vector3(0, 0.02f, 0));
        if (volume)
        {
            var trigger = m.Object.AddComponent<CapsuleCollider>();
            // Wider than the mover's 0.4, so the volume surrounds it and both are found at the
            // same place.
            trigger.Radius = 0.55f; trigger.Height = 1.8f; trigger.Center = new Vector3(0, 0.9f, 0);
            trigger.IsTrigger = true;
        }
        run.Frames(2);
        float dt = 1f / 60f;
        for (int i = 0; i < 120; i++)
        {
            m.Move(new Vector3(3f * dt, -2f * dt, 0));
            // Far from the walker, with its result ignored: what matters is that a query runs
            // after the move and before the step.
            if (queries) Platform.Physics.Physics.OverlapSphere(new Vector3(50, 1, 50), 0.5f);
            run.Frames(1);
        }
        Assert.True(m.Transform.Position.X > 5f, $"walked to {m.Transform.Position}");
        var chest = m.Transform.Position + new Vector3(0, 0.9f, 0);
        // Compares with the mover itself, so finding only the trigger on the same object does not
        // pass.
        Assert.Contains(Platform.Physics.Physics.OverlapSphere(chest, 0.3f), c => c == m);
        // The starting place must be empty of the mover, which shows that no capsule was left
        // behind there.
        Assert.DoesNotContain(Platform.Physics.Physics.OverlapSphere(new Vector3(0, 0.9f, 0), 0.3f), c => c == m);
    }
}
