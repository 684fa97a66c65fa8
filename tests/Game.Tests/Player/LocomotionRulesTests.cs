/*
 * Pins the arithmetic of walking, jumping, jetpack flight and turning by calling the rules
 * directly, with no scene or running game. GroundSpeeds and VerticalMotion carry state from step
 * to step, so their tests either step them repeatedly or set fields to begin in a chosen
 * situation. The turning rules and the ground displacement are plain functions of their arguments.
 * A step lasts 0.02 s unless a test passes its own, and the expected values are derived from it.
 */
using System.Numerics;
using Game.Player.Locomotion;
using Platform.Core;

namespace Game.Tests.Player;

public sealed class GroundSpeedsTests
{
    const float Dt = 0.02f;

    static GroundSpeeds RunFor(Vector2 input, int steps)
    {
        var s = new GroundSpeeds();
        for (int i = 0; i < steps; i++) s.Step(input, 8f, Dt);
        return s;
    }

    /// <summary>
    /// At 20 m/s² a speed of 8 is reached in 0.4 s, or 20 steps, so 100 steps are well past
    /// settling. Both diagonals give 4: an input longer than one asks for no more than a normalised
    /// one.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 8f)]
    [InlineData(1f, 0f, 8f)]
    [InlineData(0.70710677f, 0.70710677f, 4f)]
    [InlineData(1f, 1f, 4f)]
    public void Forward_speed_settles_at_the_asked_speed_and_a_diagonal_asks_for_half(float x, float y, float expected)
    {
        var s = RunFor(new Vector2(x, y), 100);
        Assert.Equal(expected, s.m_ForwardSpeed, 3);
    }

    [Fact]
    public void Sideways_motion_is_one_over_one_point_two_of_forward_motion()
    {
        // The vectors are body forward, body right and camera forward. A one-second step makes the
        // displacement equal the speed, so sideways gives 8 / 1.2, about 6.67.
        var sideways = GroundSpeeds.Displacement(MathX.Forward, MathX.Right, MathX.Forward, new Vector2(1, 0), 8f, 1f);
        var ahead = GroundSpeeds.Displacement(MathX.Forward, MathX.Right, MathX.Forward, new Vector2(0, 1), 8f, 1f);
        Assert.Equal(8f, ahead.Z, 4);
        Assert.Equal(8f / 1.2f, sideways.X, 4);
    }

    [Fact]
    public void Forward_motion_is_reversed_when_the_camera_looks_away_from_the_body()
    {
        // Only the camera direction differs from the straight-ahead case above, and it alone turns
        // +8 into −8.
        var d = GroundSpeeds.Displacement(MathX.Forward, MathX.Right, MathX.Back, new Vector2(0, 1), 8f, 1f);
        Assert.Equal(-8f, d.Z, 4);
    }

    [Fact]
    public void Releasing_the_stick_stops_the_body_at_once_while_the_animation_eases_out()
    {
        var s = RunFor(new Vector2(0, 1), 100);
        s.Step(Vector2.Zero, 8f, Dt);
        Assert.Equal(0f, s.m_ForwardSpeed);
        // The animation slows by 25 m/s², so one step takes it from 8 to 7.5 while the body's
        // speed is already 0.
        Assert.Equal(8f - 25f * Dt, s.m_AnimatorForwardSpeed, 4);
    }

    [Fact]
    public void Speeds_rise_by_the_ground_acceleration()
    {
        var s = RunFor(new Vector2(0, 1), 1);
        // One step from rest gives 20 × 0.02 = 0.4 for both speeds; they part only when the input
        // is released.
        Assert.Equal(20f * Dt, s.m_ForwardSpeed, 4);
        Assert.Equal(20f * Dt, s.m_AnimatorForwardSpeed, 4);
    }
}

public sealed class VerticalMotionTests
{
    const float Dt = 0.02f;
    static readonly VerticalMotion.Tuning OnFoot = new(20f, 10f, 20f, 5f, HaveJetpack: false);
    /// <summary>
    /// Shares every number with the on-foot tuning, so a different result can only come from having
    /// the jetpack.
    /// </summary>
    static readonly VerticalMotion.Tuning Jetpack = OnFoot with { HaveJetpack = true };
    static VerticalMotion.Inputs Jump(bool held) => new(held, false, false, false);

    [Fact]
    public void A_held_jump_without_the_jetpack_jumps_once_until_released()
    {
        var v = new VerticalMotion { m_IsGrounded = true };
        // A step with the control released arms the jump; the held step after it then takes off.
        v.Step(Jump(false), OnFoot, 0f, Dt);
        v.Step(Jump(true), OnFoot, 0f, Dt);
        Assert.False(v.m_IsGrounded);
        Assert.Equal(10f, v.m_VerticalSpeed);

        v.m_IsGrounded = true; // landed with the control still held
        v.Step(Jump(true), OnFoot, 0f, Dt);
        Assert.True(v.m_IsGrounded);
        // No new jump starts, and the grounded step replaces the old rising speed of 10 with a
        // downward −6.
        Assert.Equal(-6f, v.m_VerticalSpeed, 4);

        // Releasing for one step arms the jump again, so the next press leaves the ground.
        v.Step(Jump(false), OnFoot, 0f, Dt);
        v.Step(Jump(true), OnFoot, 0f, Dt);
        Assert.False(v.m_IsGrounded);
    }

