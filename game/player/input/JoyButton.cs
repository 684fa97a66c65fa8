using Platform.Core;
using Platform.UI;

namespace Game.Player.Input;

/// <summary>
/// An on-screen button known by its object's name ("Jump", "Attack", "Melee", ...). It is in
/// <see cref="JoyButtonPool.JoyButtons"/> while active; deactivated while held it reads as released.
/// </summary>
public sealed class JoyButton : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    public bool pressed;

    protected override void OnEnabled() { pressed = false; JoyButtonPool.Add(this); }
    protected override void OnDisabled() { pressed = false; JoyButtonPool.Remove(this); }

    public void OnPointerDown() => pressed = true;
    public void OnPointerUp() => pressed = false;
    void IPointerDownHandler.OnPointerDown(PointerEvent e) => pressed = true;
    void IPointerUpHandler.OnPointerUp(PointerEvent e) => pressed = false;
}
