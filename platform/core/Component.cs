using System.Collections;

namespace Platform.Core;

/// <summary>A piece of data or logic attached to one scene object.</summary>
public abstract class Component
{
    SceneObject? owner;

    public SceneObject Object => owner ?? throw new InvalidOperationException($"{GetType().Name} is not attached");
    public Transform Transform => Object.Transform;
    public string Name => Object.Name;
    public bool IsDestroyed { get; internal set; }
    /// <summary>Set once the create hook has run (objects created inactive run it on first activation).</summary>
    internal bool Created { get; set; }

    internal void Bind(SceneObject o) => owner = o;

    public T? GetComponent<T>() where T : class => Object.GetComponent<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => Object.GetComponentInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>() where T : class => Object.GetComponentInParent<T>();
    public bool CompareTag(string tag) => Object.Tag == tag;

    /// <summary>Called when the component is attached to an active object, or when its object first becomes active.</summary>
    internal virtual void RuntimeCreate() { Created = true; }

    /// <summary>A shallow copy for instantiation; references into the copied tree are remapped by the caller.</summary>
    internal Component CloneShallow()
    {
        var c = (Component)MemberwiseClone();
        c.owner = null; c.IsDestroyed = false; c.Created = false;
        c.ResetAfterClone();
        return c;
    }

    internal virtual void ResetAfterClone() { }

    public override string ToString() => $"{owner?.Name ?? "?"} ({GetType().Name})";
}

/// <summary>
/// A component with behaviour: it can be enabled and receives the runtime's lifecycle hooks.
/// Hooks are called by the runtime only (see <see cref="Runtime"/> for when each runs).
/// Override only the hooks you need: the runtime calls per-frame hooks only on types that declare them.
/// </summary>
public abstract class Behaviour : Component
{
    bool enabled = true;
    internal bool Started;
    /// <summary>Waiting in the runtime's list of behaviours to start (saves searching that list).</summary>
    internal bool StartQueued;
    internal bool EnabledHooksRan;
    internal int[] HookSlots = { -1, -1, -1, -1 };
    internal List<Routine>? Routines;

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            if (IsDestroyed || !Created) return;
            Runtime.Current?.BehaviourEnabledChanged(this);
        }
    }

    /// <summary>True when enabled and its object is active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => enabled && !IsDestroyed && Object.ActiveInHierarchy;

    internal override void ResetAfterClone()
    {
        Started = false; EnabledHooksRan = false; Routines = null;
        HookSlots = new[] { -1, -1, -1, -1 };
    }

    protected internal virtual void OnCreate() { }
    protected internal virtual void OnStart() { }
    protected internal virtual void OnEnabled() { }
    protected internal virtual void OnDisabled() { }
    protected internal virtual void OnFrame() { }
    protected internal virtual void OnPhysicsStep() { }
    protected internal virtual void OnAfterAnimation() { }
    protected internal virtual void OnLateFrame() { }
    protected internal virtual void OnDestroyed() { }
    protected internal virtual void OnTriggerEnter(Collision.TriggerContact other) { }
    protected internal virtual void OnTriggerStay(Collision.TriggerContact other) { }
    protected internal virtual void OnTriggerExit(Collision.TriggerContact other) { }
    protected internal virtual void OnCollisionEnter(Collision.CollisionContact collision) { }
    protected internal virtual void OnApplicationPause(bool paused) { }
    protected internal virtual void OnApplicationFocus(bool focused) { }
    protected internal virtual void OnApplicationQuit() { }

    // ---- routines ----

    /// <summary>Starts a routine: it runs at once up to its first wait, then resumes each frame after the frame hooks.</summary>
    public Routine StartRoutine(IEnumerator body)
    {
        if (IsDestroyed || !Object.ActiveInHierarchy)
            throw new InvalidOperationException($"cannot start a routine on '{Name}': its object is inactive or destroyed");
        var r = new Routine(this, body);
        (Routines ??= new List<Routine>()).Add(r);
        Runtime.Current!.Routines.Start(r);
        return r;
    }

    public void StopRoutine(Routine? routine)
    {
        if (routine == null) return;
        routine.Stop();
    }

    public void StopAllRoutines()
    {
        if (Routines == null) return;
        foreach (var r in Routines.ToArray()) r.Stop();
        Routines.Clear();
    }

    /// <summary>Calls a method of this behaviour after a game-time delay (stops with the behaviour).</summary>
    public Routine Invoke(Action action, float delaySeconds) => StartRoutine(InvokeAfter(action, delaySeconds));

    static IEnumerator InvokeAfter(Action action, float delay)
    {
        yield return Wait.Seconds(delay);
        action();
    }
}
