/*
 * Runs the melee weapon, the hostile's movement and the checkpoint against real colliders, movers
 * and a navigation grid. Box and Mover build the scene, the kit component is added to an object,
 * and frames are stepped until the expected effect appears. Unlike a test with a substitute query,
 * the results here depend on collider sizes, trigger flags and the order in which the scene is
 * built.
 */
using System.Numerics;
using Platform.Animation;
using Platform.Core;
using Platform.Kits.SampleKit;
using Platform.Navigation;
using Platform.Physics;
using Platform.Testing;

namespace Platform.Tests.Kits;

/// <summary>The kit pieces on the real physics world and navigation grid.</summary>
[Collection(RunCollection.Name)]
public class PhysicsBackedKitTests
{
    /// <summary>
    /// Adds a box collider either to a new object at centre or to the one given in "on". In the
    /// second case centre is ignored and the object keeps its own position, which is why such calls
    /// pass default.
    /// </summary>
    static void Box(Vector3 centre, Vector3 size, bool trigger = false, SceneObject? on = null)
    {
        var o = on ?? new SceneObject("box");
        if (on == null) o.Transform.Position = centre;
        var b = o.AddComponent<BoxCollider>();
        b.Size = size;
        b.IsTrigger = trigger;
    }

    static CharacterMover Mover(SceneObject o)
    {
        var m = o.AddComponent<CharacterMover>();
        // The centre is at half the height, 0.9 of 1.8, so the mover's bottom is at the object's
        // position and an object at y = 0 stands on ground whose top is 0.
        m.Radius = 0.35f; m.Height = 1.8f; m.Center = new Vector3(0f, 0.9f, 0f);
        return m;
    }

    [Fact]
    public void MeleeWeaponHitsSolidCollidersOnceAndNotItsOwner()
    {
        using var run = new GameRun(frameTime: 0.02f);
        var player = new SceneObject("player");
        Mover(player);
        var staff = new SceneObject("Staff", player.Transform);
        // The staff starts inside the player's own mover, 0.1 from an axis whose radius is 0.35,
        // so the owner's collider is within reach.
        staff.Transform.LocalPosition = new Vector3(0f, 1.2f, 0.1f);
        var weapon = staff.AddComponent<MeleeWeapon>();
        weapon.owner = player;
        var hits = new List<MeleeHit>();
        weapon.OnDamage = hits.Add;
        var enemy = new SceneObject("enemy");
        enemy.Transform.Position = new Vector3(0f, 0f, 0.9f);
        Mover(enemy);
        var ghost = new SceneObject("ghost");
        // The ghost's box spans z 0.3 to 1.3, while the enemy's near side is at 0.9 - 0.35 = 0.55.
        // A query that counted triggers would therefore meet the ghost as well.
        ghost.Transform.Position = new Vector3(0f, 1.2f, 0.8f);
        Box(default, Vector3.One, trigger: true, on: ghost); // a trigger volume is never hit
        run.Frames(2);
        weapon.BeginAttack(false);
        run.Frames(10);
        weapon.EndAttack();
        Assert.Single(hits);
        Assert.Same(enemy, hits[0].Target);
    }

