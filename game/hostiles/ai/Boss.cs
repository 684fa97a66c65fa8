using Platform.Core;

namespace Game.Hostiles.Ai;

/// <summary>Marks the hostile a boss mission is about: the mission completes when this one dies.</summary>
public sealed class Boss : Behaviour
{
}
