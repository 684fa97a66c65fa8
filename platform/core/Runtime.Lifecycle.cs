/*
 * Drives each component through create, enable, start, disable and destroy, and keeps the hook
 * lists that RunFrame walks. Activation reaches ComponentActivated, which creates on first use and
 * then calls EnableBehaviour; that joins the lists and queues the start. RunPendingStarts empties
 * the queue, and RunFrame calls it before the fixed steps and again before the frame hooks. The
 * flags EnabledHooksRan, StartQueued and Started on the behaviour keep these paths from repeating
 * a hook.
 */
namespace Platform.Core;

public sealed partial class Runtime
{
    readonly HookList frameHooks = new(0);
    readonly HookList physicsHooks = new(1);
    readonly HookList afterAnimationHooks = new(2);
    readonly HookList lateHooks = new(3);
    readonly List<Behaviour> toStart = new();
    readonly List<Behaviour> startingNow = new();

    static readonly Dictionary<Type, HookKinds> HookCache = new();

    /// <summary>
    /// Reflection runs once per type, then the cached flags serve later enables. A type that
    /// overrides only OnFrame yields HookKinds.Frame and so joins frameHooks alone.
    /// </summary>
    static HookKinds HooksOf(Type t)
    {
        lock (HookCache)
        {
            if (HookCache.TryGetValue(t, out var k)) return k;
            k = HookKinds.None;
            if (Declares(t, nameof(Behaviour.OnFrame))) k |= HookKinds.Frame;
            if (Declares(t, nameof(Behaviour.OnPhysicsStep))) k |= HookKinds.PhysicsStep;
            if (Declares(t, nameof(Behaviour.OnAfterAnimation))) k |= HookKinds.AfterAnimation;
            if (Declares(t, nameof(Behaviour.OnLateFrame))) k |= HookKinds.LateFrame;
            HookCache[t] = k;
            return k;
        }
    }

    /// <summary>
    /// The lookup also finds inherited methods, so an override in an intermediate base class
    /// counts; only Behaviour's own version gives false.
    /// </summary>
    static bool Declares(Type t, string method)
    {
        var m = t.GetMethod(method, System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Public, Type.EmptyTypes);
        return m != null && m.DeclaringType != typeof(Behaviour);
    }

    /// <summary>A component joined an object: create now if the object is active, else on first activation.</summary>
    internal void ComponentAdded(Component c)
    {
        if (c.Object.ActiveInHierarchy) ComponentActivated(c);
    }

    /// <summary>The component's object became active in the hierarchy.</summary>
    internal void ComponentActivated(Component c)
    {
        if (c.IsDestroyed) return;
        if (!c.Created)
        {
            c.RuntimeCreate();
            if (c is Behaviour nb) Guard(nb, static b => b.OnCreate(), "OnCreate");
            // OnCreate may have destroyed the component or deactivated its object, so both are
            // checked again before enabling.
            if (c.IsDestroyed || !c.Object.ActiveInHierarchy) return;
        }
        if (c is Behaviour b2 && b2.Enabled) EnableBehaviour(b2);
    }

    /// <summary>
    /// Enabled is left as it is, so a later activation enables the behaviour again without a second
    /// OnCreate.
    /// </summary>
    internal void ComponentDeactivated(Component c)
    {
        if (c is not Behaviour b) return;
        b.StopAllRoutines();
        if (b.EnabledHooksRan) DisableBehaviour(b);
    }

    internal void BehaviourEnabledChanged(Behaviour b)
    {
        // While the object is inactive nothing runs; ComponentActivated reads Enabled later.
        if (!b.Object.ActiveInHierarchy) return;
        if (b.Enabled) EnableBehaviour(b); else if (b.EnabledHooksRan) DisableBehaviour(b);
    }

