using Platform.Audio;
using Platform.Core;

namespace Platform.Kits.SampleKit;

/// <summary>
/// Plays a clip player's sounds through an audio source on the player's object (added when missing), taking
/// clips from the audio library by name.
/// </summary>
public sealed class AudioSourceClipOutput : IClipOutput
{
    public static readonly AudioSourceClipOutput Instance = new();
    static readonly Logger AudioLog = Log.For("SampleKit.Audio");
    readonly HashSet<string> missing = new(StringComparer.Ordinal);

    public void Play(RandomClipPlayer source, string clip, float volume, float pitch)
    {
        var audioClip = AudioClips.Get(clip);
        if (audioClip == null)
        {
            if (missing.Add(clip)) AudioLog.Warning($"{source.Name}: no sound named '{clip}'");
            return;
        }
        var s = SourceOf(source);
        s.Clip = audioClip;
        s.Volume = volume;
        s.Pitch = pitch;
        s.Play();
    }

    public void Stop(RandomClipPlayer source) => source.GetComponent<AudioSource>()?.Stop();

    public bool IsPlaying(RandomClipPlayer source) => source.GetComponent<AudioSource>()?.IsPlaying ?? false;

    static AudioSource SourceOf(RandomClipPlayer player)
    {
        var s = player.GetComponent<AudioSource>();
        if (s != null) return s;
        s = player.Object.AddComponent<AudioSource>();
        s.Spatial = player.spatial;
        return s;
    }
}
