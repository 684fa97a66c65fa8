using System.Diagnostics;
using Platform.Core;

namespace Bench.Scenarios;

/// <summary>
/// Splits a headless frame into its phases with marker systems placed round the platform's own systems:
/// the behaviours' physics-step hooks (drivers, chasers), the physics world's steps and callbacks, the
/// frame hooks and routines (walkers, shooters), the animation systems, and the rest (late hooks, scene work).
/// </summary>
internal sealed class FramePhases
{
    readonly Stopwatch clock = Stopwatch.StartNew();
    double frameStart, lastMark, fixedStart, physicsMark, animStart;
    public double PhysicsHooks, PhysicsWorld, FrameHooks, Animation, Rest;
    int frames;
    readonly string physicsHooksLabel, frameHooksLabel;

    /// <summary>The labels say who runs in the two hook phases of the scene measured.</summary>
    public FramePhases(string physicsHooks = "lane drivers, chasers", string frameHooks = "walkers moving, shooters' rays")
    {
        physicsHooksLabel = physicsHooks;
        frameHooksLabel = frameHooks;
    }

    double Now => clock.Elapsed.TotalMilliseconds;

    public void Attach(Runtime runtime)
    {
        runtime.AddSystem(new Marker(int.MinValue + 1, this, first: true));
        runtime.AddSystem(new Marker(-50, this, first: false));
        runtime.AddSystem(new Marker(int.MaxValue - 1, this, first: false, last: true));
    }

    public void Frame(Runtime runtime)
    {
        frameStart = lastMark = Now;
        runtime.RunFrame(1f / 60f);
        Rest += Now - lastMark;
        frames++;
    }

    public string Report()
    {
        string P(double v) => (v / frames).ToString("F3");
        double total = (PhysicsHooks + PhysicsWorld + FrameHooks + Animation + Rest) / frames;
        return $"physics-step hooks ({physicsHooksLabel}) {P(PhysicsHooks)}, physics world {P(PhysicsWorld)}, frame hooks ({frameHooksLabel}) {P(FrameHooks)}, animation {P(Animation)}, the rest {P(Rest)}; total {total:F3} ms (means of {frames} frames, wall)";
    }

    sealed class Marker : IRunSystem
    {
        readonly FramePhases p;
        readonly bool first, last;
        public Marker(int order, FramePhases p, bool first, bool last = false) { Order = order; this.p = p; this.first = first; this.last = last; }
        public int Order { get; }

        public void FixedStep(float dt)
        {
            double now = p.Now;
            if (first) { p.PhysicsHooks += now - p.lastMark; p.fixedStart = now; }
            else if (!last) { p.PhysicsWorld += now - p.fixedStart; p.physicsMark = now; }
        }

        public void AfterFixedStep(float dt)
        {
            if (!last) return;
            double now = p.Now;
            p.PhysicsWorld += now - p.physicsMark;
            p.lastMark = now;
        }

        public void AnimationStep(float dt)
        {
            double now = p.Now;
            if (first) { p.FrameHooks += now - p.lastMark; p.animStart = now; }
            else if (last) { p.Animation += now - p.animStart; p.lastMark = now; }
        }
    }
}
