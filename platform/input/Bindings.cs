namespace Platform.Input;

/// <summary>A gamepad axis feeding a named axis, optionally turned around.</summary>
public readonly record struct PadAxisSource(PadAxis Axis, bool Inverted = false)
{
    public override string ToString() => (Inverted ? "-" : "") + Axis;
}

public enum MouseAxis { None, X, Y, Wheel }

/// <summary>
/// A named axis: keys at either end (ramped towards ±1 at <see cref="Sensitivity"/> per second and
/// back to 0 at <see cref="Gravity"/>, like a stick being pushed), gamepad axes (with a radial dead
/// zone on sticks) and the mouse (delta in pixels times <see cref="MouseScale"/>, up positive for y).
/// The value is the strongest source.
/// </summary>
public sealed record AxisBinding(string Name)
{
    public List<Control> Negative { get; init; } = new();
    public List<Control> Positive { get; init; } = new();
    public List<PadAxisSource> Pad { get; init; } = new();
    public MouseAxis Mouse { get; init; }
    public float MouseScale { get; init; } = 0.1f;
    public float PadScale { get; init; } = 1f;
    public float Sensitivity { get; init; } = 3f;
    public float Gravity { get; init; } = 3f;
    public float DeadZone { get; init; } = 0.2f;
    /// <summary>Reversing direction with the keys jumps through zero at once.</summary>
    public bool Snap { get; init; } = true;
}

/// <summary>A named button: held while any of its controls is held.</summary>
public sealed record ButtonBinding(string Name, List<Control> Controls);

/// <summary>The named axes and buttons the game reads, with the desktop's default controls.</summary>
public sealed class InputBindings
{
    public Dictionary<string, AxisBinding> Axes { get; } = new(StringComparer.Ordinal);
    public Dictionary<string, ButtonBinding> Buttons { get; } = new(StringComparer.Ordinal);

    /// <summary>Other names some callers use for the same buttons; they follow any override of the target.</summary>
    public static readonly IReadOnlyDictionary<string, string> Aliases = new Dictionary<string, string>(StringComparer.Ordinal)
    {
        ["Fire1"] = "Fire",
        ["Fire2"] = "Melee",
        ["ChangeWeapon"] = "NextWeapon",
    };

    public static string Resolve(string name) => Aliases.TryGetValue(name, out var target) ? target : name;

    public static InputBindings Defaults()
    {
        var b = new InputBindings();
        b.Axis(new AxisBinding("Horizontal")
        {
            Negative = { Control.Of(Key.A), Control.Of(Key.LeftArrow) },
            Positive = { Control.Of(Key.D), Control.Of(Key.RightArrow) },
            Pad = { new PadAxisSource(PadAxis.LeftX) },
        });
        b.Axis(new AxisBinding("Vertical")
        {
            Negative = { Control.Of(Key.S), Control.Of(Key.DownArrow) },
            Positive = { Control.Of(Key.W), Control.Of(Key.UpArrow) },
            Pad = { new PadAxisSource(PadAxis.LeftY) },
        });
        b.Axis(new AxisBinding("Mouse X") { Mouse = MouseAxis.X, Pad = { new PadAxisSource(PadAxis.RightX) } });
        b.Axis(new AxisBinding("Mouse Y") { Mouse = MouseAxis.Y, Pad = { new PadAxisSource(PadAxis.RightY) } });
        b.Axis(new AxisBinding("Mouse ScrollWheel") { Mouse = MouseAxis.Wheel, MouseScale = 1f });

        b.Button("Fire", Control.Of(MouseButton.Left), Control.Of(PadAxis.RightTrigger));
        b.Button("Melee", Control.Of(MouseButton.Right), Control.Of(PadButton.X));
        b.Button("Grenade", Control.Of(Key.G), Control.Of(PadButton.Y));
        b.Button("Jump", Control.Of(Key.Space), Control.Of(PadButton.A));
        b.Button("NextWeapon", Control.Of(Key.E), Control.WheelDown, Control.Of(PadButton.RightBumper));
        b.Button("PreviousWeapon", Control.Of(Key.Q), Control.WheelUp, Control.Of(PadButton.LeftBumper));
        b.Button("EnterVehicle", Control.Of(Key.V), Control.Of(PadButton.B));
        b.Button("Interact", Control.Of(Key.F), Control.Of(PadButton.DPadRight));
        b.Button("Up", Control.Of(Key.R), Control.Of(PadButton.DPadUp));
        b.Button("Down", Control.Of(Key.LeftControl), Control.Of(PadButton.DPadDown)); // C is the vehicle view key
        b.Button("Back", Control.Of(Key.Escape), Control.Of(PadButton.Back));
        b.Button("Pause", Control.Of(Key.P), Control.Of(PadButton.Start));
        b.Button("Map", Control.Of(Key.M), Control.Of(PadButton.DPadLeft));
        b.Button("Sprint", Control.Of(Key.LeftShift), Control.Of(PadButton.LeftStick));
        b.Button("Submit", Control.Of(Key.Enter), Control.Of(Key.KeypadEnter), Control.Of(PadButton.A));
        return b;
    }

    public void Axis(AxisBinding axis) => Axes[axis.Name] = axis;
    public void Button(string name, params Control[] controls) => Buttons[name] = new ButtonBinding(name, controls.ToList());
}
