using Game.Data;
using Platform.Core;

namespace Game.Events;

/// <summary>
/// A mission's objectives were placed in the scene (mission 0 is free play, with <paramref name="Record"/>
/// null); the objective display and the vehicle changer prepare themselves from it.
/// </summary>
public sealed record MissionLoaded(int MissionId, Mission? Record, SceneObject? Objectives);

/// <summary>The running mission ended, completed or failed.</summary>
public sealed record MissionEnded(int MissionId, bool Completed);

/// <summary>In-game currency was earned (the mission reward, a floating cash pop-up), with where it came from.</summary>
public sealed record CurrencyEarned(int Amount, string Source);
