namespace Platform.Core;

/// <summary>The size of the game's drawing surface in pixels (the window's render size; 1280×720 headless unless set).</summary>
public static class Screen
{
    public static int Width { get; private set; } = 1280;
    public static int Height { get; private set; } = 720;
    public static bool Fullscreen { get; internal set; }

    /// <summary>Set by the window host each frame, and by tests to lay out at another size.</summary>
    public static void SetSize(int width, int height)
    {
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
    }

    static Screen() => ProcessState.Register("Screen", () => { Width = 1280; Height = 720; Fullscreen = false; });
}
