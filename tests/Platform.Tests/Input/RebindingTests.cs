/*
 * Exercises rebinding at several levels: the rules for editing a set of bindings, capturing a live
 * press, putting new bindings into a running game, and the saved file. The editing tests need no
 * running game: they take the defaults, call Rebinding.Rebind with a target, a control and a
 * scope, and read the controls back. The capture and live tests open a GameRun and feed the
 * scripted device, whose input is seen once run.Frames has stepped the game. Two table tests at
 * the end cover window sizes and the names shown for controls.
 */
using Platform.Core;
using Platform.Input;
using Platform.Testing;
using GameInput = Platform.Input.Input;

namespace Platform.Tests.Input;

/// <summary>Rebinding as the options screen does it: the shown control replaced, clashes swapped or refused, captured presses, the saved file.</summary>
[Collection(RunCollection.Name)]
public sealed class RebindingTests
{
    /// <summary>
    /// Each end of an axis is a target of its own, so Forward and Back can hold, lose and swap
    /// controls separately although both belong to "Vertical".
    /// </summary>
    static readonly BindingTarget Jump = BindingTarget.Button("Jump"), Fire = BindingTarget.Button("Fire"),
        NextWeapon = BindingTarget.Button("NextWeapon"), Grenade = BindingTarget.Button("Grenade"),
        Forward = BindingTarget.AxisEndOf("Vertical", AxisEnd.Positive), Back = BindingTarget.AxisEndOf("Vertical", AxisEnd.Negative);
    /// <summary>
    /// The targets among which Rebind looks for a clash. A control held by a name outside this list
    /// can be bound without a swap.
    /// </summary>
    static readonly BindingTarget[] Scope = { Jump, Fire, NextWeapon, Grenade, Forward, Back };

    static Control K(Key k) => Control.Of(k);

    [Fact]
    public void A_rebind_replaces_the_shown_control_of_its_family_and_keeps_the_rest()
    {
        var b = InputBindings.Defaults();
        // T replaces the first keyboard or mouse control in its own slot. The wheel belongs to the
        // same family yet stays, because one control is replaced, not the whole family.
        Assert.Equal(RebindOutcome.Bound, Rebinding.Rebind(b, NextWeapon, K(Key.T), Scope).Outcome);
        Assert.Equal(new[] { K(Key.T), Control.WheelDown, Control.Of(PadButton.RightBumper) }, Rebinding.ControlsOf(b, NextWeapon));

        Assert.Equal(RebindOutcome.Bound, Rebinding.Rebind(b, Forward, K(Key.I), Scope).Outcome);
        Assert.Equal(new[] { K(Key.I), K(Key.UpArrow) }, Rebinding.ControlsOf(b, Forward)); // the arrow stays

        // The new control is a pad axis, so the pad family's control is replaced and the left
        // mouse button is untouched.
        Assert.Equal(RebindOutcome.Bound, Rebinding.Rebind(b, Fire, Control.Of(PadAxis.LeftTrigger), Scope).Outcome);
        Assert.Equal(new[] { Control.Of(MouseButton.Left), Control.Of(PadAxis.LeftTrigger) }, Rebinding.ControlsOf(b, Fire));

        // Binding the control the target already shows is reported as Unchanged, not Bound, and
        // the list stays equal to the default one.
        Assert.Equal(RebindOutcome.Unchanged, Rebinding.Rebind(b, Jump, K(Key.Space), Scope).Outcome);
        Assert.Equal(InputBindings.Defaults().Buttons["Jump"].Controls, Rebinding.ControlsOf(b, Jump));
    }