    [Fact]
    public void HostileWalksAroundAWallAlongItsAgentsPathOnItsMover()
    {
        using var run = new GameRun(frameTime: 0.05f);
        // The box is 1 high and centred at -0.5, so its top is at y = 0.
        Box(new Vector3(0f, -0.5f, 0f), new Vector3(30f, 1f, 30f)); // ground
        Box(new Vector3(0f, 1.5f, 0f), new Vector3(10f, 3f, 1f));   // a wall between start and goal
        // Built after the ground and the wall, so that both exist when the grid is made. The agent
        // radius of 0.4 is a little more than the mover's 0.35, which leaves the path some room at
        // the wall's corners.
        Platform.Navigation.Navigation.Grid = NavGrid.Build(new NavGridSettings { Min = new Vector2(-15f, -15f), Max = new Vector2(15f, 15f), CellSize = 0.5f, Top = 20f, AgentRadius = 0.4f });
        var c = new AnimatorController("hostile");
        c.AddLayer("Base Layer").AddState("ChomperRunForward", PeopleClips.HostilePursuit).WithRootMotion(4f);
        var o = new SceneObject("chomper");
        // Start and goal are at z -4 and 4, with the wall covering x -5 to 5 between them, so a
        // straight walk cannot arrive.
        o.Transform.Position = new Vector3(0f, 0.05f, -4f);
        o.AddComponent<Animator>().Controller = c;
        Mover(o);
        o.AddComponent<NavAgent>();
        var h = o.AddComponent<HostileMovementController>();
        var goal = new Vector3(0f, 0f, 4f);
        run.Frames(1);
        h.SetTarget(goal);
        // Height is dropped from the comparison, so only the distance over the ground counts.
        run.Until(() => Vector3.Distance(o.Transform.Position with { Y = 0f }, goal) < 0.6f, 400, "the hostile reaches the far side of the wall");
        Assert.True(h.IsGrounded);
        Assert.Equal(PathStatus.Complete, h.PathStatus);
    }

    [Fact]
    public void AStandingHostileStillFallsWhenTheGroundGoesFromUnderIt()
    {
        using var run = new GameRun(frameTime: 0.02f);
        Box(new Vector3(0f, -0.5f, 0f), new Vector3(30f, 1f, 30f));
        var ledge = new SceneObject("ledge");
        ledge.Transform.Position = new Vector3(0f, 1.5f, 0f);
        // The ledge's top is at 1.5 + 0.5 = 2, and the guard starts just above it at 2.02.
        Box(default, new Vector3(3f, 1f, 3f), on: ledge);
        var c = new AnimatorController("standing");
        c.AddLayer("Base Layer").AddState("Idle", PeopleClips.HostileIdle);
        var o = new SceneObject("guard");
        o.Transform.Position = new Vector3(0f, 2.02f, 0f);
        o.AddComponent<Animator>().Controller = c;
        Mover(o);
        var h = o.AddComponent<HostileMovementController>();
        // This guard has no NavAgent and no target, so nothing but falling can move it downwards.
        h.SetFollowNavmeshAgent(false);
        run.Frames(30);
        Assert.True(h.IsGrounded);
        Assert.InRange(o.Transform.Position.Y, 1.95f, 2.1f);
        // The ground's top is at 0, two units below. First the guard is shown to rest on the
        // ledge, so the later drop comes from removing it.
        Engine.DestroyNow(ledge);
        run.Until(() => o.Transform.Position.Y < 0.1f, 200, "the guard drops to the ground below");
    }

    sealed class Player : Behaviour, ICheckpointListener
    {
        public Checkpoint? Last;
        /// <summary>
        /// Keeps the checkpoint it was given, which the walking loop also uses as its signal to
        /// stop.
        /// </summary>
        public void SetCheckpoint(Checkpoint checkpoint) => Last = checkpoint;
    }

    [Fact]
    public void WalkingIntoACheckpointVolumeSetsTheCheckpoint()
    {
        using var run = new GameRun(frameTime: 0.02f);
        Box(new Vector3(0f, -0.5f, 0f), new Vector3(30f, 1f, 30f));
        var cpObject = new SceneObject("checkpoint");
        cpObject.Transform.Position = new Vector3(0f, 1f, 3f);
        // The volume spans z 2.5 to 3.5. The player's front edge is 0.35 ahead of its centre, so
        // it reaches the volume at about z = 2.15, after some 36 steps of 0.06.
        Box(default, new Vector3(4f, 2f, 1f), trigger: true, on: cpObject);
        var cp = cpObject.AddComponent<Checkpoint>();
        var player = new SceneObject("player");
        player.Transform.Position = new Vector3(0f, 0.05f, 0f);
        var mover = Mover(player);
        var listener = player.AddComponent<Player>();
        for (int i = 0; i < 100 && listener.Last == null; i++)
        {
            // The small downward part keeps the mover pressed to the ground as it walks.
            mover.Move(new Vector3(0f, -0.01f, 0.06f));
            run.Frames(1);
        }
        Assert.Same(cp, listener.Last);
    }
}
