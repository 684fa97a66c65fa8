using Platform.Core;
using Platform.UI;

namespace Oskaro.Events;

/// <summary>
/// A button that raises a named event: when the interface button on its object is clicked, the event
/// named <see cref="gameEvent"/> is raised with no payload (nothing when the name is empty). Scenes use it
/// to raise any event name (for example "ShowMenu") without code of their own. The button on the object
/// is used, or one is added.
/// </summary>
public sealed class ButtonEvent : Behaviour
{
    /// <summary>The event to raise, set in the scene.</summary>
    public string gameEvent = "";

    UiButton? button;

    protected override void OnCreate()
    {
        button = Object.GetComponent<UiButton>() ?? Object.AddComponent<UiButton>();
    }

    protected override void OnEnabled() => button?.Clicked.Add(Raise);

    protected override void OnDisabled() => button?.Clicked.Remove(Raise);

    void Raise()
    {
        if (!string.IsNullOrEmpty(gameEvent)) EventSystem.CallEvent(gameEvent, null);
    }
}
