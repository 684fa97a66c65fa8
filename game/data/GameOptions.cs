using Platform.Core;
using Platform.Storage;

namespace Game.Data;

/// <summary>
/// The player's options, kept in the stored preferences: the game mixer's volumes (decibels, under the
/// mixer's own parameter names), the mouse and stick look speed, the field of view, aim assist and the
/// borderless full screen. Setting a value applies it at once where it can be.
/// </summary>
public static class GameOptions
{
    public const string LookSpeedKey = "LookSensitivity";
    public const string FieldOfViewKey = "FieldOfView";
    public const string AimAssistKey = "AimAssist";
    public const string FullscreenKey = "Fullscreen";

    /// <summary>The quietest volume a slider reaches: silent to the ear.</summary>
    public const float MinVolume = -80f;
    public const float MaxVolume = 0f;
    public const float MinLookSpeed = 0.25f, MaxLookSpeed = 3f, DefaultLookSpeed = 1f;
    public const float MinFieldOfView = 50f, MaxFieldOfView = 90f, DefaultFieldOfView = 60f;

    public static float Volume(string parameter) =>
        Preferences.GetFloat(parameter, Array.Find(DataManager.GameMixerVolumes, v => v.Name == parameter).Default);

    public static void SetVolume(string parameter, float decibels)
    {
        decibels = Math.Clamp(decibels, MinVolume, MaxVolume);
        Preferences.SetFloat(parameter, decibels);
        if (DataManager.instance.Exists() && DataManager.instance!.audioMixers is [{ } mixer, ..]) mixer.SetFloat(parameter, decibels);
    }

    public static float LookSpeed
    {
        get => Math.Clamp(Preferences.GetFloat(LookSpeedKey, DefaultLookSpeed), MinLookSpeed, MaxLookSpeed);
        set => Preferences.SetFloat(LookSpeedKey, Math.Clamp(value, MinLookSpeed, MaxLookSpeed));
    }

    public static float FieldOfView
    {
        get => Math.Clamp(Preferences.GetFloat(FieldOfViewKey, DefaultFieldOfView), MinFieldOfView, MaxFieldOfView);
        set => Preferences.SetFloat(FieldOfViewKey, Math.Clamp(value, MinFieldOfView, MaxFieldOfView));
    }

    public static bool AimAssist
    {
        get => Preferences.GetInt(AimAssistKey, 1) != 0;
        set => Preferences.SetInt(AimAssistKey, value ? 1 : 0);
    }

    public static bool Fullscreen
    {
        get => Preferences.GetInt(FullscreenKey, 0) != 0;
        set
        {
            Preferences.SetInt(FullscreenKey, value ? 1 : 0);
            Screen.RequestFullscreen(value);
        }
    }
}
