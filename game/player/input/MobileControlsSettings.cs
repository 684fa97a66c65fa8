/*
 * Turns a signed drag speed into a signed look amount through one curve per axis, using the curves
 * of the first instance to start, or the default ease curve while there is none.
 */
using Platform.Core;

namespace Game.Player.Input;

/// <summary>The touch look curves: how far a drag turns the camera, by drag speed.</summary>
public sealed class MobileControlsSettings : Behaviour
{
    public const float MaxTouchSpeed = 15f;

    static MobileControlsSettings? s_instance;
    public static MobileControlsSettings? instance => s_instance;

    static MobileControlsSettings() => ProcessState.Register("Game.MobileControlsSettings", () => s_instance = null);

    public EaseCurve lookSensitivityCurveX = EaseCurve.EaseInOut01;
    public EaseCurve lookSensitivityCurveY = EaseCurve.EaseInOut01;
    public int fontSize = 60;
    public float maxValueX, maxValueY;

    protected override void OnStart() { if (s_instance == null) s_instance = this; }

    protected override void OnDestroyed() { if (s_instance == this) s_instance = null; }

    public static float GetTouchSpeedForXAxis(float inputSpeed) => Map(inputSpeed, s_instance?.lookSensitivityCurveX ?? EaseCurve.EaseInOut01);
    public static float GetTouchSpeedForYAxis(float inputSpeed) => Map(inputSpeed, s_instance?.lookSensitivityCurveY ?? EaseCurve.EaseInOut01);

    public static float GetSign(float input) => input >= 0f ? 1f : -1f;

    /// <summary>
    /// The curve sees only the size of the speed, capped at 15, and the sign is put back
    /// afterwards, so opposite drags mirror each other. With the default curve, -0.25 gives
    /// -0.15625, and any speed of 1 or more gives 1.
    /// </summary>
    static float Map(float speed, EaseCurve curve) => GetSign(speed) * curve.Evaluate(MathF.Min(MathF.Abs(speed), MaxTouchSpeed));
}
