using Platform.Core;

namespace Oskaro.Events;

/// <summary>
/// Raises the application-state events from the platform's focus and pause notifications, so their
/// listeners (sessions, the ad provider, remote configuration) hear them. Lives on the queue object.
/// </summary>
public sealed class ApplicationStateEvents : Behaviour
{
    protected override void OnApplicationFocus(bool focused) =>
        EventSystem.CallEvent(EventNames.ApplicationFocusStateChanged, new EventArgs<bool>(focused));

    protected override void OnApplicationPause(bool paused)
    {
        EventSystem.CallEvent(EventNames.ApplicationPauseStateChanged, new EventArgs<bool>(paused));
        if (!paused) EventSystem.CallEvent(EventNames.ApplicationUnpaused, null);
    }
}
