using System.Numerics;
using Platform.Core;

namespace Platform.Animation;

/// <summary>
/// Poses a person's joints from its animator after each animation step: each layer samples its current
/// state's clip (blended into the next state's during a transition), and higher layers override the joints
/// of their mask by their weight. Joints are found by name under the object (see <see cref="PersonJoints"/>).
/// </summary>
public sealed class CharacterPose : Component
{
    static readonly Logger PoseLog = Log.For("Platform.Animation");

    readonly Transform?[] joints = new Transform?[PersonJoints.Count];
    Vector3 hipsRest;
    bool bound;
    readonly Pose layerPose = new(), nextPose = new(), result = new();
    int forwardHash, sidewaysHash, turnHash, verticalHash, hurtXHash, hurtYHash, footFallHash;
    AnimatorController? resolvedFor;
    AnimatorParameter? forwardParam, sidewaysParam, turnParam, verticalParam, hurtXParam, hurtYParam, footFallParam;
    float stridePhase;
    readonly Pose easeFrom = new();
    float easeLeft;
    int seenJumps = -1;

    /// <summary>Names of the float parameters the clips read; null or a missing parameter reads 0.</summary>
    public string? ForwardSpeedParameter { get => Get(forwardHash); set => forwardHash = Set(value); }
    public string? SidewaysSpeedParameter { get => Get(sidewaysHash); set => sidewaysHash = Set(value); }
    public string? TurnAngleParameter { get => Get(turnHash); set => turnHash = Set(value); }
    public string? VerticalSpeedParameter { get => Get(verticalHash); set => verticalHash = Set(value); }
    public string? HurtFromXParameter { get => Get(hurtXHash); set => hurtXHash = Set(value); }
    public string? HurtFromYParameter { get => Get(hurtYHash); set => hurtYHash = Set(value); }
    /// <summary>A float parameter written each step: 1 while a moving foot is planted, else 0 (for footstep sounds).</summary>
    public string? FootFallParameter { get => Get(footFallHash); set => footFallHash = Set(value); }

    /// <summary>Stride length of a full step cycle (two steps) at walking pace, metres; running lengthens it.</summary>
    public float StrideLength { get; set; } = 1.5f;

    /// <summary>Seconds over which the pose eases from where it was when the animator jumps (a played state, an interrupted blend).</summary>
    public float JumpEaseTime { get; set; } = 0.15f;

    /// <summary>The pose written by the latest step.</summary>
    public Pose Current => result;

    public Transform? JointTransform(Joint j) { EnsureBound(); return joints[(int)j]; }

    readonly Dictionary<int, string> names = new();
    string? Get(int hash) => hash == 0 ? null : names.GetValueOrDefault(hash);
    int Set(string? name)
    {
        resolvedFor = null;
        if (string.IsNullOrEmpty(name)) return 0;
        int h = AnimatorHash.Of(name);
        names[h] = name;
        return h;
    }

    public CharacterPose()
    {
        ForwardSpeedParameter = "ForwardSpeed";
        SidewaysSpeedParameter = "HorizontalSpeed";
        TurnAngleParameter = "AngleDeltaRad";
        VerticalSpeedParameter = "AirborneVerticalSpeed";
        HurtFromXParameter = "HurtFromX";
        HurtFromYParameter = "HurtFromY";
        FootFallParameter = "FootFall";
    }

    /// <summary>Looks the joints up again (after the model under the object changed).</summary>
    public void Rebind() { bound = false; EnsureBound(); }

    void EnsureBound()
    {
        if (bound) return;
        bound = true;
        var missing = new List<string>();
        for (int i = 0; i < joints.Length; i++)
        {
            var name = PersonJoints.NameOf((Joint)i);
            joints[i] = Transform.FindDeep(name);
            if (joints[i] == null) missing.Add(name);
        }
        if (joints[(int)Joint.Hips] is { } hips) hipsRest = hips.LocalPosition;
        if (missing.Count > 0) PoseLog.Warning($"{Name}: no joint {string.Join(", ", missing)} under the object; those joints stay still");
    }

    void Resolve(AnimatorController c)
    {
        resolvedFor = c;
        AnimatorParameter? Find(int h) => h != 0 && c.ParametersByHash.TryGetValue(h, out var p) && p.Type == AnimatorParameterType.Float ? p : null;
        forwardParam = Find(forwardHash); sidewaysParam = Find(sidewaysHash); turnParam = Find(turnHash);
        verticalParam = Find(verticalHash); hurtXParam = Find(hurtXHash); hurtYParam = Find(hurtYHash);
        footFallParam = Find(footFallHash);
    }

