using Platform.Input;
using In = Platform.Input.Input;

namespace Game.UI.Panels;

/// <summary>
/// The game's actions a player can rebind, in the order the controls screen lists them, and applying a
/// change: the bindings in use are replaced at once and written to the bindings file. The movement keys
/// are the ends of the two move axes (their pad side is the left stick, not rebound here).
/// </summary>
public static class ControlBindings
{
    public readonly record struct Action(string Label, BindingTarget Target)
    {
        public bool PadRebindable => Target.End == null;
    }

    static readonly Action[] All =
    {
        new("Move forward", BindingTarget.AxisEndOf("Vertical", AxisEnd.Positive)),
        new("Move back", BindingTarget.AxisEndOf("Vertical", AxisEnd.Negative)),
        new("Move left", BindingTarget.AxisEndOf("Horizontal", AxisEnd.Negative)),
        new("Move right", BindingTarget.AxisEndOf("Horizontal", AxisEnd.Positive)),
        new("Jump / jetpack", BindingTarget.Button("Jump")),
        new("Fire", BindingTarget.Button("Fire")),
        new("Melee", BindingTarget.Button("Melee")),
        new("Grenade", BindingTarget.Button("Grenade")),
        new("Next weapon", BindingTarget.Button("NextWeapon")),
        new("Previous weapon", BindingTarget.Button("PreviousWeapon")),
        new("Vehicle in / out", BindingTarget.Button("EnterVehicle")),
        new("Interact", BindingTarget.Button("Interact")),
        new("Climb", BindingTarget.Button("Up")),
        new("Descend", BindingTarget.Button("Down")),
        new("Pause", BindingTarget.Button("Pause")),
        new("Map", BindingTarget.Button("Map")),
    };

    /// <summary>The listed actions the bindings in use know (the map key only where there is a map).</summary>
    public static IReadOnlyList<Action> Listed => All.Where(a => Rebinding.Has(In.Bindings, a.Target)).ToArray();

    static IReadOnlyList<BindingTarget> Scope => Listed.Select(a => a.Target).ToArray();

    public static string Label(BindingTarget t) => Array.Find(All, a => a.Target == t).Label ?? t.Name;

    /// <summary>What the screen shows for an action and a family: its control's name, or a dash.</summary>
    public static string Shown(Action action, ControlFamily family)
    {
        if (family == ControlFamily.Pad && !action.PadRebindable) return "Left stick";
        return Rebinding.Primary(In.Bindings, action.Target, family) is { } c ? ControlNames.Describe(c) : "\u2014";
    }

    /// <summary>Rebinds, applies and saves; the line the screen shows about it, and whether it is a problem.</summary>
    public static (string Message, bool Problem) Change(Action action, Control control)
    {
        var next = Rebinding.Copy(In.Bindings);
        var result = Rebinding.Rebind(next, action.Target, control, Scope);
        string name = ControlNames.Describe(control);
        switch (result.Outcome)
        {
            case RebindOutcome.Refused when result.Other is { } holder:
                return ($"{name} is used by {Label(holder)}, and {action.Label} has no key to give it in exchange.", true);
            case RebindOutcome.Refused:
                return ($"{name} is kept for the menus and cannot be bound.", true);
            case RebindOutcome.Unchanged:
                return ($"{action.Label} stays on {name}.", false);
        }
        string message = result.Outcome == RebindOutcome.Swapped && result.Other is { } other && result.OtherGot is { } got
            ? $"{action.Label}: {name}. {Label(other)} now uses {ControlNames.Describe(got)}."
            : $"{action.Label}: {name}.";
        return Apply(next, message);
    }

    /// <summary>Every control back to the default.</summary>
    public static (string Message, bool Problem) ResetToDefaults() => Apply(InputBindings.Defaults(), "Every control is back to its default.");

    static (string Message, bool Problem) Apply(InputBindings next, string message)
    {
        In.UseBindings(next);
        if (InputBindingsFile.Save(InputLayer.BindingsPath, next) is { } problem)
            return (message + " It could not be saved (" + problem + ") and lasts until you quit.", true);
        return (message, false);
    }
}
