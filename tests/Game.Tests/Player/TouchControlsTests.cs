/*
 * Checks the touch side of the controls: swipes, sensitivity sliders, the look mapper, the
 * interaction caption and the stamina bar, plus the game command registry and the pedestrian state
 * names. Most tests start from Empty, build the few objects they need, drive them by direct calls
 * or scripted touches, and read the result from fields, preferences or events. Events are caught
 * by listeners that append to a list, so order and number are checked along with content.
 * Listeners are registered before the component acts, or its first event would be missed.
 */
using System.Numerics;
using Game.Player.Camera;
using Game.Player.Input;
using Oskaro.Events;
using Platform.Core;
using Platform.Kits.CameraRig;
using Platform.Storage;
using Platform.Testing;
using Platform.UI;

namespace Game.Tests.Player;

[Collection(RunCollection.Name)]
public sealed class TouchControlsTests
{
    static GameRun Empty()
    {
        var run = new GameRun();
        run.Start(TestScenes.Empty);
        return run;
    }

    /// <summary>
    /// Puts the names into one list in the order the events arrive. Each listener captures its own
    /// n, so the name heard is the name registered.
    /// </summary>
    static List<string> Listen(params string[] names)
    {
        var heard = new List<string>();
        foreach (var n in names) EventSystem.RegisterEventListener(n, _ => heard.Add(n));
        return heard;
    }

    [Theory]
    [InlineData(100f, 0f, 50f, "SwipeRight")]
    [InlineData(-100f, 10f, 50f, "SwipeLeft")]
    [InlineData(0f, -120f, 50f, "SwipeRight")] // straight up: x is not negative
    [InlineData(-30f, 0f, 50f, null)]          // too short
    [InlineData(-50f, 0f, 50f, "SwipeLeft")]   // exactly the minimum counts
    [InlineData(0f, 0f, 0f, "SwipeRight")]     // no minimum, no travel
    public void A_swipe_raises_left_or_right_when_long_enough(float dx, float dy, float minimum, string? expected)
    {
        using var run = Empty();
        var heard = Listen(GameEvent.SwipeLeft, GameEvent.SwipeRight);
        var swipe = new SceneObject("SwipeArea").AddComponent<SwipeController>();
        swipe.minimumSwipeDistance = minimum;
        var start = new Vector2(600f, 300f);
        swipe.PointerDown(start);
        swipe.PointerUp(start + new Vector2(dx, dy));
        // Compares the whole list, so a swipe that raised both events fails too; a null
        // expectation means that nothing may be raised.
        Assert.Equal(expected == null ? Array.Empty<string>() : new[] { expected }, heard);
    }

    static SensitivitySlider Slider(string axis)
    {
        // Built inactive so that the axis is set before the slider wakes; otherwise it could start
        // up with the wrong axis.
        var o = new SceneObject("Slider " + axis, active: false);
        o.AddComponent<UiSlider>();
        var s = o.AddComponent<SensitivitySlider>();
        s.axisParameter = axis;
        o.SetActive(true);
        return s;
    }

    [Fact]
    public void A_sensitivity_slider_starts_at_the_cameras_gain_and_moves_the_camera_and_the_preference()
    {
        using var run = Empty();
        // Stored before the camera is created, because the camera takes its gain from the
        // preference when it starts.
        Preferences.SetFloat("SensitivityX", 12f);
        var cam = new SceneObject("Follow").AddComponent<CameraPlayerFollow>();
        Assert.Equal(12f, cam.TouchSensitivityX);
        var x = Slider("SensitivityX");
        run.Frames(1);
        var ui = x.GetComponent<UiSlider>()!;
        // The slider spans gains from 0.5 to 20, a width of 19.5, so 12 sits at 11.5 / 19.5, about
        // 0.59.
        Assert.Equal((12f - 0.5f) / 19.5f, ui.Normalized, 4);

        ui.Normalized = 1f;
        Assert.Equal(20f, cam.TouchSensitivityX);
        Assert.Equal(20f, Preferences.GetFloat("SensitivityX"));
        Assert.Equal(4f, cam.TouchSensitivityY); // the other axis is untouched

        // Goes back to the built-in gain of 8, not to the 12 that was stored at the start, and
        // moves camera, preference and slider together.
        x.RestoreDefault();
        Assert.Equal(8f, cam.TouchSensitivityX);
        Assert.Equal(8f, Preferences.GetFloat("SensitivityX"));
        Assert.Equal(7.5f / 19.5f, ui.Normalized, 4);
    }

