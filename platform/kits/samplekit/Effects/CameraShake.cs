using System.Numerics;
using Platform.Core;

namespace Platform.Kits.SampleKit;

/// <summary>
/// Shakes the camera object it sits on: <see cref="Shake"/> starts a shake of an amount (metres) for a time
/// (seconds of real time) on every active shake component; the offset fades out over the time. A camera rig on
/// the same object folds the offset into its own placement; otherwise the component offsets the object itself
/// after everyone else placed it, and takes the offset back before it is placed again.
/// </summary>
public sealed class CameraShake : Behaviour
{
    static readonly List<CameraShake> Active = new();
    static CameraShake() => ProcessState.Register("CameraShake", Active.Clear);

    Random? random;
    float amount, time, remaining;
    Vector3 applied;
    int appliedVersion = -1;

    /// <summary>Shakes every active camera shake: the strongest request wins while both run.</summary>
    public static void Shake(float amount, float time)
    {
        foreach (var s in Active) s.StartShake(amount, time);
    }

    /// <summary>The strength the current shake started with, metres; 0 when still.</summary>
    public float Amount => remaining > 0f ? amount : 0f;
    /// <summary>Seconds the current shake still runs.</summary>
    public float Remaining => remaining;
    /// <summary>This frame's offset, in the camera's parent space.</summary>
    public Vector3 Offset { get; private set; }
    /// <summary>Set by a camera rig that applies <see cref="Offset"/> itself.</summary>
    public bool AppliedByRig { get; set; }

    public void StartShake(float shakeAmount, float shakeTime)
    {
        if (shakeTime <= 0f || shakeAmount <= 0f) return;
        float current = remaining > 0f ? amount * (remaining / time) : 0f;
        if (shakeAmount < current) return;
        amount = shakeAmount;
        time = remaining = shakeTime;
    }

    protected internal override void OnEnabled() { if (!Active.Contains(this)) Active.Add(this); }

    protected internal override void OnDisabled()
    {
        Active.Remove(this);
        Restore();
        remaining = 0f;
        Offset = Vector3.Zero;
    }

    protected internal override void OnLateFrame()
    {
        Restore();
        if (remaining > 0f)
        {
            remaining = MathF.Max(0f, remaining - GameClock.UnscaledDeltaTime);
            random ??= GameRandom.Create("CameraShake:" + Name);
            float strength = amount * (time > 0f ? remaining / time : 0f);
            var r = new Vector3((float)random.NextDouble() * 2f - 1f, (float)random.NextDouble() * 2f - 1f, (float)random.NextDouble() * 2f - 1f);
            Offset = r * strength;
        }
        else Offset = Vector3.Zero;
        if (AppliedByRig || Offset == Vector3.Zero) return;
        Transform.LocalPosition += Offset;
        applied = Offset;
        appliedVersion = Transform.Version;
    }

    /// <summary>Takes back the offset of the last frame unless something placed the camera since.</summary>
    void Restore()
    {
        if (appliedVersion >= 0 && Transform.Version == appliedVersion) Transform.LocalPosition -= applied;
        applied = Vector3.Zero;
        appliedVersion = -1;
    }
}
