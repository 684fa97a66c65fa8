using System.Numerics;
using Platform.Core;
using Platform.Input;

namespace Platform.UI;

public static partial class UiSystem
{
    /// <summary>Screen pixels a pointer moves before a press turns into a drag of a scroll view.</summary>
    public const float DragThreshold = 8f;

    sealed class Capture
    {
        public SceneObject? Hit;
        public IPointerDownHandler? Down;
        public IPointerUpHandler? Up;
        public IPointerClickHandler? Click;
        public IDragHandler? Drag;
        public readonly PointerEvent Event = new();
    }

    static readonly Dictionary<int, Capture> captures = new();
    static readonly List<int> ended = new();
    static SceneObject? hovered;
    static bool ownsInputFlag;

    /// <summary>Where pointers come from; the input layer's fingers unless a test feeds its own.</summary>
    public static Func<IReadOnlyList<PointerState>> PointerSource { get; set; } = DefaultPointers;
    static IReadOnlyList<PointerState> DefaultPointers() => Platform.Input.Input.Pointers;

    /// <summary>True while any pointer is over a widget that catches pointers, or holds a press that began on one.</summary>
    public static bool PointerOverInterface { get; private set; }

    /// <summary>The object under the mouse cursor that catches pointers, if any.</summary>
    public static SceneObject? Hovered => hovered;

    /// <summary>The pointer went down on the interface and has not been released: the game must not use it.</summary>
    public static bool IsPointerCaptured(int pointerId) => captures.ContainsKey(pointerId);

    /// <summary>Is this object, or one of its children, under the mouse?</summary>
    public static bool IsHovered(SceneObject o)
    {
        for (var t = hovered?.Transform; t != null; t = t.Parent) if (t.Object == o) return true;
        return false;
    }

    /// <summary>Is this pointer holding a press that started on this object or one of its children?</summary>
    public static bool IsPressing(SceneObject o)
    {
        foreach (var c in captures.Values)
            for (var t = c.Hit?.Transform; t != null; t = t.Parent) if (t.Object == o) return true;
        return false;
    }

    /// <summary>The topmost object catching pointers at a screen position, or null.</summary>
    public static SceneObject? HitTest(Vector2 screen) => HitAt(screen)?.Object;

    static HitItem? HitAt(Vector2 screen)
    {
        for (int i = hitList.Count - 1; i >= 0; i--)
        {
            var h = hitList[i];
            if (h.Object.IsDestroyed || !h.Object.ActiveInHierarchy) continue;
            if (h.Screen.Contains(screen) && h.Clip.Contains(screen)) return h;
        }
        return null;
    }

    /// <summary>Lays out, then routes this frame's pointers (from <see cref="PointerSource"/>) and the mouse.</summary>
    public static void Update(Vector2 mousePosition, float wheel) => Route(PointerSource(), mousePosition, wheel);

    /// <summary>Lays out and routes the given pointers: down, drags, up and clicks go to the topmost widget hit.</summary>
    public static void Route(IReadOnlyList<PointerState> pointers, Vector2 mousePosition, float wheel)
    {
        Layout();
        var hoverHit = HitAt(mousePosition);
        hovered = hoverHit?.Object;
        if (wheel != 0 && hoverHit is { } wh && Find<IScrollHandler>(wh.Object) is { } sh)
        {
            var e = new PointerEvent { PointerId = -1, Position = mousePosition, Scale = wh.Scale, WheelDelta = wheel };
            Safe(sh, e, static (h, ev) => h.OnScroll(ev));
        }

        bool over = hovered != null;
        for (int i = 0; i < pointers.Count; i++)
        {
            var p = pointers[i];
            switch (p.Phase)
            {
                case PointerPhase.Began: Begin(p); break;
                case PointerPhase.Moved: Move(p); break;
                case PointerPhase.Ended: End(p); break;
            }
            if (HitAt(p.Position) != null) over = true;
        }
        // A capture whose pointer vanished without an end (device lost) is released.
        ended.Clear();
        foreach (var id in captures.Keys)
        {
            bool present = false;
            for (int i = 0; i < pointers.Count; i++) if (pointers[i].Id == id) { present = true; break; }
            if (!present) ended.Add(id);
        }
        foreach (var id in ended) End(new PointerState(id, captures[id].Event.Position, Vector2.Zero, PointerPhase.Ended));

        PointerOverInterface = over || captures.Count > 0;
        // With no canvas on screen the flag is left to whoever else sets it (said false once when the last canvas goes).
        if (sortedCanvases.Count > 0 || captures.Count > 0) { Platform.Input.Input.PointerOverInterface = PointerOverInterface; ownsInputFlag = true; }
        else if (ownsInputFlag) { Platform.Input.Input.PointerOverInterface = false; ownsInputFlag = false; }
    }

