using Platform.Core;

namespace Game.UI.Screens;

/// <summary>
/// A screen of the interface (the menu, the shop, the pause menu, options, the achievement screen): a
/// panel object that sits on the nearest <see cref="ScreenStack"/> above it while it is shown. Showing it
/// (through the stack, or by activating its object as the mission flow does) puts it on top; hiding or
/// closing it takes it and everything above it off.
/// </summary>
public class GameScreen : Behaviour
{
    /// <summary>Game time stops while this screen is on the stack.</summary>
    public bool pausesGame;

    /// <summary>The screen under this one is hidden while this one is on top (false for overlays).</summary>
    public bool coversBelow = true;

    /// <summary>What the back key does on this screen; closing it when not set.</summary>
    public Action? onBack;

    ScreenStack? stack;

    public ScreenStack? Stack => stack ??= Object.GetComponentInParent<ScreenStack>();

    /// <summary>Takes this screen (and any above it) off its stack.</summary>
    public void Close() => Object.SetActive(false);

    protected override void OnEnabled() => Stack?.Joined(this);

    protected override void OnDisabled() => Stack?.Left(this);
}
