/*
 * Lays out several physics demonstrations under one root object and lets three small behaviours
 * drive them. Build places everything through Box and Body, where the mass decides whether an
 * object gets a rigid body, and has GalleryShapes draw each collider. At run time Blaster pushes
 * the loose bodies about, Walker moves the capsule and MazeRunner sends an agent through the
 * walls. The navigation grid is measured from the placed walls, so they must all exist before
 * MazeRunner starts.
 */
using Gallery;
using Platform.Physics;
using System.Collections;
using System.Numerics;
using Platform.Core;
using Platform.Hosting;
using Platform.Navigation;
using Platform.Rendering;

namespace Gallery.Physics;

/// <summary>
/// The physics gallery: box stacks, a ramp with a ball and a barrel, a swinging blast, a walking capsule
/// and an agent crossing a maze, each collider drawn in its own shape and seen from a raised camera.
/// </summary>
[Gallery("physics")]
public static class PhysicsGallery
{
    static readonly Rgba Ground = Rgba.Bytes(118, 140, 104), Stone = Rgba.Bytes(170, 168, 160), Wall = Rgba.Bytes(196, 178, 140);
    static readonly Rgba Crate = Rgba.Bytes(214, 132, 52), CrateDark = Rgba.Bytes(150, 86, 40), Ball = Rgba.Bytes(60, 120, 220), Barrel = Rgba.Bytes(200, 60, 50), Capsule = Rgba.Bytes(250, 210, 60);

    public static void Build(Scene scene)
    {
        var root = new SceneObject("physics gallery");
        // One metre thick and centred at -0.5, so its top lies at y = 0, the level from which the
        // other heights are set.
        Box(root, "floor", new Vector3(0, -0.5f, 0), new Vector3(80, 1, 80), Ground);
        // Three stacks of five at x = -12, -9 and -6. The 1.01 step leaves a centimetre between
        // the unit crates, so they do not start out overlapping.
        for (int s = 0; s < 3; s++)
            for (int y = 0; y < 5; y++)
                Box(root, $"stack {s}.{y}", new Vector3(-12 + s * 3, 0.5f + y * 1.01f, 8), Vector3.One, (s + y) % 2 == 0 ? Crate : CrateDark, mass: 20);
        var ramp = Box(root, "ramp", new Vector3(10, 1.5f, 8), new Vector3(10, 0.5f, 4), Stone);
        // Turning the object after Box has drawn it is fine, since the mesh is a child and turns
        // along. The ball and barrel start above its +x half.
        ramp.Transform.Rotation = MathX.Euler(0, 0, 20);
        var ball = Body(root, "ball on ramp", new Vector3(13, 4, 7), mass: 5).AddComponent<SphereCollider>();
        ball.Radius = 0.4f;
        // Draw reads the radius once to scale the mesh, so the collider's size has to be set
        // before this call; the barrel and the walker follow the same order.
        GalleryShapes.Draw(ball, Ball);
        var barrel = Body(root, "barrel on ramp", new Vector3(12, 4.5f, 9), mass: 30).AddComponent<CapsuleCollider>();
        barrel.Radius = 0.35f; barrel.Height = 1.4f; barrel.Axis = 2; // lying across the slope, it rolls down
        GalleryShapes.Draw(barrel, Barrel);
        root.AddComponent<Blaster>();
        var walker = new SceneObject("capsule walker", root.Transform);
        walker.Transform.Position = new Vector3(-5, 0.02f, -4);
        var mover = walker.AddComponent<CharacterMover>();
        // The centre is half the height, which puts the object's own position at the capsule's
        // feet.
        mover.Radius = 0.4f; mover.Height = 1.8f; mover.Center = new Vector3(0, 0.9f, 0);
        walker.AddComponent<Walker>();
        GalleryShapes.Draw(mover, Capsule);
        walker.AddComponent<BlobShadow>();
        // The maze: walls on a 4 m lattice with gaps.
        for (int i = 0; i < 6; i++)
        {
            // Rows stand 4 m apart from z = -20 to z = 0. Even rows span x = 4 to 20 and odd rows
            // 8 to 24, so the way round shifts from row to row.
            Box(root, $"maze row {i}", new Vector3(14 + (i % 2 == 0 ? -2 : 2), 1, -20 + i * 4), new Vector3(16, 2, 0.4f), Wall);
        }
        var agentObj = new SceneObject("agent", root.Transform);
        agentObj.Transform.Position = new Vector3(14, 0, -22);
        // MazeRunner must start before AgentMarker: its OnStart adds the NavAgent that the marker
        // looks up once in its own OnStart. Without it the marker draws no path.
        agentObj.AddComponent<MazeRunner>();
        agentObj.AddComponent<AgentMarker>();
        agentObj.AddComponent<BlobShadow>();
        var cam = new SceneObject("camera") { Tag = Camera.MainCameraTag };
        cam.AddComponent<Camera>().FieldOfView = 50;
        cam.Transform.Position = new Vector3(0, 17, -34);
        cam.Transform.LookAt(new Vector3(5, 0, -3));
    }

