/*
 * Checks how PlayerInput turns keys, mouse buttons and touch buttons into commands, and how long
 * each command lasts. StartWithInput gives each test an empty scene with one input component, and
 * the tests then feed the scripted device or JoyButton objects and advance the run by frames.
 * Timing tests choose a frame time that makes the arithmetic exact enough to count frames.
 * StepProbe reads the commands from the physics step, where a short press could be lost or seen
 * twice.
 */
using System.Numerics;
using Game.Data;
using Game.Player.Input;
using Platform.Core;
using Platform.Input;
using Platform.Testing;
using In = Platform.Input.Input;

namespace Game.Tests.Player;

[Collection(RunCollection.Name)]
public sealed class PlayerInputTests
{
    static PlayerInput StartWithInput(GameRun run, bool mobile = false)
    {
        run.Start(TestScenes.Empty);
        // Static, so it is set on each start and a value left by an earlier test cannot leak in.
        // It is set before the component is created.
        GameData.mobile = mobile;
        var input = new SceneObject("Input").AddComponent<PlayerInput>();
        run.Frames(1);
        return input;
    }

    [Fact]
    public void Blocked_input_is_neutral_but_grenade_and_pause_still_report()
    {
        using var run = new GameRun();
        var input = StartWithInput(run);
        // The fields are written directly and no frame is run afterwards, so the device cannot
        // overwrite them before the properties are read.
        input.m_Movement = new Vector2(1, 1);
        input.m_Jump = input.m_Attack = input.m_Attack2 = input.m_Use = input.m_Up = input.m_Down = input.m_ChangeWeapon = true;
        input.m_Grenade = input.m_Pause = true;
        foreach (var block in new Action[] { () => input.playerControllerInputBlocked = true, input.ReleaseControl })
        {
            // Both ways of blocking are undone first, so each pass tests its own block and not
            // what the previous pass left behind.
            input.playerControllerInputBlocked = false;
            input.GainControl();
            block();
            Assert.Equal(Vector2.Zero, input.MoveInput);
            Assert.False(input.JumpInput || input.Attack || input.Attack2 || input.Use || input.Up || input.Down || input.ChangeWeapon);
            // These two skip the block, unlike the commands above.
            Assert.True(input.Grenade && input.Pause);
        }
        input.playerControllerInputBlocked = false;
        input.GainControl();
        Assert.True(input.HaveControl());
        Assert.Equal(new Vector2(1, 1), input.MoveInput);
    }

    /// <summary>Counts the fixed steps that saw the attack, jump and grenade commands.</summary>
    sealed class StepProbe : Behaviour
    {
        public PlayerInput? input;
        public int attacks, jumps, grenades;

