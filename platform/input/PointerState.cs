using System.Numerics;

namespace Platform.Input;

public enum PointerPhase { Began, Moved, Stationary, Ended }

/// <summary>One finger (or the left mouse button, as finger 0) this frame, in screen pixels from the top-left.</summary>
public readonly record struct PointerState(int Id, Vector2 Position, Vector2 Delta, PointerPhase Phase);
