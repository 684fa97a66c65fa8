/*
 * Fires the animation events that a step passes over. Advance calls FireEvents with the normalised
 * times before and after the move, first for the current state and then for the one being blended
 * in. Fire either runs the event's delegate or calls the methods named by it, which
 * ResolveReceivers looks up by reflection on first use. Exceptions from event code are logged, so
 * the step goes on.
 */
using System.Reflection;

namespace Platform.Animation;

public sealed partial class Animator
{
    /// <summary>
    /// Filled at an event's first firing and kept, even when nothing was found, so a behaviour
    /// added to the object later is not picked up for that event.
    /// </summary>
    readonly Dictionary<AnimationEvent, (Platform.Core.Behaviour Owner, Action Call)[]> eventReceivers = new(ReferenceEqualityComparer.Instance);

    /// <summary>
    /// Fires the state's events whose times lie in [t0, t1): each once per loop passed (a held clip only in its
    /// first loop), in time order, however far one step jumps (up to a bound of loops).
    /// </summary>
    void FireEvents(LayerRun l, AnimatorState s, int version, float t0, float t1)
    {
        var events = s.Events;
        if (events.Count == 0 || !(t1 > t0)) return;
        int firstLoop = (int)MathF.Floor(t0), lastLoop = (int)MathF.Floor(t1);
        // A held clip's time runs on past 1, so later loops are ruled out here.
        if (!s.Loop) { if (firstLoop > 0) return; lastLoop = 0; }
        // Keeps the latest loops. Going from 0 to 20 with the bound of 16 starts at loop 5 and
        // drops the events of loops 0 to 4.
        if (lastLoop - firstLoop >= MaxEventLoopsPerStep) firstLoop = lastLoop - MaxEventLoopsPerStep + 1;
        for (int loop = firstLoop; loop <= lastLoop; loop++)
        {
            for (int i = 0; i < events.Count; i++)
            {
                float at = loop + events[i].Time;
                // The start counts and the end does not, so an event exactly on a step's border
                // fires only in the following step. From 0.9 to 2.1, an event at 0.5 fires once,
                // at 1.5.
                if (at < t0 || at >= t1) continue;
                Fire(events[i], s);
                if (l.Version != version) return; // the event moved the layer on
            }
        }
    }

    void Fire(AnimationEvent e, AnimatorState s)
    {
        if (e.Callback != null)
        {
            try { e.Callback(this); }
            catch (Exception ex) { AnimLog.Exception(ex, $"{Name}: event {e} of {s.FullPath}"); }
            return;
        }
        if (!eventReceivers.TryGetValue(e, out var receivers))
        {
            receivers = ResolveReceivers(e);
            eventReceivers[e] = receivers;
            if (receivers.Length == 0) WarnOnce("event:" + e.MethodName, $"{Name}: event '{e.MethodName}' of {s.FullPath} has no receiver on the object's behaviours");
        }
        foreach (var (owner, call) in receivers)
        {
            if (owner.IsDestroyed) continue;
            // Calls made through Invoke wrap the receiver's exception, so the inner one is logged.
            try { call(); }
            catch (Exception ex) { AnimLog.Exception(ex is TargetInvocationException { InnerException: { } inner } ? inner : ex, $"{Name}: event {e} of {s.FullPath}"); }
        }
    }

    /// <summary>Finds the named method on each behaviour of the object: no parameter, or one that takes the argument.</summary>
    (Platform.Core.Behaviour, Action)[] ResolveReceivers(AnimationEvent e)
    {
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        var found = new List<(Platform.Core.Behaviour, Action)>();
        foreach (var c in Object.Components)
        {
            if (c is not Platform.Core.Behaviour b || ReferenceEquals(b, this)) continue;
            // Takes at most one method per behaviour: the first of that name whose parameters fit.
            foreach (var m in b.GetType().GetMethods(flags))
            {
                if (m.Name != e.MethodName || m.IsGenericMethodDefinition) continue;
                var ps = m.GetParameters();
                if (ps.Length == 0) { found.Add((b, (Action)Delegate.CreateDelegate(typeof(Action), b, m))); break; }
                if (ps.Length == 1 && ArgumentFor(ps[0].ParameterType, e) is { } arg)
                {
                    var target = b; var method = m; var args = new[] { arg.Value };
                    found.Add((b, () => method.Invoke(target, args)));
                    break;
                }
            }
        }
        return found.ToArray();
    }

    /// <summary>
    /// Null means the parameter cannot take the argument, which differs from a result whose value
    /// is null. An int 3 reaches a float parameter as 3, while the text "abc" does not fit an int
    /// and the method is passed over.
    /// </summary>
    static (object? Value, bool Ok)? ArgumentFor(Type type, AnimationEvent e)
    {
        if (type == typeof(AnimationEvent)) return (e, true);
        if (e.Argument == null) return type.IsValueType ? (Activator.CreateInstance(type), true) : (null, true);
        if (type.IsInstanceOfType(e.Argument)) return (e.Argument, true);
        try
        {
            if (type.IsPrimitive && e.Argument is IConvertible) return (Convert.ChangeType(e.Argument, type, System.Globalization.CultureInfo.InvariantCulture), true);
        }
        catch (Exception ex) when (ex is InvalidCastException or FormatException or OverflowException) { }
        return null;
    }
}
