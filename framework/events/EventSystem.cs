using Platform.Core;

namespace Oskaro.Events;

/// <summary>
/// The process-wide bus of named events. Listeners run at once, in registration order, on the caller's
/// thread (the main thread). Additions and removals made while an event is dispatched take effect when
/// that dispatch ends. A listener is identified by its receiver and method (delegate equality).
/// </summary>
public static partial class EventSystem
{
    readonly record struct DeferredChange(bool IsAddition, Action<EventArgs?> Listener);

    static Dictionary<string, List<Action<EventArgs?>>> events = new(20, StringComparer.Ordinal);
    static HashSet<Action<EventArgs?>> oneTimeActions = new();
    static HashSet<string> eventsInProgress = new(StringComparer.Ordinal);
    static Dictionary<string, List<DeferredChange>> actionsToCall = new(10, StringComparer.Ordinal);
    static HashSet<string> nestedRaisesReported = new(StringComparer.Ordinal);

    static readonly Logger log = Oskaro.Diagnostics.FrameworkLog.For("EventSystem");

    static EventSystem() => ProcessState.Register("Oskaro.EventSystem", Reset);

    /// <summary>A host run stands for a process: each starts with an empty bus.</summary>
    internal static void Reset()
    {
        events = new(20, StringComparer.Ordinal);
        oneTimeActions = new();
        eventsInProgress = new(StringComparer.Ordinal);
        actionsToCall = new(10, StringComparer.Ordinal);
        nestedRaisesReported = new(StringComparer.Ordinal);
    }

    public static bool RegisterEvent(string eventName)
    {
        if (events.ContainsKey(eventName)) return false;
        events.Add(eventName, new List<Action<EventArgs?>>(3));
        return true;
    }

    public static bool IsEventRegistered(string eventName) => events.ContainsKey(eventName);

    public static bool HasEventListeners(string eventName) =>
        events.TryGetValue(eventName, out var list) && list.Count > 0;

    /// <summary>Adds a permanent listener; a pending one-time listener of this event becomes permanent.</summary>
    public static bool RegisterEventListener(string eventName, Action<EventArgs?> listener, bool shouldRegister = true)
    {
        ArgumentNullException.ThrowIfNull(listener);
        if (!events.TryGetValue(eventName, out var list))
        {
            if (!shouldRegister) return false;
            RegisterEvent(eventName);
            events[eventName].Add(listener);
            return true;
        }
        if (list.Contains(listener))
        {
            if (oneTimeActions.Remove(listener)) return true;
            return false;
        }
        if (eventsInProgress.Contains(eventName))
        {
            actionsToCall[eventName].Add(new DeferredChange(true, listener));
            return true;
        }
        list.Add(listener);
        return true;
    }

    /// <summary>
    /// Adds a listener that is removed after its next call. One listener can be pending one-time for
    /// only one event at a time.
    /// </summary>
    public static bool RegisterEventListenerOneTime(string eventName, Action<EventArgs?> listener, bool shouldRegister = true)
    {
        ArgumentNullException.ThrowIfNull(listener);
        if (oneTimeActions.Contains(listener)) return false;
        if (events.TryGetValue(eventName, out var list) && list.Contains(listener))
        {
            oneTimeActions.Add(listener);
            return true;
        }
        if (!RegisterEventListener(eventName, listener, shouldRegister)) return false;
        oneTimeActions.Add(listener);
        return true;
    }

    /// <summary>Removes a listener; during a dispatch of the event the removal waits for its end.</summary>
    public static bool UnRegisterEventListener(string eventName, Action<EventArgs?> listener)
    {
        if (listener == null || !events.TryGetValue(eventName, out var list) || !list.Contains(listener)) return false;
        if (eventsInProgress.Contains(eventName)) actionsToCall[eventName].Add(new DeferredChange(false, listener));
        else list.Remove(listener);
        oneTimeActions.Remove(listener);
        return true;
    }
}
