namespace Oskaro.Events;

public static partial class EventSystem
{
    /// <summary>
    /// Raises an event: every listener of the name is called with the payload. A listener's error is
    /// dropped and dispatch goes on. Raising an event from inside its own dispatch is refused (logged
    /// once per name) so the outer dispatch stays intact.
    /// </summary>
    public static void CallEvent(string eventName, EventArgs? payload = null)
    {
        if (!events.TryGetValue(eventName, out var list) || list.Count == 0) return;
        if (eventsInProgress.Contains(eventName))
        {
            if (nestedRaisesReported.Add(eventName))
                log.Warning($"'{eventName}' was raised from inside its own dispatch; the inner raise is ignored");
            return;
        }

        eventsInProgress.Add(eventName);
        var deferred = new List<DeferredChange>(2);
        actionsToCall[eventName] = deferred;
        try
        {
            for (int i = 0; i < list.Count; i++)
            {
                var listener = list[i];
                try { listener(payload); }
                catch (Exception e) { log.Debug($"a listener of '{eventName}' failed: {e.Message}"); }
                if (oneTimeActions.Contains(listener)) UnRegisterEventListener(eventName, listener);
            }
        }
        finally
        {
            eventsInProgress.Remove(eventName);
            foreach (var change in deferred)
            {
                if (change.IsAddition) { if (!list.Contains(change.Listener)) list.Add(change.Listener); }
                else list.Remove(change.Listener);
            }
            actionsToCall.Remove(eventName);
        }
    }
}
