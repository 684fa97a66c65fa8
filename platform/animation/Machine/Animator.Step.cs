using System.Numerics;
using Platform.Core;

namespace Platform.Animation;

public sealed partial class Animator
{
    /// <summary>At most this many loops of one state fire their events in one step (a huge step cannot flood).</summary>
    const int MaxEventLoopsPerStep = 16;

    /// <summary>
    /// Advances the machine by dt seconds (times <see cref="Speed"/>): enters pending states, moves each layer's
    /// times, fires events passed over, finishes or starts transitions, then updates the state behaviours.
    /// The animation step calls this; tests of a bare machine may call it directly.
    /// </summary>
    public void Step(float dt)
    {
        DeltaRotation = Quaternion.Identity;
        DeltaPosition = Vector3.Zero;
        if (controller == null) return;
        float scaled = dt * Speed;
        if (!(scaled > 0f)) return; // frozen: speed 0, time scale 0, or a zero-length frame
        float turn = 0f;
        for (int i = 0; i < layers.Length; i++)
        {
            var l = layers[i];
            if (!l.CurrentEntered) EnterCurrent(l);
            float before = Advance(l, scaled);
            EvaluateTransitions(l, before);
            UpdateBehaviours(l);
            if (i == 0)
            {
                turn = RootTurn(l, scaled);
                DeltaPosition = new Vector3(0f, 0f, RootTravel(l, scaled));
            }
        }
        if (turn != 0f) DeltaRotation = MathX.AngleAxis(turn, MathX.Up);
    }

    float EffectiveSpeed(AnimatorState s) => s.Speed * (s.SpeedParam == null ? 1f : values[s.SpeedParam.Index]);

    /// <summary>
    /// Moves the layer's times on and returns where the state that is current afterwards stood before the step,
    /// so exit times are tested against that state's own travel (a blend that completes hands over the next
    /// state's time; a state played by a callback starts where it was put).
    /// </summary>
    float Advance(LayerRun l, float scaled)
    {
        var current = l.Current;
        int version = l.Version;
        l.CurrentSpeed = EffectiveSpeed(current);
        float t0 = l.CurrentTime;
        l.CurrentTime = t0 + scaled * l.CurrentSpeed / current.Length;
        FireEvents(l, current, version, t0, l.CurrentTime);
        if (l.Version != version) return l.CurrentTime;
        if (l.Next == null) return t0;

        var next = l.Next;
        l.NextSpeed = EffectiveSpeed(next);
        float n0 = l.NextTime;
        l.NextTime = n0 + scaled * l.NextSpeed / next.Length;
        FireEvents(l, next, version, n0, l.NextTime);
        if (l.Version != version) return l.CurrentTime;
        if (l.Transition == null) return t0;

        l.TransitionElapsed += scaled;
        if (l.TransitionElapsed < l.Transition.Duration) return t0;
        CompleteTransition(l);
        return l.Version == version + 1 ? n0 : l.CurrentTime;
    }

    void EvaluateTransitions(LayerRun l, float before)
    {
        var any = l.Def.AnyStateTransitions;
        for (int i = 0; i < any.Count; i++)
        {
            var t = any[i];
            if (t.To == l.Current && !t.CanTransitionToSelf && l.Next == null) continue;
            if (l.Next != null && t.To == l.Next) continue;
            if (Passes(t, l, before)) { BeginTransition(l, t); return; }
        }
        if (l.Next != null) return; // a running transition is interrupted only from any state
        var own = l.Current.Transitions;
        for (int i = 0; i < own.Count; i++)
        {
            if (Passes(own[i], l, before)) { BeginTransition(l, own[i]); return; }
        }
    }

    bool Passes(AnimatorTransition t, LayerRun l, float before)
    {
        if (t.HasExitTime && !ExitReached(t.ExitTime, l.Current.Loop, before, l.CurrentTime)) return false;
        var cs = t.Conditions;
        for (int i = 0; i < cs.Count; i++)
            if (!cs[i].Holds(values[cs[i].Resolved!.Index])) return false;
        return true;
    }

