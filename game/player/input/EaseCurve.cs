namespace Game.Player.Input;

/// <summary>
/// A curve from (start time, start value) to (end time, end value) with flat ends (smooth-step shape);
/// held at its end values outside the range.
/// </summary>
public sealed record EaseCurve(float StartTime, float StartValue, float EndTime, float EndValue)
{
    public static EaseCurve EaseInOut01 => new(0f, 0f, 1f, 1f);

    public float Evaluate(float t)
    {
        if (EndTime <= StartTime) return t < StartTime ? StartValue : EndValue;
        float u = Math.Clamp((t - StartTime) / (EndTime - StartTime), 0f, 1f);
        return StartValue + (EndValue - StartValue) * u * u * (3f - 2f * u);
    }
}
