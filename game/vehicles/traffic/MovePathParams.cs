namespace Game.Vehicles.Traffic;

/// <summary>Parameters of a moving path (none so far).</summary>
public sealed record MovePathParams;