    /// <summary>
    /// A held clip passes its exit time once and stays past it; a looping clip passes an exit time below 1
    /// once per loop (a transition whose conditions fail at that moment waits for the next loop) and an exit
    /// time of 1 or more once.
    /// </summary>
    static bool ExitReached(float exit, bool loop, float t0, float t1)
    {
        if (!loop) return t1 >= exit;
        if (exit >= 1f) return t0 < exit && t1 >= exit;
        return MathF.Floor(t1 - exit) > MathF.Floor(t0 - exit) && t1 >= exit;
    }

    void BeginTransition(LayerRun l, AnimatorTransition t)
    {
        var conditions = t.Conditions;
        for (int i = 0; i < conditions.Count; i++)
            if (conditions[i].Resolved!.Type == AnimatorParameterType.Trigger) values[conditions[i].Resolved!.Index] = 0f;
        if (l.Next != null) { CompleteTransition(l); Jumps++; } // interrupted: continue from where the old blend was heading
        var from = l.Current;
        l.Version++;
        l.Next = t.To;
        l.NextTime = t.Offset;
        l.NextSpeed = EffectiveSpeed(t.To);
        l.Transition = t;
        l.TransitionElapsed = 0f;
        int version = l.Version;
        EnterSubMachines(l, from, t.To);
        if (l.Version != version) return;
        CallEnter(l, t.To, new AnimatorStateInfo(t.To, l.NextTime, l.NextSpeed));
        if (l.Version == version && t.Duration <= 0f) CompleteTransition(l);
    }

    void CompleteTransition(LayerRun l)
    {
        var old = l.Current;
        float oldTime = l.CurrentTime, oldSpeed = l.CurrentSpeed;
        l.Version++;
        l.Current = l.Next!;
        l.CurrentTime = l.NextTime;
        l.CurrentSpeed = l.NextSpeed;
        l.Next = null;
        l.Transition = null;
        l.TransitionElapsed = 0f;
        l.CurrentEntered = true;
        CallExit(l, old, new AnimatorStateInfo(old, oldTime, oldSpeed));
        ExitSubMachines(l, old, l.Current);
    }

    void PlayOn(LayerRun l, AnimatorState s, float normalizedTime)
    {
        Jumps++;
        var old = l.Current;
        float oldTime = l.CurrentTime, oldSpeed = l.CurrentSpeed;
        var next = l.Next;
        bool wasEntered = l.CurrentEntered;
        l.Version++;
        l.Current = s;
        l.CurrentTime = normalizedTime;
        l.CurrentSpeed = EffectiveSpeed(s);
        l.Next = null;
        l.Transition = null;
        l.TransitionElapsed = 0f;
        l.CurrentEntered = false;
        if (!wasEntered) return;
        if (next != null) { CallExit(l, next, new AnimatorStateInfo(next, 0f, 1f)); ExitSubMachines(l, next, s); }
        CallExit(l, old, new AnimatorStateInfo(old, oldTime, oldSpeed));
        ExitSubMachines(l, old, s);
    }

    void EnterCurrent(LayerRun l)
    {
        l.CurrentEntered = true;
        int version = l.Version;
        EnterSubMachines(l, null, l.Current);
        if (l.Version == version) CallEnter(l, l.Current, new AnimatorStateInfo(l.Current, l.CurrentTime, l.CurrentSpeed));
    }