    static void Begin(PointerState p)
    {
        if (captures.ContainsKey(p.Id)) End(p with { Phase = PointerPhase.Ended });
        if (HitAt(p.Position) is not { } hit) return;
        var c = new Capture
        {
            Hit = hit.Object,
            Down = Find<IPointerDownHandler>(hit.Object),
            Up = Find<IPointerUpHandler>(hit.Object),
            Click = Find<IPointerClickHandler>(hit.Object),
            Drag = Find<IDragHandler>(hit.Object),
        };
        var e = c.Event;
        e.PointerId = p.Id; e.Position = p.Position; e.PressPosition = p.Position; e.Delta = Vector2.Zero;
        e.Scale = hit.Scale; e.PressedObject = hit.Object; e.Dragging = false;
        captures[p.Id] = c;
        if (c.Down != null) Safe(c.Down, e, static (h, ev) => h.OnPointerDown(ev));
    }

    static void Move(PointerState p)
    {
        if (!captures.TryGetValue(p.Id, out var c)) return;
        var e = c.Event;
        e.Position = p.Position; e.Delta = p.Delta;
        if (c.Drag == null || !Alive(c.Drag)) return;
        if (!e.Dragging)
        {
            bool self = c.Drag.DragsImmediately && ReferenceEquals(c.Drag, c.Down);
            if (!self && Vector2.Distance(e.PressPosition, e.Position) < DragThreshold) return;
            e.Dragging = true;
            // A drag handed to a scroll view above the pressed widget cancels the press's click.
            if (!ReferenceEquals(c.Drag, c.Click)) c.Click = null;
            Safe(c.Drag, e, static (h, ev) => h.OnBeginDrag(ev));
        }
        Safe(c.Drag, e, static (h, ev) => h.OnDrag(ev));
    }

    static void End(PointerState p)
    {
        if (!captures.Remove(p.Id, out var c)) return;
        var e = c.Event;
        e.Position = p.Position; e.Delta = p.Delta;
        if (c.Up != null && Alive(c.Up)) Safe(c.Up, e, static (h, ev) => h.OnPointerUp(ev));
        if (e.Dragging && c.Drag != null && Alive(c.Drag)) Safe(c.Drag, e, static (h, ev) => h.OnEndDrag(ev));
        if (c.Click != null && Alive(c.Click) && !e.Dragging && HitAt(p.Position) is { } hit && IsWithin(hit.Object, (Component)c.Click))
            Safe(c.Click, e, static (h, ev) => h.OnPointerClick(ev));
    }

    static bool Alive(object handler) => handler is Behaviour b ? b.IsActiveAndEnabled : handler is Component c && c.Exists();

    static bool IsWithin(SceneObject hit, Component handler)
    {
        for (var t = hit.Transform; t != null; t = t.Parent) if (t.Object == handler.Object) return true;
        return false;
    }

    /// <summary>The first enabled component implementing the hook on the object or its nearest ancestor.</summary>
    static T? Find<T>(SceneObject o) where T : class
    {
        for (var t = o.Transform; t != null; t = t.Parent)
        {
            foreach (var c in t.Object.Components)
                if (c is T h && (c is not Behaviour b || b.IsActiveAndEnabled)) return h;
            if (t.Object.GetComponent<Canvas>() != null) break;
        }
        return null;
    }

    static readonly Logger EventLog = Log.For("Platform.UI");

    // Handler and event are passed in, not captured: a capturing lambda would allocate on every call (every drag frame).
    static void Safe<T>(T handler, PointerEvent e, Action<T, PointerEvent> call)
    {
        try { call(handler, e); }
        catch (Exception ex) { EventLog.Exception(ex, "pointer handler"); }
    }

    static void ResetEvents()
    {
        captures.Clear();
        hovered = null;
        ownsInputFlag = false;
        PointerOverInterface = false;
        PointerSource = DefaultPointers;
    }
}
