using Platform.Core;

namespace Platform.Navigation;

/// <summary>The walkable grid of the loaded region and the per-frame budget of path searches agents share.</summary>
public static class Navigation
{
    static int budgetFrame = -1, searchesThisFrame;

#pragma warning disable CA2255 // registered before the first run, as the core asks of process-wide services
    [System.Runtime.CompilerServices.ModuleInitializer]
#pragma warning restore CA2255
    internal static void RegisterReset() => ProcessState.Register("Platform.Navigation", static () =>
    {
        Grid = null;
        MaxSearchesPerFrame = 8;
        budgetFrame = -1; searchesThisFrame = 0;
    });

    /// <summary>The grid agents walk on (set by whoever loads a region; null: agents stand still).</summary>
    public static NavGrid? Grid { get; set; }

    /// <summary>Agents wanting more searches than this in one frame wait for the next frames.</summary>
    public static int MaxSearchesPerFrame { get; set; } = 8;

    /// <summary>Takes one search from this frame's budget; false when it is spent.</summary>
    internal static bool TakeSearch()
    {
        if (budgetFrame != GameClock.FrameCount) { budgetFrame = GameClock.FrameCount; searchesThisFrame = 0; }
        if (searchesThisFrame >= MaxSearchesPerFrame) return false;
        searchesThisFrame++;
        return true;
    }
}