    [Theory]
    [InlineData("SensitivityX", 8f)]
    [InlineData("SensitivityY", 4f)]
    [InlineData("Other", 8f)]
    public void Without_a_camera_a_slider_starts_at_the_stored_or_default_gain(string axis, float expected)
    {
        using var run = Empty();
        var s = Slider(axis);
        run.Frames(1);
        Assert.Equal((expected - 0.5f) / 19.5f, s.GetComponent<UiSlider>()!.Normalized, 4);
        // The low end of the slider stores 0.5, not 0, so looking around never stops entirely.
        s.GetComponent<UiSlider>()!.Normalized = 0f;
        Assert.Equal(0.5f, Preferences.GetFloat(axis));
        s.RestoreDefault();
        // An axis without a default of its own is left alone by the restore: "Other" keeps the 0.5
        // just stored, although its slider started at 8.
        Assert.Equal(axis == "Other" ? 0.5f : expected, Preferences.GetFloat(axis));
    }

    [Fact]
    public void The_touch_mapper_looks_with_the_first_finger_outside_the_joystick_side_and_the_bottom_third()
    {
        using var run = Empty();
        var mapper = new SceneObject("Mapper").AddComponent<CameraJoystickInputMapper>();
        var d = Platform.Input.Input.Scripted;
        // 1280 × 720: the joystick side is x < 352 from y 240 down; the bottom third is y ≥ 480.
        var ignored = new[] { new Vector2(100f, 300f), new Vector2(320f, 470f), new Vector2(1000f, 600f), new Vector2(20f, 700f) };
        var counted = new[] { new Vector2(100f, 100f), new Vector2(1000f, 200f), new Vector2(360f, 400f) };
        foreach (var at in ignored.Concat(counted))
        {
            d.Touch(1, at);
            run.Frames(1);
            // A drag of 20 right and 10 up gives 2 and 1: a tenth per pixel, with y turned round
            // because screen y grows downwards.
            d.Touch(1, at + new Vector2(20f, -10f));
            run.Frames(1);
            bool counts = counted.Contains(at);
            Assert.Equal(counts ? 2f : 0f, mapper.GetInputAxis("Mouse X"));
            Assert.Equal(counts ? 1f : 0f, mapper.GetInputAxis("Mouse Y")); // a drag up looks up
            Assert.Equal(0f, mapper.GetInputAxis("Horizontal"));
            // The same finger id is used for each position, so it is lifted and given two frames
            // before the next touch starts.
            d.Lift(1);
            run.Frames(2);
        }

        // A finger on the joystick first does not stop a second one from looking.
        d.Touch(1, new Vector2(150f, 600f));
        d.Touch(2, new Vector2(900f, 150f));
        run.Frames(1);
        d.Touch(1, new Vector2(180f, 560f));
        d.Touch(2, new Vector2(890f, 150f));
        run.Frames(1);
        // Only finger 2 counts: it moved -10, giving -1. Finger 1 moved +30 and would have given
        // 3, or 2 for both together.
        Assert.Equal(-1f, mapper.GetInputAxis("Mouse X"));
    }

    [Fact]
    public void The_touch_mapper_is_the_rigs_look_source_until_it_goes_away()
    {
        using var run = Empty();
        var mapper = new SceneObject("Mapper").AddComponent<CameraJoystickInputMapper>();
        var rig = new SceneObject("Rig").AddComponent<FreeLookRig>();
        var d = Platform.Input.Input.Scripted;
        d.Touch(1, new Vector2(900f, 200f));
        run.Frames(1);
        d.Touch(1, new Vector2(930f, 180f));
        run.Frames(1);
        // The drag of +30, -20 gives axes of 3 and 2. Yaw adds its axis while pitch falls by its
        // own, so a drag up lowers the pitch.
        Assert.Equal(3f, rig.Yaw, 4);
        Assert.Equal(-2f, rig.Pitch, 4);
        Engine.DestroyNow(mapper.Object);
        // Destroying the mapper clears the static source, so a rig cannot go on reading from a
        // dead object.
        Assert.Null(RigLookInput.AxisSource);
    }

