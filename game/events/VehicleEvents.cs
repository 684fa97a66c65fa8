using Platform.Core;

namespace Game.Events;

/// <summary>The player got into a vehicle.</summary>
public sealed record VehicleEntered(SceneObject Vehicle);

/// <summary>The player got out of a vehicle.</summary>
public sealed record VehicleExited(SceneObject Vehicle);