    [Fact]
    public void Releasing_jump_airborne_cuts_the_rise_short()
    {
        var held = new VerticalMotion { m_VerticalSpeed = 5f };
        // The assignment copies the whole state, so both motions start at 5 and stepping one
        // leaves the other alone.
        var released = held;
        held.Step(Jump(true), OnFoot, 0f, Dt);
        released.Step(Jump(false), OnFoot, 0f, Dt);
        Assert.Equal(5f - 20f * Dt, held.m_VerticalSpeed, 4);
        // Releasing adds an extra pull of 10 m/s² to the gravity of 20: 5 − 0.2 − 0.4 = 4.4,
        // against 4.6 when held.
        Assert.Equal(5f - 10f * Dt - 20f * Dt, released.m_VerticalSpeed, 4);
    }

    [Fact]
    public void No_jump_starts_during_a_melee_combo()
    {
        // The jump is already armed and the player grounded, so the combo flag is the only thing
        // holding it back.
        var v = new VerticalMotion { m_IsGrounded = true, m_ReadyToJump = true };
        v.Step(new VerticalMotion.Inputs(true, false, false, InCombo: true), OnFoot, 0f, Dt);
        Assert.True(v.m_IsGrounded);
    }

    [Fact]
    public void The_jetpack_climbs_without_gravity_until_the_jump_speed()
    {
        var v = new VerticalMotion { m_VerticalSpeed = 0f };
        v.Step(Jump(true), Jetpack, 0f, Dt);
        Assert.Equal(20f * Dt, v.m_VerticalSpeed, 4);

        // The cap is tested before the climb is added: 9.9 is below 10, so a full 0.4 is added and
        // the speed ends at 10.3. The next step finds it above the cap and adds nothing.
        v.m_VerticalSpeed = 9.9f;
        v.Step(Jump(true), Jetpack, 0f, Dt);
        Assert.Equal(10.3f, v.m_VerticalSpeed, 4);
        v.Step(Jump(true), Jetpack, 0f, Dt);
        Assert.Equal(10.3f, v.m_VerticalSpeed, 4); // at the cap: no more climb, and no gravity either
    }

    [Theory]
    [InlineData(0.1f)]
    [InlineData(0.7f)]
    [InlineData(2.3f)]
    public void Firing_airborne_with_the_jetpack_hovers_on_a_sine_bob(float time)
    {
        // Starting from −4 shows that the bob replaces the vertical speed and does not add to it.
        // For time 0.1 the result is sin(0.5), about 0.479.
        var v = new VerticalMotion { m_VerticalSpeed = -4f };
        v.Step(new VerticalMotion.Inputs(false, AttackHeld: true, false, false), Jetpack, time, Dt);
        Assert.Equal(MathF.Sin(time * 5f), v.m_VerticalSpeed, 5);
    }

    [Fact]
    public void With_the_jetpack_a_held_jump_on_the_ground_jumps_every_step()
    {
        // The jump is not armed by a released step here, which on foot would prevent it; with the
        // jetpack holding is enough.
        var v = new VerticalMotion { m_IsGrounded = true };
        v.Step(Jump(true), Jetpack, 0f, Dt);
        Assert.False(v.m_IsGrounded);
        Assert.Equal(10f, v.m_VerticalSpeed);
    }
}

public sealed class TurnRulesTests
{
    /// <summary>
    /// The rate runs linearly from 1200 at rest to 400 at the desired speed; halfway, 4 of 8, it is
    /// 800.
    /// </summary>
    [Theory]
    [InlineData(0f, 8f, 1200f)]
    [InlineData(8f, 8f, 400f)]
    [InlineData(4f, 8f, 800f)]
    public void Turn_rate_falls_from_standing_to_full_speed(float speed, float desired, float expected) =>
        Assert.Equal(expected, TurnRules.TurnSpeed(400f, 1200f, speed, desired), 3);

    [Fact]
    public void A_limited_turn_moves_at_most_the_rate_times_the_step()
    {
        var body = Quaternion.Identity;
        // One degree short of a half turn, so the shorter way round is unambiguous. The limit is
        // 400 × 0.02 = 8 degrees.
        var target = MathX.Euler(0f, 180f - 1f, 0f);
        var after = TurnRules.Orient(body, target, limited: true, turnSpeed: 400f, dt: 0.02f);
        Assert.Equal(8f, MathX.Angle(body, after), 2);
    }

    [Fact]
    public void An_unlimited_turn_faces_the_target_at_once()
    {
        var target = MathX.Euler(0f, 135f, 0f);
        Assert.Equal(0f, MathX.Angle(TurnRules.Orient(Quaternion.Identity, target, false, 400f, 0.02f), target), 2);
    }

    /// <summary>
    /// From 170 to −170 the raw difference is −340, which wraps to 20. A half turn comes out as
    /// +180, so the range excludes −180 and includes 180.
    /// </summary>
    [Theory]
    [InlineData(0f, 90f, 90f)]
    [InlineData(170f, -170f, 20f)]
    [InlineData(-170f, 170f, -20f)]
    [InlineData(-90f, 90f, 180f)]
    public void Angle_difference_wraps_into_the_half_open_range(float from, float to, float expected)
    {
        var a = Vector3.Transform(MathX.Forward, MathX.Euler(0, from, 0));
        var b = Vector3.Transform(MathX.Forward, MathX.Euler(0, to, 0));
        Assert.Equal(expected, TurnRules.AngleDiff(a, b), 2);
    }
}
