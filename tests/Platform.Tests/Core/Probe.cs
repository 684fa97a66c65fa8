using Platform.Core;

namespace Platform.Tests.Core;

/// <summary>A behaviour that writes every hook it receives into a shared journal.</summary>
internal class Probe : Behaviour
{
    /// <summary>Journal and label for the next probe made (hooks may run inside AddComponent).</summary>
    [ThreadStatic] public static (List<string> Journal, string Label)? Next;

    public List<string> Journal;
    public string Label;

    public Probe()
    {
        (Journal, Label) = Next ?? (new List<string>(), "p");
        Next = null;
    }
    public Action<Probe, string>? OnHook;

    void Note(string hook) { Journal.Add($"{Label}.{hook}"); OnHook?.Invoke(this, hook); }
    protected internal override void OnCreate() => Note("create");
    protected internal override void OnStart() => Note("start");
    protected internal override void OnEnabled() => Note("enable");
    protected internal override void OnDisabled() => Note("disable");
    protected internal override void OnFrame() => Note("frame");
    protected internal override void OnPhysicsStep() => Note("physics");
    protected internal override void OnAfterAnimation() => Note("afteranim");
    protected internal override void OnLateFrame() => Note("late");
    protected internal override void OnDestroyed() => Note("destroy");
}