    [Fact]
    public void The_interaction_caption_shows_the_current_message_when_shown_and_when_changed()
    {
        using var run = Empty();
        var o = new SceneObject("Interact", active: false);
        var caption = new SceneObject("Caption", o.Transform).AddComponent<UiText>();
        o.AddComponent<InteractButtonController>();
        // Static, so the message can be set while the button is hidden; the caption takes it over
        // only on activation.
        InteractButtonController.SetButtonText("Open the gate");
        Assert.Equal("", caption.Text ?? "");
        o.SetActive(true);
        Assert.Equal("Open the gate", caption.Text);
        InteractButtonController.SetButtonText("Talk");
        Assert.Equal("Talk", caption.Text);
        o.SetActive(false);
        // While hidden, the old caption stays. The null message is shown as empty text at the next
        // activation.
        InteractButtonController.SetButtonText(null);
        Assert.Equal("Talk", caption.Text);
        o.SetActive(true);
        Assert.Equal("", caption.Text);
    }

    [Fact]
    public void A_stamina_bar_announces_itself_fills_by_its_maximum_and_says_when_it_goes()
    {
        using var run = Empty();
        var heard = new List<(string, object?)>();
        EventSystem.RegisterEventListener(GameEvent.StaminaBarAdded, e => heard.Add(("added", (e as StaminaBarAddedEventArgs)?.staminaBar)));
        // Records the event argument itself, so the check at the end also shows that removal is
        // announced with null.
        EventSystem.RegisterEventListener(GameEvent.StaminaBarRemoved, e => heard.Add(("removed", e)));
        var o = new SceneObject("Stamina");
        var fill = new SceneObject("Fill", o.Transform).AddComponent<UiImage>();
        var bar = o.AddComponent<StaminaBarController>();
        bar.fillImage = fill;
        run.Frames(1);
        Assert.Equal(new (string, object?)[] { ("added", bar) }, heard);

        // 25 of the starting maximum of 100 fills a quarter. After a new maximum the value is set
        // again before the fill is read, so nothing here relies on SetMaxValue alone redrawing the
        // bar.
        bar.SetBarValue(25f);
        Assert.Equal(0.25f, fill.FillAmount);
        bar.SetMaxValue(50f);
        bar.SetBarValue(25f);
        Assert.Equal(0.5f, fill.FillAmount);
        bar.SetMaxValue(0f);
        bar.SetBarValue(25f);
        Assert.Equal(0f, fill.FillAmount); // no maximum: empty, not NaN

        Engine.DestroyNow(o);
        Assert.Equal(("removed", (object?)null), heard[^1]);
    }

    /// <summary>
    /// Logs its name and then runs During, which lets a test change the registrations while a
    /// command is still being handed out.
    /// </summary>
    sealed class Handler(string name, List<string> log) : IGameCommandHandler
    {
        public Action? During;
        public void PerformInteraction() { log.Add(name); During?.Invoke(); }
    }

    [Fact]
    public void The_command_registry_runs_the_handlers_of_a_type_in_order()
    {
        using var run = Empty();
        var log = new List<string>();
        var receiver = new SceneObject("Gate").AddComponent<GameCommandReceiver>();
        var open = new Handler("open", log);
        var light = new Handler("light", log);
        var close = new Handler("close", log);
        receiver.Register(GameCommandType.Open, open);
        receiver.Register(GameCommandType.Open, light);
        receiver.Register(GameCommandType.Close, close);

        receiver.Receive(GameCommandType.Open);
        receiver.Receive(GameCommandType.Spawn); // nothing registered
        Assert.Equal(new[] { "open", "light" }, log);

        log.Clear();
        // Removes one handler of the type and leaves the other registered.
        receiver.Remove(GameCommandType.Open, open);
        receiver.Remove(GameCommandType.Stop, open); // unknown type: nothing happens
        receiver.Receive(GameCommandType.Open);
        Assert.Equal(new[] { "light" }, log);

        // A handler removing itself while the command runs does not cut the others short.
        log.Clear();
        receiver.Register(GameCommandType.Close, light);
        close.During = () => receiver.Remove(GameCommandType.Close, close);
        receiver.Receive(GameCommandType.Close);
        receiver.Receive(GameCommandType.Close);
        // The first command logs close, which removes itself, and then still reaches light; the
        // second finds only light. Had the removal skipped a handler, the log would be just close,
        // light.
        Assert.Equal(new[] { "close", "light", "light" }, log);
    }

    [Fact]
    public void Pedestrian_states_have_their_names()
    {
        Assert.Equal("idle1", AnimationStateAsString.AsString(AnimationState.idle1));
        Assert.Equal("walk", AnimationStateAsString.AsString(AnimationState.walk));
        // The cast pins the number as well as the name: reordering the enum so that 2 is no longer
        // run fails here.
        Assert.Equal("run", AnimationStateAsString.AsString((AnimationState)2));
    }
}