    /// <summary>
    /// A mass of zero, the default, gives a fixed collider without a rigid body; a positive mass
    /// goes through Body and can be pushed.
    /// </summary>
    static BoxCollider Box(SceneObject root, string name, Vector3 at, Vector3 size, Rgba color, float mass = 0)
    {
        SceneObject o;
        if (mass > 0) o = Body(root, name, at, mass);
        else
        {
            o = new SceneObject(name, root.Transform);
            o.Transform.Position = at;
        }
        var b = o.AddComponent<BoxCollider>();
        b.Size = size;
        GalleryShapes.Draw(b, color);
        return b;
    }

    static SceneObject Body(SceneObject root, string name, Vector3 at, float mass)
    {
        var o = new SceneObject(name, root.Transform);
        o.Transform.Position = at;
        o.AddComponent<RigidBody>().Mass = mass;
        return o;
    }

    /// <summary>Sets off a blast among the stacks every few seconds.</summary>
    sealed class Blaster : Behaviour
    {
        protected internal override void OnStart() => StartRoutine(Blasts());

        IEnumerator Blasts()
        {
            // One buffer serves every blast; only the first n entries belong to the current one,
            // and later entries may be left from before.
            var hits = new Collider[64];
            bool first = true;
            while (true)
            {
                yield return Wait.Seconds(first ? 2 : 3);
                first = false;
                // The sine sweeps x from -12 to -6, the range of the three stacks, with z one
                // metre in front of them.
                var at = new Vector3(-9 + MathF.Sin(GameClock.Time) * 3, 0.5f, 7);
                int n = Platform.Physics.Physics.OverlapSphere(at, 6, hits);
                // Fixed colliders such as the floor can be among the hits; they have no attached
                // body and are passed over.
                for (int i = 0; i < n; i++) hits[i].AttachedBody?.AddExplosionForce(200, at, 6, 1, ForceMode.Impulse);
            }
        }
    }

    /// <summary>Walks the capsule back and forth across the floor.</summary>
    sealed class Walker : Behaviour
    {
        protected internal override void OnFrame()
        {
            var m = GetComponent<CharacterMover>()!;
            // The sign flips every 2π seconds, about 6.3, so a leg at 3 m/s is at most some 19 m.
            var dir = MathF.Sin(GameClock.Time * 0.5f) > 0 ? Vector3.UnitX : -Vector3.UnitX;
            // The steady downward 2 m/s keeps the capsule on the floor; both parts scale with the
            // frame time, so speed does not depend on frame rate.
            m.Move(dir * 3 * GameClock.DeltaTime + new Vector3(0, -2 * GameClock.DeltaTime, 0));
        }
    }

    /// <summary>Measures the gallery's grid once the walls are in place, then crosses the maze.</summary>
    sealed class MazeRunner : Behaviour
    {
        protected internal override void OnStart()
        {
            // The grid is shared static state and is set before the agent asks for a route. Its
            // bounds match the 80 m floor.
            Platform.Navigation.Navigation.Grid = NavGrid.Build(new NavGridSettings { Min = new Vector2(-40, -40), Max = new Vector2(40, 40), Top = 20 });
            var agent = Object.AddComponent<NavAgent>();
            // Beyond the last wall at z = 0, while the agent starts before the first at z = -22,
            // so it has to pass every row.
            agent.SetDestination(new Vector3(14, 0, 4));
        }
    }
}
