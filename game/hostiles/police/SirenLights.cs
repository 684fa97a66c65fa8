using Platform.Audio;
using Platform.Core;

namespace Game.Hostiles.Police;

/// <summary>
/// A pursuit vehicle's siren and light bar: while on, the wail loops and the bar's two lamps flash in
/// turn; while off, both lamps are dark and the car is silent.
/// </summary>
public sealed class SirenLights : Behaviour
{
    /// <summary>Flashes per second of each lamp.</summary>
    public float flashRate = 3f;
    public AudioSource? sound;
    public SceneObject? leftLamp, rightLamp;

    bool on;
    bool soundOn = true;
    float phase;

    public bool IsOn => on;

    public void SetOn(bool value)
    {
        if (on == value) return;
        on = value;
        phase = 0f;
        UpdateSound();
        ShowLamps();
    }

    /// <summary>Silences (or restores) the wail without touching the lights.</summary>
    public void SetSoundOn(bool value)
    {
        soundOn = value;
        UpdateSound();
    }

    void UpdateSound()
    {
        if (sound == null) return;
        bool play = on && soundOn;
        if (play && !sound.IsPlaying) sound.Play();
        else if (!play && sound.IsPlaying) sound.Stop();
    }

    protected override void OnStart() => ShowLamps();

    protected override void OnFrame()
    {
        if (!on) return;
        phase += GameClock.FrameDeltaTime * flashRate;
        if (phase >= 1f) phase -= MathF.Floor(phase);
        ShowLamps();
    }

    void ShowLamps()
    {
        bool first = phase < 0.5f;
        leftLamp?.SetActive(on && first);
        rightLamp?.SetActive(on && !first);
    }
}
