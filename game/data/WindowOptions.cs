using Platform.Core;
using Platform.Storage;

namespace Game.Data;

/// <summary>
/// The window's options, kept in the stored preferences: its size (one of the sizes that fit the display;
/// used when not in full screen) and vertical sync. Setting a value applies it at once; the saved ones are
/// applied once at start, unless the size was given on the command line.
/// </summary>
public static class WindowOptions
{
    public const string WidthKey = "WindowWidth", HeightKey = "WindowHeight", VSyncKey = "VSync";

    static bool applied;

    static WindowOptions() => ProcessState.Register("Game.WindowOptions", () => applied = false);

    /// <summary>The sizes offered for the display the window is on, smallest first.</summary>
    public static IReadOnlyList<(int Width, int Height)> Sizes => WindowSizes.Fitting(Screen.DisplayWidth, Screen.DisplayHeight);

    /// <summary>The chosen size (the listed one nearest to it when the display no longer fits it); the window's own before any choice.</summary>
    public static (int Width, int Height) Size
    {
        get
        {
            var sizes = Sizes;
            if (!Preferences.HasKey(WidthKey) || !Preferences.HasKey(HeightKey))
                return WindowSizes.Nearest(sizes, Screen.Fullscreen ? 1280 : Screen.Width, Screen.Fullscreen ? 720 : Screen.Height);
            return WindowSizes.Nearest(sizes, Preferences.GetInt(WidthKey), Preferences.GetInt(HeightKey));
        }
        set
        {
            Preferences.SetInt(WidthKey, value.Width);
            Preferences.SetInt(HeightKey, value.Height);
            Screen.RequestWindowSize(value.Width, value.Height);
        }
    }

    public static bool VSync
    {
        get => Preferences.GetInt(VSyncKey, 0) != 0;
        set
        {
            Preferences.SetInt(VSyncKey, value ? 1 : 0);
            Screen.RequestVSync(value);
        }
    }

    /// <summary>Applies the saved window options, once per run.</summary>
    public static void ApplySaved()
    {
        if (applied) return;
        applied = true;
        if (Preferences.HasKey(VSyncKey)) Screen.RequestVSync(VSync);
        if (!Screen.SizeGivenAtStart && Preferences.HasKey(WidthKey) && Preferences.HasKey(HeightKey))
        {
            var size = Size;
            Screen.RequestWindowSize(size.Width, size.Height);
        }
    }
}
