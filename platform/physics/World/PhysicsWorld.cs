using System.Numerics;
using System.Runtime.CompilerServices;
using JWorld = Jitter2.World;
using Jitter2;
using Jitter2.Dynamics;
using Platform.Core;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Platform.Physics;

/// <summary>
/// The one physics world of the running game: a Jitter2 world stepped in the frame's fixed steps,
/// with our colliders, bodies and character movers in it. Created on first use in a run and
/// dropped when the run ends. Trigger and collision callbacks go out after each step, on the main thread.
/// </summary>
internal sealed partial class PhysicsWorld : IRunSystem, ITransformWatcher
{
    static PhysicsWorld? current;
    internal static readonly Platform.Core.Logger Log = Platform.Core.Log.For("Platform.Physics");

#pragma warning disable CA2255 // the reset must be registered before the first run starts, as the core asks of process-wide services
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void RegisterReset() => ProcessState.Register("Platform.Physics", static () =>
    {
        current?.Dispose();
        current = null;
        LayerMatrix.Reset();
        Physics.ResetSettings();
    });

    /// <summary>The world of the current run, created on first use.</summary>
    public static PhysicsWorld Get()
    {
        var rt = Runtime.Current ?? throw new InvalidOperationException("physics needs a running game (no runtime is current)");
        if (current == null || current.runtime != rt)
        {
            current?.Dispose();
            current = new PhysicsWorld(rt);
            rt.AddSystem(current);
        }
        return current;
    }

    /// <summary>The world of the current run if one exists (queries on an empty game find nothing).</summary>
    public static PhysicsWorld? Existing => current != null && current.runtime == Runtime.Current ? current : null;

    readonly Runtime runtime;
    internal readonly JWorld World;
    readonly List<Collider> standalone = new();
    readonly List<RigidBody> bodies = new();
    readonly List<JBody> pendingSleep = new();
    readonly Dictionary<ulong, Collider> shapeOwners = new();
    readonly Action<Arbiter> beginCollide;

    PhysicsWorld(Runtime rt)
    {
        runtime = rt;
        World = new JWorld();
        World.SolveMode = SolveMode.Regular;
        World.Gravity = Physics.Gravity.J();
        World.BroadPhaseFilter = new PairFilter();
        beginCollide = OnBeginCollide;
    }

    public int Order => -100;

    /// <summary>Statics, bodies and triggers in the world (diagnostics and tests).</summary>
    public (int standalone, int bodies, int triggers) Counts => (standalone.Count, bodies.Count, triggers.Count);

    public void FixedStep(float dt)
    {
        World.Gravity = Physics.Gravity.J();
        SyncBeforeStep(dt);
        if (pendingSleep.Count > 0)
        {
            // New statics would stay awake for a while and cost every step: put them to sleep at once.
            foreach (var b in pendingSleep) if (b.IsValid && b.MotionType == MotionType.Static) World.ForceSleepIsland(b.Island);
            pendingSleep.Clear();
        }
        seenArbiters.Clear();
        World.Step(dt, false);
        SyncAfterStep();
    }

    public void AfterFixedStep(float dt)
    {
        ScanTriggers();
        DeliverEvents();
    }

    public void RunEnded() => Dispose();

    void Dispose()
    {
        if (current == this) current = null;
        if (!World.IsDisposed) World.Dispose();
    }

    // ---- shape bookkeeping ----

    void Register(Collider c)
    {
        foreach (var s in c.Shapes) shapeOwners[s.ShapeId] = c;
    }

    void Unregister(Collider c)
    {
        foreach (var s in c.Shapes) shapeOwners.Remove(s.ShapeId);
    }

    internal Collider? OwnerOf(ulong shapeId) => shapeOwners.GetValueOrDefault(shapeId);

    /// <summary>The nearest body in the world among the collider's object and its parents.</summary>
    static RigidBody? FindBody(Collider c)
    {
        for (var t = c.Transform; t != null; t = t.Parent)
        {
            var rb = t.Object.GetComponent<RigidBody>();
            if (rb != null && rb.InWorld) return rb;
        }
        return null;
    }

    static bool NearlyIdentity(Vector3 offset, Quaternion rot) =>
        offset.LengthSquared() < 1e-10f && MathF.Abs(rot.W) > 0.999999f;
}
