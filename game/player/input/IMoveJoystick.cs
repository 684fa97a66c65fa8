namespace Game.Player.Input;

/// <summary>The on-screen fixed joystick: horizontal and vertical values, each in [−1, 1].</summary>
public interface IMoveJoystick
{
    float Horizontal { get; }
    float Vertical { get; }
}
