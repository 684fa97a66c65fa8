namespace Game.Player.Locomotion;

/// <summary>
/// The player's sprint reserve. Sprinting drains it; after a short rest it refills. Run dry, the player
/// cannot sprint again until it has refilled to <see cref="RestartAt"/>, so an empty reserve is felt.
/// </summary>
public sealed class Stamina
{
    public const float Max = 100f;
    /// <summary>Five seconds of sprint from full.</summary>
    public const float DrainPerSecond = 20f;
    public const float RefillPerSecond = 25f;
    /// <summary>Seconds after the last sprinting step before the reserve starts to refill.</summary>
    public const float RefillDelay = 1f;
    public const float RestartAt = 25f;
    /// <summary>Top ground speed while sprinting, as a multiple of the running top speed.</summary>
    public const float SprintFactor = 1.5f;

    public float value = Max;
    public bool exhausted;
    float rested;

    /// <summary>Whether the last step sprinted.</summary>
    public bool Sprinting { get; private set; }

    /// <summary>One step: sprints while asked and the reserve allows it, otherwise rests and refills.</summary>
    public bool Step(bool wantsSprint, float dt)
    {
        if (exhausted && value >= RestartAt) exhausted = false;
        Sprinting = wantsSprint && !exhausted && value > 0f;
        if (Sprinting)
        {
            value = MathF.Max(0f, value - DrainPerSecond * dt);
            rested = 0f;
            if (value <= 0f) exhausted = true;
        }
        else
        {
            rested += dt;
            if (rested >= RefillDelay) value = MathF.Min(Max, value + RefillPerSecond * dt);
        }
        return Sprinting;
    }
}
