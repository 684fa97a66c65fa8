using Platform.Core;
using Platform.Input;
using Platform.Storage;

namespace Game.Data;

/// <summary>The volumes applied at start and the back key's double press that quits.</summary>
public sealed partial class DataManager
{
    public const float BackKeyWindow = 1.3f;

    static readonly (string Name, float Default)[] GameMixerVolumes =
        { ("MasterVolume", 0f), ("MusicVolume", -20f), ("SFXVolume", 0f) };

    static readonly string[] VehicleMixerVolumes =
        { "MasterVolume", "EngineVolume", "TransmissionVolume", "SurfaceVolume", "TurboVolume", "SuspensionVolume", "CrashVolume", "OtherVolume" };

    Routine? backKeyReset;

    protected override void OnStart()
    {
        if (!isLive) return;
        if (audioMixers.Length > 0 && audioMixers[0] is { } game)
            foreach (var (name, fallback) in GameMixerVolumes) game.SetFloat(name, Preferences.GetFloat(name, fallback));
        if (audioMixers.Length > 1 && audioMixers[1] is { } vehicle)
            foreach (var name in VehicleMixerVolumes) vehicle.SetFloat(name, Preferences.GetFloat(name, 0f));
    }

    protected override void OnFrame()
    {
        if (!isLive || !Input.BackPressed) return;
        if (isESCPressOnce)
        {
            Platform.Core.Engine.Quit();
            return;
        }
        isESCPressOnce = true;
        StopRoutine(backKeyReset);
        backKeyReset = Invoke(() => isESCPressOnce = false, BackKeyWindow);
    }
}
