using Oskaro.Startup;
using Platform.Core;
using Platform.Outside;

namespace Oskaro.Diagnostics;

/// <summary>
/// Switches on the platform's hang supervisor ("ANRSupervisor") at start-up when its settings allow it;
/// the watching itself happens on the platform side. Without a supervisor every call does nothing.
/// </summary>
public static class AnrSupervisor
{
    public const string PlatformClassName = "ANRSupervisor";

    static PlatformClass? supervisor;

    static AnrSupervisor() => ProcessState.Register("Oskaro.AnrSupervisor", () => supervisor = null);

    public static bool HasSupervisor => supervisor != null;

    [Initialize(InitializationOrder.Default)]
    public static void Init()
    {
        var settings = AnrSupervisorSettings.instance;
        if (settings == null || !settings.enabled) return;
        supervisor = PlatformClasses.Find(PlatformClassName);
        if (supervisor == null) return;
        HangSupervisor.StallThresholdSeconds = settings.stallThresholdSeconds > 0 ? settings.stallThresholdSeconds : 5f;
        supervisor.CallStatic("create");
        if (settings.useAllTime) StartSupervising();
    }

    public static void StartSupervising() => supervisor?.CallStatic("start");

    public static void StopSupervising() => supervisor?.CallStatic("stop");

    /// <summary>A development test: starts supervising, then blocks the main thread so the supervisor reacts.</summary>
    public static void GenerateAnr()
    {
        StartSupervising();
        supervisor?.CallStatic("generateANROnMainThreadTEST");
    }
}
