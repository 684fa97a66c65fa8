using Platform.Core;

namespace Platform.Kits.SampleKit;

/// <summary>
/// The flash a character reappears with: <see cref="StartEffect"/> shows the effect object (if any), grows it
/// and fades it over <see cref="Duration"/> seconds, then hides it and disables the component.
/// </summary>
public sealed class RespawnEffect : Behaviour
{
    float elapsed;

    /// <summary>Seconds the effect lasts.</summary>
    public float Duration { get; set; } = 1f;
    /// <summary>The object shown while the effect plays (a glow or particles); optional.</summary>
    public SceneObject? EffectObject { get; set; }
    /// <summary>Largest scale of the effect object, reached halfway.</summary>
    public float PeakScale { get; set; } = 1.5f;

    public bool Playing { get; private set; }
    /// <summary>0 at the start of the effect, 1 at its end.</summary>
    public float Progress => Duration > 0f ? Math.Clamp(elapsed / Duration, 0f, 1f) : 1f;

    public event Action? Finished;

    public void StartEffect()
    {
        if (!Enabled) Enabled = true;
        elapsed = 0f;
        Playing = true;
        if (EffectObject.Exists()) { EffectObject!.SetActive(true); Scale(); }
    }

    protected internal override void OnFrame()
    {
        if (!Playing) return;
        elapsed += GameClock.DeltaTime;
        if (EffectObject.Exists()) Scale();
        if (elapsed < Duration) return;
        Playing = false;
        if (EffectObject.Exists()) EffectObject!.SetActive(false);
        Enabled = false;
        Finished?.Invoke();
    }

    void Scale()
    {
        float s = PeakScale * MathF.Sin(Progress * MathF.PI);
        EffectObject!.Transform.LocalScale = new System.Numerics.Vector3(s, s, s);
    }
}
