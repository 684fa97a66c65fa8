using Platform.Core;

namespace Game.Player.Input;

/// <summary>The on-screen buttons that are currently active, in the order they became active.</summary>
public static class JoyButtonPool
{
    public static readonly List<JoyButton> JoyButtons = new();

    static JoyButtonPool() => ProcessState.Register("Game.JoyButtonPool", () => JoyButtons.Clear());

    public static void Add(JoyButton button) { if (!JoyButtons.Contains(button)) JoyButtons.Add(button); }
    public static void Remove(JoyButton button) => JoyButtons.Remove(button);
}
