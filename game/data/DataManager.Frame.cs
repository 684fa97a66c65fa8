using Platform.Core;
using Platform.Storage;

namespace Game.Data;

/// <summary>The volumes applied at start and the back key's double press that quits.</summary>
public sealed partial class DataManager
{
    public const float BackKeyWindow = 1.3f;

    /// <summary>The game mixer's exposed volumes (decibels) with their defaults; the preferences use the same names.</summary>
    public static readonly (string Name, float Default)[] GameMixerVolumes =
        { ("MasterVolume", 0f), ("MusicVolume", -20f), ("SFXVolume", 0f) };

    /// <summary>
    /// "MasterVolume" is also in the game mixer's list, so one stored preference sets both mixers.
    /// </summary>
    static readonly string[] VehicleMixerVolumes =
        { "MasterVolume", "EngineVolume", "TransmissionVolume", "SurfaceVolume", "TurboVolume", "SuspensionVolume", "CrashVolume", "OtherVolume" };

    float backPressedAt;

    protected override void OnStart()
    {
        // A duplicate turned away in OnCreate never becomes live and must not touch the mixers.
        if (!isLive) return;
        if (audioMixers.Length > 0 && audioMixers[0] is { } game)
            foreach (var (name, fallback) in GameMixerVolumes) game.SetFloat(name, Preferences.GetFloat(name, fallback));
        if (audioMixers.Length > 1 && audioMixers[1] is { } vehicle)
            foreach (var name in VehicleMixerVolumes) vehicle.SetFloat(name, Preferences.GetFloat(name, 0f));
    }

    /// <summary>
    /// The back key pressed where it may quit (the main menu with nothing open on it): a second press within
    /// <see cref="BackKeyWindow"/> seconds of the first quits. The window counts real time, so presses far
    /// apart while game time stands still are two single presses.
    /// </summary>
    public void PressBack()
    {
        if (!isLive) return;
        ExpireBackPress();
        if (isESCPressOnce)
        {
            Platform.Core.Engine.Quit();
            return;
        }
        isESCPressOnce = true;
        backPressedAt = GameClock.UnscaledTime;
    }

    protected override void OnFrame() => ExpireBackPress();

    void ExpireBackPress()
    {
        if (isESCPressOnce && GameClock.UnscaledTime - backPressedAt > BackKeyWindow) isESCPressOnce = false;
    }
}
