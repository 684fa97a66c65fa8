using Platform.Core;

namespace Game.Events;

/// <summary>
/// The game's own typed events: something has happened (an enemy was killed, the ammunition changed, a
/// vehicle was entered), raised where it happens and heard by whoever cares. Subscriptions last for one
/// run; starting a run drops them all. A listener that throws is logged and the others still hear the
/// event. Commands stay direct calls; the framework's named events stay on its string bus.
/// </summary>
public static class GameEvents
{
    static readonly Logger log = Log.For("GameEvents");
    static readonly Dictionary<Type, List<Delegate>> listeners = new();

    static GameEvents() => ProcessState.Register("Game.GameEvents", listeners.Clear);

    /// <summary>Hears every event of type <typeparamref name="T"/> until the returned subscription is disposed.</summary>
    public static Subscription On<T>(Action<T> listener) where T : class
    {
        ArgumentNullException.ThrowIfNull(listener);
        if (!listeners.TryGetValue(typeof(T), out var list)) listeners[typeof(T)] = list = new List<Delegate>();
        list.Add(listener);
        return new Subscription(() => list.Remove(listener));
    }

    /// <summary>Tells every listener of the event's type, in the order they subscribed.</summary>
    public static void Raise<T>(T happened) where T : class
    {
        if (!listeners.TryGetValue(typeof(T), out var list) || list.Count == 0) return;
        foreach (var listener in list.ToArray())
        {
            try { ((Action<T>)listener)(happened); }
            catch (Exception e) { log.Exception(e, "a listener of " + typeof(T).Name); }
        }
    }
}

/// <summary>One listener's hold on an event; disposing it stops the listener hearing it.</summary>
public sealed class Subscription : IDisposable
{
    Action? remove;

    internal Subscription(Action remove) => this.remove = remove;

    public void Dispose()
    {
        remove?.Invoke();
        remove = null;
    }
}
