using Oskaro.Settings;

namespace Oskaro.Diagnostics;

/// <summary>Settings of the hang watchdog.</summary>
public sealed class AnrSupervisorSettings : BaseSettings
{
    public static AnrSupervisorSettings? instance;

    public bool enabled = true;
    public bool useAllTime = true;
    /// <summary>Kept for remote configuration; nothing reads it.</summary>
    public bool useOnlyForAds = false;
    /// <summary>How long the main thread may go without finishing a frame before the supervisor reports it.</summary>
    public float stallThresholdSeconds = 5f;

    public override void Init() => instance = this;
}
