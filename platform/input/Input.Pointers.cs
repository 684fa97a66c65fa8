using System.Numerics;

namespace Platform.Input;

public static partial class Input
{
    static readonly List<PointerState> pointers = new();
    static readonly Dictionary<int, Vector2> lastPointerPositions = new();
    static readonly Dictionary<int, Vector2> nowPointerPositions = new();

    /// <summary>
    /// The fingers on the screen this frame: the touch points the system delivers, or, when it
    /// delivers none, the left mouse button as finger 0. A pointer that lifted is reported once more
    /// with <see cref="PointerPhase.Ended"/> at its last position.
    /// </summary>
    public static IReadOnlyList<PointerState> Pointers => pointers;

    /// <summary>The pointer with this id this frame, if it is there.</summary>
    public static PointerState? GetPointer(int id)
    {
        foreach (var p in pointers) if (p.Id == id) return p;
        return null;
    }

    static void UpdatePointers()
    {
        pointers.Clear();
        nowPointerPositions.Clear();
        if (current.Touches.Count > 0)
            foreach (var t in current.Touches) nowPointerPositions.TryAdd(t.Id, t.Position);
        else if (current.MouseButtons[(int)MouseButton.Left])
            nowPointerPositions[0] = current.MousePosition;

        foreach (var (id, position) in nowPointerPositions)
        {
            if (lastPointerPositions.TryGetValue(id, out var last))
            {
                var delta = position - last;
                pointers.Add(new PointerState(id, position, delta, delta == Vector2.Zero ? PointerPhase.Stationary : PointerPhase.Moved));
            }
            else pointers.Add(new PointerState(id, position, Vector2.Zero, PointerPhase.Began));
        }
        foreach (var (id, last) in lastPointerPositions)
            if (!nowPointerPositions.ContainsKey(id)) pointers.Add(new PointerState(id, last, Vector2.Zero, PointerPhase.Ended));

        lastPointerPositions.Clear();
        foreach (var (id, position) in nowPointerPositions) lastPointerPositions[id] = position;
    }

    static void ResetPointers()
    {
        pointers.Clear();
        lastPointerPositions.Clear();
        nowPointerPositions.Clear();
    }
}