        protected override void OnPhysicsStep()
        {
            // The component exists before its input is assigned, so a step in that gap counts
            // nothing.
            if (input == null) return;
            if (input.Attack) attacks++;
            if (input.JumpInput) jumps++;
            if (input.Grenade) grenades++;
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_press_lasting_one_short_frame_reaches_exactly_one_fixed_step_whatever_the_frames_phase(int phase)
    {
        // four frames to a fixed step: the press lands in each of the four phases
        using var run = new GameRun(frameTime: 0.005f);
        var input = StartWithInput(run);
        var probe = new SceneObject("Probe").AddComponent<StepProbe>();
        probe.input = input;
        // Four frames of 0.005 s make one fixed step of 0.02 s, so 8 frames are two whole steps
        // and phase shifts the press by 0 to 3 frames within the next one.
        run.Frames(8 + phase);
        var d = In.Scripted;
        d.TapMouse(MouseButton.Left);
        d.Tap(Key.Space);
        d.Tap(Key.G);
        // Three fixed steps' worth of frames: a lost press would count 0 and a press held over a
        // step would count 2 or more.
        run.Frames(12);
        Assert.Equal((1, 1, 1), (probe.attacks, probe.jumps, probe.grenades));
    }

    [Fact]
    public void A_second_input_component_is_refused_with_the_message()
    {
        using var run = new GameRun();
        StartWithInput(run);
        // Announced before the second component is added, since adding it is what logs the error.
        run.ExpectError("There cannot be more than one PlayerInput script.  The instances are Input and Second.");
        new SceneObject("Second").AddComponent<PlayerInput>();
        Assert.Equal("Input", PlayerInput.Instance!.Name);
    }

    [Fact]
    public void A_melee_press_holds_the_flag_for_three_hundredths_and_a_second_press_restarts_it()
    {
        using var run = new GameRun(frameTime: 0.01f);
        var input = StartWithInput(run);
        In.Scripted.Tap(Key.None);
        In.Scripted.TapMouse(MouseButton.Right);
        run.Frames(1);
        Assert.True(input.m_Attack2);
        run.Frames(2);
        In.Scripted.TapMouse(MouseButton.Right);
        run.Frames(1);
        // Six frames have now run. The first press was seen in frame 1 and the second in frame 4,
        // so without a restart the 0.03 s hold would already have ended.
        run.Frames(2);
        Assert.True(input.m_Attack2); // 0.05 s after the first press, 0.02 s after the second
        // Now 0.05 s after the second press, well past the hold.
        run.Frames(3);
        Assert.False(input.m_Attack2);
    }

    [Fact]
    public void Desktop_keys_fill_the_commands()
    {
        using var run = new GameRun();
        var input = StartWithInput(run);
        var d = In.Scripted;
        d.Press(Key.W); d.Press(Key.Space); d.Press(Key.G); d.PressMouse(MouseButton.Left);
        run.Frames(30);
        // Compared with 0.9 and not with exactly 1, which leaves room for an axis that rises over
        // several frames.
        Assert.True(input.MoveInput.Y > 0.9f);
        Assert.True(input.JumpInput && input.Attack && input.Grenade);
        d.Tap(Key.V);
        run.Frames(1);
        Assert.True(input.Use && input.vehicleEntryRequested);
        // A tap lasts one frame, so Use is gone in the next one.
        run.Frames(1);
        Assert.False(input.Use);
    }

    [Fact]
    public void Holding_the_change_button_cycles_at_once_and_then_every_fifth_of_a_second()
    {
        using var run = new GameRun(frameTime: 0.01f);
        var input = StartWithInput(run, mobile: true);
        var changes = new List<float>();
        var button = new SceneObject("Change", active: false).AddComponent<JoyButton>();
        button.Object.SetActive(true);
        // Replaces the input's player controller with a fresh one, so it has to happen before the
        // button goes down or the first change would be missed.
        PlayerInputTestHooks.OnNextWeapon(input, () => changes.Add(GameClock.Time));
        button.OnPointerDown();
        run.Seconds(0.45f);
        // Changes fall at about 0, 0.2 and 0.4 s; the next would come at 0.6 s, after the 0.45 s
        // run. The range below allows for rounding to 0.01 s frames.
        Assert.Equal(3, changes.Count);
        Assert.InRange(changes[1] - changes[0], 0.19f, 0.23f);
        button.Object.SetActive(false);
        Assert.False(button.pressed);
    }

    [Fact]
    public void Touch_buttons_set_their_commands_and_a_deactivated_button_reads_released()
    {
        using var run = new GameRun();
        var input = StartWithInput(run, mobile: true);
        var jump = new SceneObject("Jump").AddComponent<JoyButton>();
        var attack = new SceneObject("Attack").AddComponent<JoyButton>();
        jump.OnPointerDown(); attack.OnPointerDown();
        run.Frames(1);
        Assert.True(input.JumpInput && input.Attack);
        jump.Object.SetActive(false);
        run.Frames(1);
        Assert.False(jump.pressed);
        // Deactivating also takes the button out of the shared pool, not just out of the pressed
        // state.
        Assert.DoesNotContain(jump, JoyButtonPool.JoyButtons);
    }
}
