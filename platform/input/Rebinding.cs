namespace Platform.Input;

public enum AxisEnd { Negative, Positive }

/// <summary>Something a player can bind: a named button, or one end of a named axis (the keys that push it that way).</summary>
public readonly record struct BindingTarget(string Name, AxisEnd? End = null)
{
    public static BindingTarget Button(string name) => new(name);
    public static BindingTarget AxisEndOf(string axis, AxisEnd end) => new(axis, end);
}

public enum RebindOutcome { Bound, Swapped, Unchanged, Refused }

/// <summary>What a rebind did; <see cref="Other"/> is the target that gave up the control (swapped) or holds it (refused).</summary>
public readonly record struct RebindResult(RebindOutcome Outcome, BindingTarget? Other = null, Control? OtherGot = null)
{
    public bool Changed => Outcome is RebindOutcome.Bound or RebindOutcome.Swapped;
}

/// <summary>
/// Changing bindings as an options screen does: each target shows its first control of each family (the
/// keyboard and mouse, the pad) and a rebind replaces that one, keeping the others (the arrows beside W,
/// the wheel beside E). A control another target of the same list already uses is swapped: that target
/// gets this one's old control. With no old control to give, the rebind is refused. The menu's own keys
/// (Escape, which also cancels a capture, the pad's Back and Guide, and F11 for full screen) are refused.
/// </summary>
public static class Rebinding
{
    public static readonly IReadOnlySet<Control> Reserved = new HashSet<Control>
    {
        Control.Of(Key.Escape), Control.Of(Key.F11), Control.Of(PadButton.Back), Control.Of(PadButton.Guide),
    };

    /// <summary>A copy whose changes do not touch the bindings in use.</summary>
    public static InputBindings Copy(InputBindings source)
    {
        var copy = new InputBindings();
        foreach (var b in source.Buttons.Values) copy.Buttons[b.Name] = b with { Controls = b.Controls.ToList() };
        foreach (var a in source.Axes.Values)
            copy.Axes[a.Name] = a with { Negative = a.Negative.ToList(), Positive = a.Positive.ToList(), Pad = a.Pad.ToList() };
        return copy;
    }

    /// <summary>Whether the bindings know this target.</summary>
    public static bool Has(InputBindings b, BindingTarget t) => t.End == null ? b.Buttons.ContainsKey(t.Name) : b.Axes.ContainsKey(t.Name);

    public static IReadOnlyList<Control> ControlsOf(InputBindings b, BindingTarget t)
    {
        if (t.End == null) return b.Buttons.TryGetValue(t.Name, out var button) ? button.Controls : Array.Empty<Control>();
        if (!b.Axes.TryGetValue(t.Name, out var axis)) return Array.Empty<Control>();
        return t.End == AxisEnd.Positive ? axis.Positive : axis.Negative;
    }

    /// <summary>The control a screen shows for the target and family: its first of that family, if any.</summary>
    public static Control? Primary(InputBindings b, BindingTarget t, ControlFamily family)
    {
        foreach (var c in ControlsOf(b, t)) if (ControlNames.FamilyOf(c) == family) return c;
        return null;
    }

    /// <summary>Makes <paramref name="control"/> the target's shown control of its family; clashes within <paramref name="scope"/> swap.</summary>
    public static RebindResult Rebind(InputBindings b, BindingTarget target, Control control, IReadOnlyList<BindingTarget> scope)
    {
        if (Reserved.Contains(control) || !Has(b, target)) return new RebindResult(RebindOutcome.Refused);
        var family = ControlNames.FamilyOf(control);
        var old = Primary(b, target, family);
        if (old == control) return new RebindResult(RebindOutcome.Unchanged);

        BindingTarget? owner = null;
        foreach (var other in scope)
            if (other != target && ControlsOf(b, other).Contains(control)) { owner = other; break; }
        if (owner is { } o)
        {
            if (old is not { } give) return new RebindResult(RebindOutcome.Refused, o);
            var theirs = ControlsOf(b, o).ToList();
            int at = theirs.IndexOf(control);
            if (theirs.Contains(give)) theirs.RemoveAt(at);
            else theirs[at] = give;
            Set(b, o, theirs);
        }

        var mine = ControlsOf(b, target).ToList();
        mine.Remove(control); // it may have been a second control of this target
        int index = old is { } was ? mine.IndexOf(was) : -1;
        if (index >= 0) mine[index] = control;
        else mine.Insert(family == ControlFamily.Pad ? mine.Count : 0, control);
        Set(b, target, mine);
        return owner is { } swapped ? new RebindResult(RebindOutcome.Swapped, swapped, old) : new RebindResult(RebindOutcome.Bound);
    }

    static void Set(InputBindings b, BindingTarget t, List<Control> controls)
    {
        if (t.End == null) b.Buttons[t.Name] = b.Buttons[t.Name] with { Controls = controls };
        else if (t.End == AxisEnd.Positive) b.Axes[t.Name] = b.Axes[t.Name] with { Positive = controls };
        else b.Axes[t.Name] = b.Axes[t.Name] with { Negative = controls };
    }
}
