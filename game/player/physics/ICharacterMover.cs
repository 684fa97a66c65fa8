using System.Numerics;

namespace Game.Player;

/// <summary>The capsule character mover as the player uses it: move with sliding, then the grounded flag.</summary>
public interface ICharacterMover
{
    void Move(Vector3 displacement);
    bool IsGrounded { get; }
    bool DetectCollisions { get; set; }
}