    /// <summary>Samples the animator's layers into <see cref="Current"/> and writes the joints.</summary>
    public void Apply(Animator animator, float dt)
    {
        var c = animator.Controller;
        if (c == null) return;
        EnsureBound();
        if (resolvedFor != c) Resolve(c);
        var inputs = ReadInputs(animator, dt);

        var layers = animator.Layers;
        result.Reset();
        for (int i = 0; i < layers.Length; i++)
        {
            var l = layers[i];
            if (i > 0 && l.Weight <= 0f) continue;
            bool sampled = SampleState(l.Current, l.CurrentTime, inputs, layerPose);
            if (l.Next != null)
            {
                bool nextSampled = SampleState(l.Next, l.NextTime, inputs, nextPose);
                if (!sampled) layerPose.CopyFrom(result);
                if (!nextSampled) nextPose.CopyFrom(result);
                if (sampled || nextSampled) { layerPose.BlendTowards(nextPose, l.TransitionWeight); sampled = true; }
            }
            if (!sampled) continue;
            if (i == 0) result.CopyFrom(layerPose);
            else result.BlendTowards(layerPose, l.Weight, l.Def.Mask);
        }
        EaseOverJumps(animator, dt);
        Write();
    }

    /// <summary>After a jump the new pose fades in over the last one written, so limbs never snap.</summary>
    void EaseOverJumps(Animator animator, float dt)
    {
        if (seenJumps >= 0 && animator.Jumps != seenJumps && JumpEaseTime > 0f)
        {
            easeFrom.CopyFrom(shown);
            easeLeft = JumpEaseTime;
        }
        seenJumps = animator.Jumps;
        if (easeLeft > 0f)
        {
            easeLeft = MathF.Max(0f, easeLeft - dt * animator.Speed);
            var target = nextPose; // free again once the layers are sampled
            target.CopyFrom(result);
            result.CopyFrom(easeFrom);
            result.BlendTowards(target, 1f - easeLeft / JumpEaseTime);
        }
        shown.CopyFrom(result);
    }

    readonly Pose shown = new();

    static bool SampleState(AnimatorState s, float time, in PoseInputs inputs, Pose into)
    {
        if (s.Clip == null) return false;
        s.Clip.Sample(into, time * s.Length / s.Clip.Length, inputs);
        return true;
    }

    PoseInputs ReadInputs(Animator a, float dt)
    {
        var inputs = new PoseInputs
        {
            ForwardSpeed = forwardParam == null ? 0f : a.Value(forwardParam),
            SidewaysSpeed = sidewaysParam == null ? 0f : a.Value(sidewaysParam),
            TurnAngle = turnParam == null ? 0f : a.Value(turnParam),
            VerticalSpeed = verticalParam == null ? 0f : a.Value(verticalParam),
            HurtFrom = new Vector2(hurtXParam == null ? 0f : a.Value(hurtXParam), hurtYParam == null ? 0f : a.Value(hurtYParam)),
        };
        float speed = MathF.Sqrt(inputs.ForwardSpeed * inputs.ForwardSpeed + inputs.SidewaysSpeed * inputs.SidewaysSpeed);
        // Longer strides when running, so the cadence rises less than the speed.
        float stride = StrideLength * (1f + Math.Clamp((speed - PeopleClips.WalkSpeed) / (PeopleClips.RunSpeed - PeopleClips.WalkSpeed), 0f, 1f) * 0.6f);
        stridePhase += dt * a.Speed * speed / stride;
        stridePhase -= MathF.Floor(stridePhase);
        inputs.StridePhase = stridePhase;
        if (footFallParam != null)
        {
            // A foot is planted around phases 0.25 and 0.75 (the legs' furthest reach).
            float q = stridePhase * 2f; q -= MathF.Floor(q);
            bool planted = speed > 0.5f && q > 0.2f && q < 0.45f;
            a.SetFloat(footFallParam.Hash, planted ? 1f : 0f);
        }
        return inputs;
    }

    /// <summary>Shows a given pose at once (tools and tests); the next animation step poses from the animator again.</summary>
    public void Show(Pose pose)
    {
        EnsureBound();
        result.CopyFrom(pose);
        shown.CopyFrom(pose);
        Write();
    }

    void Write()
    {
        for (int i = 0; i < joints.Length; i++)
        {
            var t = joints[i];
            if (t == null) continue;
            t.LocalRotation = result.Rotations[i];
        }
        if (joints[(int)Joint.Hips] is { } hips) hips.LocalPosition = hipsRest + result.HipsOffset;
    }
}
