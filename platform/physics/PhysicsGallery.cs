/*
 * Builds a demo scene under one root object: Box makes the scenery and the loose bodies, and three
 * private behaviours then supply the motion. Blaster repeats an overlap query and pushes the
 * bodies it finds, Walker moves its capsule by time-scaled steps, and MazeRunner builds the shared
 * navigation grid and sends an agent across it. Build creates the maze walls before it adds
 * MazeRunner, because the grid has to be measured with them in place.
 */
using System.Collections;
using System.Numerics;
using Platform.Core;
using Platform.Hosting;
using Platform.Navigation;

namespace Platform.Physics;

/// <summary>The physics gallery: box stacks, a ramp, a swinging blast, a walking capsule and an agent crossing a maze.</summary>
[Gallery("physics")]
public static class PhysicsGallery
{
    public static void Build(Scene scene)
    {
        var root = new SceneObject("physics gallery");
        Box(root, "floor", new Vector3(0, -0.5f, 0), new Vector3(80, 1, 80));
        // Centres rise 1.01 for boxes 1 high, so a stack starts with gaps of 0.01 instead of
        // overlaps: 0.5, 1.51, 2.52 and so on above the floor's top at 0.
        for (int s = 0; s < 3; s++)
            for (int y = 0; y < 5; y++)
                Box(root, $"stack {s}.{y}", new Vector3(-12 + s * 3, 0.5f + y * 1.01f, 8), Vector3.One, mass: 20);
        var ramp = Box(root, "ramp", new Vector3(10, 1.5f, 8), new Vector3(10, 0.5f, 4));
        ramp.Transform.Rotation = MathX.Euler(0, 0, 20);
        Box(root, "ball on ramp", new Vector3(13, 4, 8), new Vector3(0.6f, 0.6f, 0.6f), mass: 5);
        root.AddComponent<Blaster>();
        var walker = new SceneObject("capsule walker", root.Transform);
        walker.Transform.Position = new Vector3(-5, 0.02f, -4);
        var mover = walker.AddComponent<CharacterMover>();
        mover.Radius = 0.4f; mover.Height = 1.8f; mover.Center = new Vector3(0, 0.9f, 0);
        walker.AddComponent<Walker>();
        // The maze: walls on a 4 m lattice with gaps.
        for (int i = 0; i < 6; i++)
        {
            // Even rows span x 4 to 20 and odd rows 8 to 24, so the open end changes sides from
            // row to row and the route must zigzag.
            Box(root, $"maze row {i}", new Vector3(14 + (i % 2 == 0 ? -2 : 2), 1, -20 + i * 4), new Vector3(16, 2, 0.4f));
        }
        var agentObj = new SceneObject("agent", root.Transform);
        agentObj.Transform.Position = new Vector3(14, 0, -22);
        agentObj.AddComponent<MazeRunner>();
    }

    static BoxCollider Box(SceneObject root, string name, Vector3 at, Vector3 size, float mass = 0)
    {
        var o = new SceneObject(name, root.Transform);
        o.Transform.Position = at;
        var b = o.AddComponent<BoxCollider>();
        b.Size = size;
        // A mass of 0 adds no RigidBody, which leaves the floor, ramp and walls as bare colliders
        // that a blast skips.
        if (mass > 0) o.AddComponent<RigidBody>().Mass = mass;
        return b;
    }

    /// <summary>Sets off a blast among the stacks every few seconds.</summary>
    sealed class Blaster : Behaviour
    {
        protected internal override void OnStart() => StartRoutine(Blasts());

        IEnumerator Blasts()
        {
            var hits = new Collider[64];
            while (true)
            {
                yield return Wait.Seconds(3);
                // The sine moves the blast between x -12 and -6, the span of the three stack
                // centres.
                var at = new Vector3(-9 + MathF.Sin(GameClock.Time) * 3, 0.5f, 7);
                int n = Physics.OverlapSphere(at, 6, hits);
                for (int i = 0; i < n; i++) hits[i].AttachedBody?.AddExplosionForce(300, at, 6, 1, ForceMode.Impulse);
            }
        }
    }

    /// <summary>Walks the capsule back and forth across the floor.</summary>
    sealed class Walker : Behaviour
    {
        protected internal override void OnFrame()
        {
            var m = GetComponent<CharacterMover>()!;
            var dir = MathF.Sin(GameClock.Time * 0.5f) > 0 ? Vector3.UnitX : -Vector3.UnitX;
            m.Move(dir * 3 * GameClock.DeltaTime + new Vector3(0, -2 * GameClock.DeltaTime, 0));
        }
    }

    /// <summary>Measures the gallery's grid once the walls are in place, then crosses the maze.</summary>
    sealed class MazeRunner : Behaviour
    {
        protected internal override void OnStart()
        {
            // The grid must be assigned before the agent asks for a route; its bounds match the
            // floor, 80 wide and centred on 0.
            Navigation.Navigation.Grid = NavGrid.Build(new NavGridSettings { Min = new Vector2(-40, -40), Max = new Vector2(40, 40), Top = 20 });
            var agent = Object.AddComponent<NavAgent>();
            agent.SetDestination(new Vector3(14, 0, 4));
        }
    }
}
