using Platform.Core;

namespace Game.UI.Screens;

/// <summary>
/// The screens shown on one canvas, last shown on top. A screen that covers hides the one under it until
/// it is closed; while any pausing screen is on the stack game time stands still, and the time scale from
/// before the first one comes back when the last one closes. <see cref="Back"/> closes the top screen
/// (never the base screen the canvas starts with).
/// </summary>
public sealed class ScreenStack : Behaviour
{
    readonly List<GameScreen> screens = new();
    float resumeTimeScale = 1f;
    bool paused;

    /// <summary>The screen the canvas starts with (the menu, or the game's HUD); never closed by <see cref="Back"/>.</summary>
    public GameScreen? baseScreen;

    public GameScreen? Top => screens.Count > 0 ? screens[^1] : null;
    public IReadOnlyList<GameScreen> Screens => screens;

    public void Push(GameScreen screen)
    {
        if (screen.Object.ActiveSelf) Joined(screen); // already shown: bring it to the top
        else screen.Object.SetActive(true);
    }

    /// <summary>
    /// The back key on the top screen: its own back action, else it closes (never the base screen); false
    /// when only the base screen is shown.
    /// </summary>
    public bool Back()
    {
        var top = Top;
        if (top == null || top == baseScreen) return false;
        if (top.onBack != null) top.onBack();
        else top.Close();
        return true;
    }

    /// <summary>Only the base screen is shown: nothing is open over it.</summary>
    public bool AtBase => Top == null || Top == baseScreen;

    internal void Joined(GameScreen screen)
    {
        screens.Remove(screen);
        if (screen.coversBelow && Top is { } under && under.Object.ActiveSelf) Hide(under);
        screens.Add(screen);
        UpdatePause();
    }

    internal void Left(GameScreen screen)
    {
        int at = screens.IndexOf(screen);
        if (at < 0 || hiding == screen) return;
        for (int i = screens.Count - 1; i > at; i--)
        {
            var above = screens[i];
            screens.RemoveAt(i);
            if (above.Object.ActiveSelf) Hide(above);
        }
        screens.RemoveAt(at);
        if (Top is { } revealed && !revealed.Object.ActiveSelf) Reveal(revealed);
        UpdatePause();
    }

    // A covered screen stays on the stack while hidden; these keep its own hooks from taking it off.
    GameScreen? hiding;

    void Hide(GameScreen screen)
    {
        hiding = screen;
        screen.Object.SetActive(false);
        hiding = null;
    }

    void Reveal(GameScreen screen)
    {
        screens.Remove(screen);
        screen.Object.SetActive(true); // joins again on top
    }

    void UpdatePause()
    {
        bool shouldPause = screens.Exists(s => s.pausesGame);
        if (shouldPause == paused) return;
        paused = shouldPause;
        if (paused)
        {
            resumeTimeScale = GameClock.TimeScale;
            GameClock.TimeScale = 0f;
        }
        else GameClock.TimeScale = resumeTimeScale;
    }
}
