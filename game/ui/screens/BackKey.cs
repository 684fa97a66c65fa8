using Platform.Core;
using In = Platform.Input.Input;

namespace Game.UI.Screens;

/// <summary>
/// The back key (Escape, the pad's Back) and the pause key (P, the pad's Start) on one screen stack: Back
/// closes what is open first (or runs the open screen's own back action); with nothing open it runs
/// <see cref="nothingOpen"/> (the menu's quit press, the game's pause menu). The pause key opens
/// <see cref="pauseScreen"/> when <see cref="canPause"/> allows, and closes it again.
/// </summary>
public sealed class BackKey : Behaviour
{
    public ScreenStack? stack;
    public Action? nothingOpen;
    public GameScreen? pauseScreen;
    public Func<bool> canPause = () => true;

    protected override void OnStart() => stack ??= GetComponent<ScreenStack>();

    protected override void OnFrame()
    {
        if (stack == null || In.CaptureHoldsInput) return; // the keys belong to a binding being changed
        // the pad's B backs out of what is open; over the running game it is the player's button
        if (In.BackPressed || (!stack.AtBase && In.GetPadButtonDown(Platform.Input.PadButton.B)))
        {
            if (!stack.Back()) nothingOpen?.Invoke();
            return;
        }
        if (pauseScreen == null || !In.GetButtonDown("Pause")) return;
        if (stack.Top == pauseScreen) pauseScreen.Close();
        else OpenPause();
    }

    /// <summary>Opens the pause screen when nothing else is open and play allows it.</summary>
    public void OpenPause()
    {
        if (stack != null && pauseScreen != null && stack.AtBase && canPause()) stack.Push(pauseScreen);
    }
}