    [Fact]
    public void A_control_in_use_swaps_with_the_old_one_or_is_refused_when_there_is_none_to_give()
    {
        var b = InputBindings.Defaults();
        // G is Grenade's default key, so Jump's old Space goes to Grenade in exchange; Other names
        // the target that gave way and OtherGot what it received.
        var r = Rebinding.Rebind(b, Jump, K(Key.G), Scope);
        Assert.Equal(RebindOutcome.Swapped, r.Outcome);
        Assert.Equal(Grenade, r.Other);
        Assert.Equal(K(Key.Space), r.OtherGot);
        Assert.Equal(K(Key.G), Rebinding.Primary(b, Jump, ControlFamily.KeyboardMouse));
        Assert.Equal(K(Key.Space), Rebinding.Primary(b, Grenade, ControlFamily.KeyboardMouse));

        // the two ends of one axis swap too
        Assert.Equal(RebindOutcome.Swapped, Rebinding.Rebind(b, Forward, K(Key.S), Scope).Outcome);
        // Only the first key of each end trades places: W and S cross over while both arrows keep
        // their second slot.
        Assert.Equal(new[] { K(Key.S), K(Key.UpArrow) }, Rebinding.ControlsOf(b, Forward));
        Assert.Equal(new[] { K(Key.W), K(Key.DownArrow) }, Rebinding.ControlsOf(b, Back));

        // Fire has no key of its own (only the mouse): taking Grenade's key leaves Grenade its other control
        b.Buttons["Fire"] = new ButtonBinding("Fire", new List<Control> { Control.Of(PadAxis.RightTrigger) });
        // Space is Grenade's by now, through the swap above. Fire holds just a pad trigger, so it
        // has no key to hand back, and the rebind is refused with Grenade unchanged.
        var refused = Rebinding.Rebind(b, Fire, K(Key.Space), Scope);
        Assert.Equal(RebindOutcome.Refused, refused.Outcome);
        Assert.Equal(Grenade, refused.Other);
        Assert.Equal(K(Key.Space), Rebinding.Primary(b, Grenade, ControlFamily.KeyboardMouse));

        // These controls are refused for a target whatever it holds; the other refusal above
        // depends on who owns the control.
        foreach (var reserved in new[] { K(Key.Escape), K(Key.F11), Control.Of(PadButton.Back) })
            Assert.Equal(RebindOutcome.Refused, Rebinding.Rebind(b, Jump, reserved, Scope).Outcome);
        // a control of a name outside the list (the menus' Submit has Enter) is no clash
        Assert.Equal(RebindOutcome.Bound, Rebinding.Rebind(b, NextWeapon, K(Key.Enter), Scope).Outcome);
    }

    [Fact]
    public void A_capture_takes_the_next_press_of_its_family_and_escape_cancels_it()
    {
        using var run = new GameRun();
        // The scripted device stands in for real hardware; what is set on it reaches the capture
        // at the next frame.
        var d = GameInput.Scripted;
        run.Frames(1);
        GameInput.BeginCapture(ControlFamily.Pad);
        d.Tap(Key.J); // a key is not a pad control
        run.Frames(1);
        Assert.Equal(CaptureState.Waiting, GameInput.Capture);
        // An analogue trigger has no press event of its own, so a pull to 0.9 must count as one
        // for the capture to end.
        d.SetPadAxis(PadAxis.LeftTrigger, 0.9f);
        run.Frames(1);
        Assert.Equal(CaptureState.Captured, GameInput.Capture);
        Assert.Equal(Control.Of(PadAxis.LeftTrigger), GameInput.CapturedControl);
        // Input stays held for the frame in which the capture ends, so the same press cannot also
        // act in the game or menu. One frame later it is released, even before EndCapture is
        // called.
        Assert.True(GameInput.CaptureHoldsInput, "the press that ended it is the capture's");
        run.Frames(1);
        Assert.False(GameInput.CaptureHoldsInput);
        GameInput.EndCapture();

        GameInput.BeginCapture(ControlFamily.KeyboardMouse);
        d.Tap(Key.F11); // kept for full screen: still waiting
        run.Frames(2);
        Assert.Equal(CaptureState.Waiting, GameInput.Capture);
        // A wheel step counts as a press of the keyboard and mouse family; the negative direction
        // gives WheelDown.
        d.Wheel(-1);
        run.Frames(1);
        Assert.Equal(Control.WheelDown, GameInput.CapturedControl);
        GameInput.EndCapture();

        GameInput.BeginCapture(ControlFamily.KeyboardMouse);
        d.Tap(Key.Escape);
        run.Frames(1);
        Assert.Equal(CaptureState.Cancelled, GameInput.Capture);
        // Cancelling holds the input too, so the Escape that ends the capture does not also reach
        // whatever else listens for it.
        Assert.True(GameInput.CaptureHoldsInput);
    }

    [Fact]
    public void New_bindings_apply_at_once_without_a_false_press_of_what_is_held()
    {
        using var run = new GameRun();
        var d = GameInput.Scripted;
        // A is held before the bindings change, and two frames let its press become old, so a
        // later GetButtonDown could only come from the change itself.
        d.SetPadButton(PadButton.A, true);
        run.Frames(2);
        // The edit is made on a copy and takes effect through UseBindings, which hands the whole
        // set over in one step.
        var b = Rebinding.Copy(GameInput.Bindings);
        Rebinding.Rebind(b, Grenade, K(Key.J), Scope);
        GameInput.UseBindings(b);
        run.Frames(1);
        Assert.False(GameInput.GetButtonDown("Submit"), "A was held all along");
        // The held state carries over the change: Submit is still down, but reports no new press.
        Assert.True(GameInput.GetButton("Submit"));
        d.Press(Key.J);
        run.Frames(1);
        Assert.True(GameInput.GetButtonDown("Grenade"));
        // A fresh set of defaults still has G for Grenade, so editing the copy has not leaked into
        // the defaults.
        Assert.Equal(K(Key.G), InputBindings.Defaults().Buttons["Grenade"].Controls[0]);
    }

