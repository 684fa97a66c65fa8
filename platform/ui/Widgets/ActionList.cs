using Platform.Core;

namespace Platform.UI;

/// <summary>
/// An ordered list of actions run on an event (a button's click, a slider's change). Actions can be
/// added, removed and cleared, also while the list runs: a run works on the list as it stood when it began.
/// An action that throws is logged and the others still run.
/// </summary>
public sealed class ActionList
{
    readonly List<Action> actions = new();
    static readonly Logger ListLog = Log.For("Platform.UI");

    public int Count => actions.Count;
    public void Add(Action a) => actions.Add(a);
    /// <summary>Removes the last registration of this action; false when it is not there.</summary>
    public bool Remove(Action a)
    {
        int i = actions.LastIndexOf(a);
        if (i < 0) return false;
        actions.RemoveAt(i);
        return true;
    }
    public void Clear() => actions.Clear();

    /// <summary>A separate list with the same actions (for a copied widget).</summary>
    public ActionList Copy() { var c = new ActionList(); c.actions.AddRange(actions); return c; }

    public void Invoke()
    {
        if (actions.Count == 0) return;
        foreach (var a in actions.ToArray())
        {
            try { a(); }
            catch (Exception e) { ListLog.Exception(e, "interface action"); }
        }
    }
}

/// <summary>An <see cref="ActionList"/> whose actions take the new value.</summary>
public sealed class ActionList<T>
{
    readonly List<Action<T>> actions = new();
    static readonly Logger ListLog = Log.For("Platform.UI");

    public int Count => actions.Count;
    public void Add(Action<T> a) => actions.Add(a);
    public bool Remove(Action<T> a)
    {
        int i = actions.LastIndexOf(a);
        if (i < 0) return false;
        actions.RemoveAt(i);
        return true;
    }
    public void Clear() => actions.Clear();

    public ActionList<T> Copy() { var c = new ActionList<T>(); c.actions.AddRange(actions); return c; }

    public void Invoke(T value)
    {
        if (actions.Count == 0) return;
        foreach (var a in actions.ToArray())
        {
            try { a(value); }
            catch (Exception e) { ListLog.Exception(e, "interface action"); }
        }
    }
}
