using System.Collections;
using System.Numerics;
using Platform.Core;

namespace Game.Player.Links;

/// <summary>A random clip player of the sample kit as the player uses it (footsteps, landings, emotes, shots).</summary>
public interface IRandomClipPlayer
{
    /// <summary>Marked while a footstep clip plays (one clip per foot-down).</summary>
    bool playing { get; set; }
    /// <summary>Locks the footstep player until the foot lifts.</summary>
    bool canPlay { get; set; }
    bool IsPlaying { get; }
    void PlayRandomClip();
    void PlayRandomClip(string? material, int bank);
    void PlayClip(string? clip);
}

/// <summary>The melee weapon of the sample kit: damage on contact during a swing.</summary>
public interface IMeleeWeapon
{
    SceneObject Object { get; }
    SceneObject? owner { get; set; }
    void BeginAttack(bool throwing);
    void EndAttack();
}

/// <summary>The screen fader of the sample kit.</summary>
public interface IScreenFader
{
    IEnumerator FadeSceneOut();
    IEnumerator FadeSceneIn();
    bool IsFading { get; }
}

/// <summary>A checkpoint the player respawns at.</summary>
public interface ICheckpoint
{
    Vector3 Position { get; }
    Quaternion Rotation { get; }
}

/// <summary>The sample kit's one-shot effects the player triggers: camera shake and the respawn effect.</summary>
public static class KitEffects
{
    public static Action<float, float> ShakeCamera = (_, _) => { };
    public static Action<SceneObject> StartRespawnEffect = _ => { };
    public static IScreenFader Fader = new InstantFader();

    static KitEffects() => ProcessState.Register("Game.KitEffects", () =>
    {
        ShakeCamera = (_, _) => { };
        StartRespawnEffect = _ => { };
        Fader = new InstantFader();
    });

    /// <summary>A fader that has no screen to darken: each fade is over at once.</summary>
    sealed class InstantFader : IScreenFader
    {
        public IEnumerator FadeSceneOut() { yield break; }
        public IEnumerator FadeSceneIn() { yield break; }
        public bool IsFading => false;
    }
}
