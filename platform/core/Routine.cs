using System.Collections;

namespace Platform.Core;

/// <summary>
/// A method that waits across frames. Yield <c>null</c> for the next frame, a <see cref="Wait"/>,
/// another <see cref="IEnumerator"/> (run nested), a <see cref="Routine"/> (wait for it) or an
/// <see cref="IAsyncStep"/> such as a scene load.
/// </summary>
public sealed class Routine
{
    readonly Stack<IEnumerator> stack = new();
    internal Wait? CurrentWait;
    /// <summary>When the current wait ends (its deadline or target frame), kept here so one wait object can serve many routines.</summary>
    internal double WaitMark;
    internal Routine? WaitingFor;
    internal IAsyncStep? WaitingStep;

    internal Routine(Behaviour owner, IEnumerator body) { Owner = owner; stack.Push(body); }

    public Behaviour Owner { get; }
    public bool IsDone { get; private set; }
    /// <summary>Frame in which the routine last ran; a wait never ends in the frame it began.</summary>
    internal int LastStepFrame = -1;

    public void Stop()
    {
        if (IsDone) return;
        IsDone = true;
        stack.Clear();
        Owner.Routines?.Remove(this);
    }

    /// <summary>Advances until the next wait. Returns false when finished.</summary>
    internal void Step()
    {
        LastStepFrame = GameClock.FrameCount;
        CurrentWait = null; WaitingFor = null; WaitingStep = null;
        while (!IsDone && stack.Count > 0)
        {
            var top = stack.Peek();
            bool moved;
            try { moved = top.MoveNext(); }
            catch (Exception e)
            {
                Log.For("Platform.Routine").Exception(e, $"routine on {Owner}");
                Stop();
                return;
            }
            if (IsDone) return; // stopped from inside
            if (!moved) { stack.Pop(); continue; }
            switch (top.Current)
            {
                case null: CurrentWait = Wait.NextFrame; return;
                case Wait w: WaitMark = w.Begin(); CurrentWait = w; return;
                case IEnumerator nested: stack.Push(nested); continue;
                case Routine other: if (other.IsDone) continue; WaitingFor = other; return;
                case IAsyncStep step: if (step.IsDone) continue; WaitingStep = step; return;
                default: CurrentWait = Wait.NextFrame; return;
            }
        }
        Stop();
    }

    internal bool ReadyToResume(bool fixedStep)
    {
        if (WaitingFor != null) return !fixedStep && WaitingFor.IsDone;
        if (WaitingStep != null) return !fixedStep && WaitingStep.IsDone;
        if (CurrentWait == null) return !fixedStep;
        return CurrentWait.IsFixedStep == fixedStep && CurrentWait.Ready(WaitMark);
    }
}

/// <summary>Something a routine can wait for that completes on its own (a scene load, for example).</summary>
public interface IAsyncStep
{
    bool IsDone { get; }
}

/// <summary>
/// The waits a routine can yield. A wait holds no state of its own, so one instance may be kept and
/// yielded again, by any number of routines.
/// </summary>
public abstract class Wait
{
    internal static readonly Wait NextFrame = new FrameWait();

    internal virtual bool IsFixedStep => false;
    /// <summary>Called when a routine yields this wait; the result is handed back to <see cref="Ready"/>.</summary>
    internal virtual double Begin() => 0;
    internal abstract bool Ready(double mark);

    /// <summary>Waits this many seconds of game time (stops while the time scale is 0).</summary>
    public static Wait Seconds(float seconds) => new GameTimeWait(seconds);
    /// <summary>Waits this many seconds of real time (goes on while the time scale is 0).</summary>
    public static Wait RealSeconds(float seconds) => new RealTimeWait(seconds);
    /// <summary>Resumes after the next fixed step's physics.</summary>
    public static Wait FixedStep() => new FixedWait();
    public static Wait Until(Func<bool> condition) => new ConditionWait(condition, true);
    public static Wait While(Func<bool> condition) => new ConditionWait(condition, false);
    /// <summary>Resumes after the given number of frames.</summary>
    public static Wait Frames(int count) => new FramesWait(count);

    sealed class FrameWait : Wait { internal override bool Ready(double mark) => true; }

    sealed class GameTimeWait(float seconds) : Wait
    {
        internal override double Begin() => GameClock.Time + seconds;
        internal override bool Ready(double until) => GameClock.Time >= (float)until - 1e-6f;
    }

    sealed class RealTimeWait(float seconds) : Wait
    {
        internal override double Begin() => GameClock.UnscaledTime + seconds;
        internal override bool Ready(double until) => GameClock.UnscaledTime >= (float)until - 1e-6f;
    }

    sealed class FixedWait : Wait
    {
        internal override bool IsFixedStep => true;
        internal override bool Ready(double mark) => true;
    }

    sealed class ConditionWait(Func<bool> condition, bool until) : Wait
    {
        internal override bool Ready(double mark) => condition() == until;
    }

    sealed class FramesWait(int count) : Wait
    {
        internal override double Begin() => GameClock.FrameCount + count;
        internal override bool Ready(double target) => GameClock.FrameCount >= target;
    }
}

/// <summary>Runs the routines of the running game at their defined points of the frame.</summary>
internal sealed class RoutineScheduler
{
    readonly List<Routine> active = new();
    readonly List<Routine> added = new();

    public int Count => active.Count + added.Count;

    public void Start(Routine r)
    {
        r.Step();
        if (!r.IsDone) added.Add(r);
    }

    /// <summary>Resumes every routine whose wait is over; fixed-step waits resume only in fixed steps.</summary>
    public void Resume(bool fixedStep)
    {
        if (added.Count > 0) { active.AddRange(added); added.Clear(); }
        for (int i = 0; i < active.Count; i++)
        {
            var r = active[i];
            if (r.IsDone || !r.Owner.IsActiveAndEnabledOrDisabledButActive()) { if (!r.IsDone && r.Owner.IsDestroyed) r.Stop(); continue; }
            if (!fixedStep && r.LastStepFrame == GameClock.FrameCount) continue;
            if (r.ReadyToResume(fixedStep)) r.Step();
        }
        active.RemoveAll(static r => r.IsDone);
    }

    public void Clear() { active.Clear(); added.Clear(); }
}

internal static class BehaviourRoutineRules
{
    /// <summary>Routines keep running while their object is active, even if the behaviour itself is disabled.</summary>
    public static bool IsActiveAndEnabledOrDisabledButActive(this Behaviour b) => !b.IsDestroyed && b.Object.ActiveInHierarchy;
}
