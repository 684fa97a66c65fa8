using System.Numerics;
using Platform.Core;

namespace Platform.Animation;

/// <summary>
/// Runs a <see cref="AnimatorController"/> for one character: parameters, per-layer states and transitions,
/// events and state behaviours, the root's rotation delta, and (with a <see cref="CharacterPose"/> on the same
/// object) the joints' pose. It advances in the runtime's animation step while active and enabled.
/// </summary>
public sealed partial class Animator : Behaviour
{
    static readonly Logger AnimLog = Log.For("Platform.Animation");

    AnimatorController? controller;
    LayerRun[] layers = Array.Empty<LayerRun>();
    float[] values = Array.Empty<float>();
    StateBehaviour[] behaviours = Array.Empty<StateBehaviour>();
    CharacterPose? pose;
    bool poseLooked;

    /// <summary>The machine; setting it seals the controller and starts every layer in its default state.</summary>
    public AnimatorController? Controller
    {
        get => controller;
        set
        {
            if (ReferenceEquals(value, controller)) return;
            controller = value;
            if (value == null) { layers = Array.Empty<LayerRun>(); values = Array.Empty<float>(); behaviours = Array.Empty<StateBehaviour>(); return; }
            value.Seal();
            layers = value.Layers.Select(l => new LayerRun(l)).ToArray();
            values = value.Parameters.Select(p => p.DefaultValue).ToArray();
            behaviours = layers.SelectMany(l => l.AllBehaviours()).ToArray();
            eventReceivers.Clear();
            warned.Clear();
        }
    }

    /// <summary>Playback speed of the whole machine: 0 freezes states, transitions, events and behaviours.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>The root's rotation over the latest animation step (identity when nothing turned it).</summary>
    public Quaternion DeltaRotation { get; private set; } = Quaternion.Identity;

    /// <summary>The root's travel over the latest animation step in the character's own frame (z ahead), metres.</summary>
    public Vector3 DeltaPosition { get; private set; }

    /// <summary>Every state behaviour instance of this animator.</summary>
    public IReadOnlyList<StateBehaviour> Behaviours => behaviours;

    public int LayerCount => layers.Length;

    /// <summary>Counts the times a layer jumped without a blend (a played state, an interrupted transition); poses ease over them.</summary>
    internal int Jumps { get; private set; }

    public IEnumerable<T> GetBehaviours<T>() where T : class => behaviours.OfType<T>();

    public T? GetBehaviour<T>() where T : class => behaviours.OfType<T>().FirstOrDefault();

    public string GetLayerName(int layer) => Layer(layer).Def.Name;

    public int GetLayerIndex(string name)
    {
        for (int i = 0; i < layers.Length; i++) if (layers[i].Def.Name == name) return i;
        return -1;
    }

    public float GetLayerWeight(int layer) => Layer(layer).Weight;

    /// <summary>Layer 0 always weighs 1.</summary>
    public void SetLayerWeight(int layer, float weight)
    {
        var l = Layer(layer);
        l.Weight = layer == 0 ? 1f : Math.Clamp(weight, 0f, 1f);
    }

    public AnimatorStateInfo GetCurrentAnimatorStateInfo(int layer)
    {
        var l = Layer(layer);
        return new AnimatorStateInfo(l.Current, l.CurrentTime, l.CurrentSpeed);
    }

    /// <summary>The state a transition is heading to; the empty info outside a transition.</summary>
    public AnimatorStateInfo GetNextAnimatorStateInfo(int layer)
    {
        var l = Layer(layer);
        return l.Next == null ? default : new AnimatorStateInfo(l.Next, l.NextTime, l.NextSpeed);
    }

    public bool IsInTransition(int layer) => Layer(layer).InTransition;

    /// <summary>How far the running transition of the layer has blended, 0 to 1 (0 outside a transition).</summary>
    public float GetTransitionProgress(int layer) => Layer(layer).TransitionWeight;

    /// <summary>The transition the layer is in, or null.</summary>
    public AnimatorTransition? GetCurrentTransition(int layer) => Layer(layer).Transition;

    /// <summary>
    /// Jumps the layer to a state (short name or full path) at a normalised time, ending any transition. Exit
    /// callbacks of what was playing run now; the new state's enter callbacks on the next animation step.
    /// With layer −1 the first layer holding such a state is used.
    /// </summary>
    public void Play(string state, int layer = -1, float normalizedTime = 0f)
    {
        var found = FindForPlay(state, layer);
        if (found is not { } pair) { WarnOnce("play:" + state, $"{Name}: no state '{state}' to play{(layer >= 0 ? $" on layer {layer}" : "")}"); return; }
        PlayOn(pair.Item1, pair.Item2, normalizedTime);
    }

    public void Play(int stateHash, int layer = -1, float normalizedTime = 0f)
    {
        for (int i = 0; i < layers.Length; i++)
        {
            if (layer >= 0 && i != layer) continue;
            if (layers[i].Def.FindState(stateHash) is { } s) { PlayOn(layers[i], s, normalizedTime); return; }
        }
        WarnOnce("play:" + stateHash, $"{Name}: no state with hash {stateHash} to play");
    }

    (LayerRun, AnimatorState)? FindForPlay(string state, int layer)
    {
        for (int i = 0; i < layers.Length; i++)
        {
            if (layer >= 0 && i != layer) continue;
            if (layers[i].Def.FindState(state) is { } s) return (layers[i], s);
        }
        return null;
    }

    /// <summary>The pose component this animator drives, if the object has one.</summary>
    public CharacterPose? Pose
    {
        get
        {
            if (!poseLooked) { pose = GetComponent<CharacterPose>(); poseLooked = true; }
            return pose;
        }
    }

    internal LayerRun Layer(int layer)
    {
        if (controller == null) throw new InvalidOperationException($"{Name}: the animator has no controller");
        if ((uint)layer >= (uint)layers.Length) throw new ArgumentOutOfRangeException(nameof(layer), $"{Name}: layer {layer} does not exist (the controller has {layers.Length})");
        return layers[layer];
    }

    internal LayerRun[] Layers => layers;

    protected internal override void OnEnabled() => AnimationSystem.ForCurrentRun().Add(this);
    protected internal override void OnDisabled() => AnimationSystem.ForCurrentRun().Remove(this);

    readonly HashSet<string> warned = new(StringComparer.Ordinal);

    void WarnOnce(string key, string message)
    {
        if (warned.Add(key)) AnimLog.Warning(message);
    }
}