    void EnableBehaviour(Behaviour b)
    {
        if (b.EnabledHooksRan) return;
        // Set before OnEnabled runs, so if that hook deactivates the object, ComponentDeactivated
        // still sees a behaviour to disable.
        b.EnabledHooksRan = true;
        var k = HooksOf(b.GetType());
        if ((k & HookKinds.Frame) != 0) frameHooks.Add(b);
        if ((k & HookKinds.PhysicsStep) != 0) physicsHooks.Add(b);
        if ((k & HookKinds.AfterAnimation) != 0) afterAnimationHooks.Add(b);
        if ((k & HookKinds.LateFrame) != 0) lateHooks.Add(b);
        // Disabling does not take a behaviour off this queue, so StartQueued stops a quick off and
        // on from adding it twice.
        if (!b.Started && !b.StartQueued) { b.StartQueued = true; toStart.Add(b); }
        Guard(b, static x => x.OnEnabled(), "OnEnabled");
    }

    void DisableBehaviour(Behaviour b)
    {
        b.EnabledHooksRan = false;
        frameHooks.Remove(b); physicsHooks.Remove(b); afterAnimationHooks.Remove(b); lateHooks.Remove(b);
        Guard(b, static x => x.OnDisabled(), "OnDisabled");
    }

    internal void ComponentDestroyed(Component c)
    {
        if (c.IsDestroyed) return;
        if (c is Behaviour b)
        {
            // DestroyTree deactivates active components first; this covers a behaviour still
            // enabled, without a second OnDisabled.
            if (b.EnabledHooksRan) DisableBehaviour(b);
            b.StopAllRoutines(); // a queued start is skipped once destroyed
            if (c.Created) Guard(b, static x => x.OnDestroyed(), "OnDestroyed");
        }
        // Set after the hooks, so OnDisabled and OnDestroyed still see the component as not
        // destroyed.
        c.IsDestroyed = true;
        if (c is IDestroyAware aware) { try { aware.Destroyed(); } catch (Exception e) { CoreLog.Exception(e, c.ToString()); } }
    }

    /// <summary>Runs OnStart for enabled behaviours that have not started (those added meanwhile wait for the next call).</summary>
    internal void RunPendingStarts()
    {
        if (toStart.Count == 0) return;
        // Moved to a second list because OnStart may enable behaviours, and adding to the list
        // being enumerated would throw.
        startingNow.AddRange(toStart);
        toStart.Clear();
        foreach (var b in startingNow)
        {
            // Cleared even when the start is skipped, or EnableBehaviour could not queue it again.
            b.StartQueued = false;
            if (b.Started || b.IsDestroyed) continue;
            if (!b.IsActiveAndEnabled) { continue; } // re-queued when enabled again
            b.Started = true;
            Guard(b, static x => x.OnStart(), "OnStart");
        }
        startingNow.Clear();
    }

    /// <summary>
    /// A throwing hook is logged and the caller carries on with the next behaviour.
    /// </summary>
    internal static void Guard(Behaviour b, Action<Behaviour> hook, string name)
    {
        try { hook(b); }
        catch (Exception e) { CoreLog.Exception(e, $"{name} of {b}"); }
    }

    /// <summary>Calls a hook on every active behaviour of every loaded scene (focus, pause, quit).</summary>
    public void Broadcast(Action<Behaviour> hook)
    {
        // Collected before any hook runs, so hooks can change the hierarchy; each behaviour's
        // state is checked again just before its call.
        var all = new List<Behaviour>();
        foreach (var scene in Scenes.Loaded)
            foreach (var root in scene.Roots.ToArray())
                root.GetComponentsInChildren(false, all);
        foreach (var b in all) if (b.IsActiveAndEnabled) Guard(b, hook, "broadcast");
    }

    public void NotifyFocus(bool focused) => Broadcast(b => b.OnApplicationFocus(focused));
    public void NotifyPause(bool paused) => Broadcast(b => b.OnApplicationPause(paused));
}

/// <summary>A non-behaviour component that wants to know when it is destroyed (colliders, renderers).</summary>
public interface IDestroyAware
{
    /// <summary>
    /// Runs after IsDestroyed is set, even for a component that was never created.
    /// </summary>
    void Destroyed();
}
