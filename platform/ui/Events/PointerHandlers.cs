using System.Numerics;

namespace Platform.UI;

/// <summary>One pointer event, in screen pixels; <see cref="Scale"/> converts to canvas units.</summary>
public sealed class PointerEvent
{
    public int PointerId { get; internal set; }
    public Vector2 Position { get; internal set; }
    public Vector2 Delta { get; internal set; }
    public Vector2 PressPosition { get; internal set; }
    /// <summary>Screen pixels per canvas unit of the canvas that was hit.</summary>
    public float Scale { get; internal set; } = 1f;
    /// <summary>The object first hit when the pointer went down.</summary>
    public Platform.Core.SceneObject? PressedObject { get; internal set; }
    public bool Dragging { get; internal set; }
    public float WheelDelta { get; internal set; }
}

// The hooks a component implements to hear pointers. The event goes to the first component that
// implements the hook on the topmost object hit or on its nearest ancestor.
public interface IPointerDownHandler { void OnPointerDown(PointerEvent e); }
public interface IPointerUpHandler { void OnPointerUp(PointerEvent e); }
public interface IPointerClickHandler { void OnPointerClick(PointerEvent e); }

/// <summary>Drags: begins once the pointer moved past a small threshold (at once for the object pressed itself, when it asks).</summary>
public interface IDragHandler
{
    /// <summary>True for controls that follow the finger from its first movement (joystick, slider).</summary>
    bool DragsImmediately => false;
    void OnBeginDrag(PointerEvent e) { }
    void OnDrag(PointerEvent e);
    void OnEndDrag(PointerEvent e) { }
}

public interface IScrollHandler { void OnScroll(PointerEvent e); }