    [Fact]
    public void The_saved_file_holds_only_the_changes_and_reads_back_as_the_same_bindings()
    {
        // A new name for each run keeps parallel or earlier runs apart. The folder is not created
        // here, so Save has to make it.
        string dir = Path.Combine(Path.GetTempPath(), "nimbar-rebind-" + Guid.NewGuid().ToString("N"));
        try
        {
            var b = InputBindings.Defaults();
            Rebinding.Rebind(b, Jump, K(Key.G), Scope);
            Rebinding.Rebind(b, Forward, K(Key.I), Scope);
            string path = Path.Combine(dir, InputLayer.BindingsFileName);
            // Save reports by its return value: null for success, something else for a failure.
            Assert.Null(InputBindingsFile.Save(path, b));
            string text = File.ReadAllText(path);
            Assert.Contains("\"Jump\"", text);
            // Fire was not rebound, so its name is absent. Grenade did change, because Jump took
            // its G in a swap.
            Assert.DoesNotContain("\"Fire\"", text);
            Assert.DoesNotContain("mouseScale", text);

            var back = InputBindingsFile.Load(path);
            foreach (var name in b.Buttons.Keys) Assert.Equal(b.Buttons[name].Controls, back.Buttons[name].Controls);
            // Three members are copied from b before comparing, so this checks the axis's
            // remaining fields. The next line compares the positive end of Vertical by its
            // contents.
            foreach (var name in b.Axes.Keys) Assert.Equal(b.Axes[name], back.Axes[name] with { Negative = b.Axes[name].Negative, Positive = b.Axes[name].Positive, Pad = b.Axes[name].Pad });
            Assert.Equal(b.Axes["Vertical"].Positive, back.Axes["Vertical"].Positive);
            // No temporary file may be left beside the saved one after a successful write.
            Assert.Empty(Directory.GetFiles(dir, "*" + Platform.Storage.AtomicFile.TemporaryMarker + "*"));

            // A folder already holding the target's name makes the write fail on purpose.
            Directory.CreateDirectory(path + ".blocked");
            Assert.NotNull(InputBindingsFile.Save(Path.Combine(path + ".blocked"), b)); // a folder in the way: reported, not thrown
        }
        finally { Directory.Delete(dir, true); }
    }

    /// <summary>
    /// A listed size is kept when both its sides fit, and the display's own size is included once.
    /// At 1440x900, 1600x900 is too wide and drops out, and 1440x900 is added. At 800x600 even
    /// 960x540 is too wide, leaving only the display's size.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, "960x540 1024x576 1280x720")]
    [InlineData(1920, 1080, "960x540 1024x576 1280x720 1366x768 1600x900 1920x1080")]
    [InlineData(1440, 900, "960x540 1024x576 1280x720 1366x768 1440x900")]
    [InlineData(800, 600, "800x600")]
    public void Window_sizes_are_those_that_fit_the_display_and_its_own(int w, int h, string expected)
    {
        var sizes = WindowSizes.Fitting(w, h);
        Assert.Equal(expected, string.Join(" ", sizes.Select(s => $"{s.Width}x{s.Height}")));
        // A wish larger than the display falls back to the last entry, so the list must end with
        // its largest size.
        Assert.Equal(sizes[^1], WindowSizes.Nearest(sizes, 3840, 2160));
    }

    /// <summary>
    /// Prefixes tell the devices apart in the stored text, and a name without one is a key. Digit7
    /// and Keypad7 must stay distinguishable on screen, hence "7" and "Keypad 7".
    /// </summary>
    [Theory]
    [InlineData("Space", "Space"), InlineData("LeftShift", "Left Shift"), InlineData("Digit7", "7"), InlineData("UpArrow", "Up"),
     InlineData("Mouse:Right", "Mouse Right"), InlineData("Wheel:Down", "Wheel Down"), InlineData("Pad:A", "A"),
     InlineData("Pad:RightTrigger", "RT"), InlineData("Pad:LeftBumper", "LB"), InlineData("Pad:DPadUp", "D-pad Up"), InlineData("Keypad7", "Keypad 7")]
    public void Controls_have_names_a_player_reads(string control, string shown)
    {
        Assert.True(Control.TryParse(control, out var c));
        Assert.Equal(shown, ControlNames.Describe(c));
    }
}
