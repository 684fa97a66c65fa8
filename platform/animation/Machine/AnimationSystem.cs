using Platform.Core;

namespace Platform.Animation;

/// <summary>
/// The animation step of a run: advances every active animator in the order they were enabled, then poses
/// its character. One per run, created when the first animator is enabled.
/// </summary>
public sealed class AnimationSystem : IRunSystem
{
    readonly List<Animator> animators = new();
    Animator[] snapshot = Array.Empty<Animator>();
    bool changed;

    public static AnimationSystem ForCurrentRun()
    {
        var run = Runtime.Current ?? throw new InvalidOperationException("no game is running");
        var s = run.GetSystem<AnimationSystem>();
        if (s == null) { s = new AnimationSystem(); run.AddSystem(s); }
        return s;
    }

    public int Count => animators.Count;

    internal void Add(Animator a)
    {
        if (animators.Contains(a)) return;
        animators.Add(a);
        changed = true;
    }

    internal void Remove(Animator a)
    {
        if (animators.Remove(a)) changed = true;
    }

    public void AnimationStep(float dt)
    {
        if (changed) { snapshot = animators.ToArray(); changed = false; }
        foreach (var a in snapshot)
        {
            if (!a.IsActiveAndEnabled) continue;
            a.Step(dt);
            a.Pose?.Apply(a, dt);
        }
    }

    public void RunEnded() { animators.Clear(); snapshot = Array.Empty<Animator>(); }
}
