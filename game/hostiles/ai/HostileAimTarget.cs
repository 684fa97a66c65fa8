using Game.Player.Weapons;
using Platform.Core;

namespace Game.Hostiles.Ai;

/// <summary>Marks a living hostile as something the player's auto-aim may snap to; removed when it dies.</summary>
public sealed class HostileAimTarget : Behaviour, IAutoAimTarget
{
}
