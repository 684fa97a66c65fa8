namespace Game.Missions;

/// <summary>
/// The end-of-mission slow motion: every step lowers the time scale by 0.08 until it is 0.1 or less,
/// then the next step stops time. From a time scale of 1 that is 13 steps.
/// </summary>
public static class SlowMotionStop
{
    public const float StepSeconds = 0.05f;
    public const float Decrement = 0.08f;
    public const float StopAt = 0.1f;

    /// <summary>The time scale after one step, and whether this step stopped time.</summary>
    public static (float Scale, bool Stopped) Step(float timeScale) =>
        timeScale <= StopAt ? (0f, true) : (timeScale - Decrement, false);
}