    void UpdateBehaviours(LayerRun l)
    {
        int version = l.Version;
        var current = l.Current;
        var list = l.BehavioursByState[current.Index];
        if (list.Length > 0)
        {
            var info = new AnimatorStateInfo(current, l.CurrentTime, l.CurrentSpeed);
            for (int i = 0; i < list.Length && l.Version == version; i++) Call(list[i], Callback.Update, info, l.Def.Index);
        }
        if (l.Version != version || l.Next == null) return;
        var next = l.Next;
        var nextList = l.BehavioursByState[next.Index];
        if (nextList.Length == 0 || next == current) return;
        var nextInfo = new AnimatorStateInfo(next, l.NextTime, l.NextSpeed);
        for (int i = 0; i < nextList.Length && l.Version == version; i++)
            if (Array.IndexOf(list, nextList[i]) < 0) Call(nextList[i], Callback.Update, nextInfo, l.Def.Index);
    }

    float RootTurn(LayerRun l, float scaled)
    {
        float w = l.TransitionWeight;
        float turn = StateTurn(l.Current) * (1f - w);
        if (l.Next != null) turn += StateTurn(l.Next) * w;
        return turn * scaled;
    }

    float RootTravel(LayerRun l, float scaled)
    {
        float w = l.TransitionWeight;
        float d = StateTravel(l.Current) * (1f - w);
        if (l.Next != null) d += StateTravel(l.Next) * w;
        return d * scaled;
    }

    float StateTravel(AnimatorState s) =>
        s.RootSpeed == 0f ? 0f : s.RootSpeed * (s.RootSpeedParam == null ? 1f : values[s.RootSpeedParam.Index]);

    float StateTurn(AnimatorState s) =>
        s.RootTurnSpeed == 0f ? 0f : s.RootTurnSpeed * (s.TurnParam == null ? 1f : values[s.TurnParam.Index]);

    void CallEnter(LayerRun l, AnimatorState s, AnimatorStateInfo info)
    {
        var list = l.BehavioursByState[s.Index];
        for (int i = 0; i < list.Length; i++) Call(list[i], Callback.Enter, info, l.Def.Index);
    }

    void CallExit(LayerRun l, AnimatorState s, AnimatorStateInfo info)
    {
        var list = l.BehavioursByState[s.Index];
        for (int i = 0; i < list.Length; i++) Call(list[i], Callback.Exit, info, l.Def.Index);
    }

    void EnterSubMachines(LayerRun l, AnimatorState? from, AnimatorState to)
    {
        foreach (var path in to.SubMachineChain)
        {
            if (from != null && Array.IndexOf(from.SubMachineChain, path) >= 0) continue;
            if (!l.SubMachineBehaviours.TryGetValue(path, out var list)) continue;
            foreach (var b in list) CallMachine(b, enter: true, path);
        }
    }

    void ExitSubMachines(LayerRun l, AnimatorState from, AnimatorState to)
    {
        for (int i = from.SubMachineChain.Length - 1; i >= 0; i--)
        {
            var path = from.SubMachineChain[i];
            if (Array.IndexOf(to.SubMachineChain, path) >= 0) continue;
            if (!l.SubMachineBehaviours.TryGetValue(path, out var list)) continue;
            foreach (var b in list) CallMachine(b, enter: false, path);
        }
    }

    enum Callback { Enter, Update, Exit }

    // Direct calls rather than lambdas: these run every step and must not allocate.
    void Call(StateBehaviour b, Callback what, AnimatorStateInfo info, int layer)
    {
        try
        {
            switch (what)
            {
                case Callback.Enter: b.OnStateEnter(this, info, layer); break;
                case Callback.Update: b.OnStateUpdate(this, info, layer); break;
                default: b.OnStateExit(this, info, layer); break;
            }
        }
        catch (Exception e) { AnimLog.Exception(e, $"{Name}: state behaviour {b.GetType().Name} on {what}"); }
    }

    void CallMachine(StateBehaviour b, bool enter, string path)
    {
        try
        {
            if (enter) b.OnStateMachineEnter(this, path);
            else b.OnStateMachineExit(this, path);
        }
        catch (Exception e) { AnimLog.Exception(e, $"{Name}: state behaviour {b.GetType().Name} on sub-machine {(enter ? "enter" : "exit")}"); }
    }
}
