using Platform.Animation;
using Platform.Core;
using Platform.Rendering;

namespace Game.Player.Effects;

/// <summary>One object an effect event switches: shown when the event plays with <see cref="state"/> true, hidden when false (inverted plays flip it).</summary>
public sealed class EventTarget
{
    public SceneObject? gameObject;
    public bool state = true;
    /// <summary>The particle system under the object, found before the first frame.</summary>
    public ParticleEmitter? particleSystem;
}

/// <summary>A named effect event and the objects it switches.</summary>
public sealed class EventData
{
    public string eventName = "";
    public EventTarget[] targets = Array.Empty<EventTarget>();
}

/// <summary>
/// Named visual effects that the animation's state behaviours play (muzzle flashes, dust, trails): each event
/// shows or hides its target objects and restarts their particles from the beginning when they appear.
/// It needs an animation state machine on its object.
/// </summary>
public sealed class EffectEvents : Behaviour
{
    static readonly Logger EffectsLog = Log.For("Game.EffectEvents");

    public EventData[] events = Array.Empty<EventData>();

    readonly Dictionary<int, EventData> lookup = new();

    public bool Ready { get; private set; }

    protected override void OnStart()
    {
        var animator = GetComponent<Animator>();
        if (animator == null)
        {
            EffectsLog.Error("EffectEvents requires an animator!");
            return;
        }
        LinkedStateBehaviour<EffectEvents>.Bind(animator, this);
        lookup.Clear();
        foreach (var e in events)
        {
            lookup[AnimatorHash.Of(e.eventName)] = e;
            foreach (var t in e.targets)
                if (t.gameObject.Exists()) t.particleSystem ??= t.gameObject!.GetComponentInChildren<ParticleEmitter>(includeInactive: true);
        }
        Ready = true;
    }

    /// <summary>Plays an event: each target becomes active when <paramref name="inverted"/> differs from its state, else inactive.</summary>
    public void PlayEvent(string eventName, bool inverted)
    {
        if (!lookup.TryGetValue(AnimatorHash.Of(eventName), out var data))
        {
            EffectsLog.Warning($"Couldn't find event {eventName} in this EffectEvents");
            return;
        }
        foreach (var t in data.targets)
        {
            if (!t.gameObject.Exists()) continue;
            bool active = inverted != t.state;
            t.gameObject!.SetActive(active);
            if (active) Restart(t.gameObject);
        }
    }

    /// <summary>Every particle system of the object and its children starts again from time 0.</summary>
    static void Restart(SceneObject o)
    {
        foreach (var emitter in o.GetComponentsInChildren<ParticleEmitter>())
        {
            emitter.Stop(clear: true);
            emitter.Play();
        }
    }
}
