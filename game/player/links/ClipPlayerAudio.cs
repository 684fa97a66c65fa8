using Platform.Audio;
using Platform.Core;
using Platform.Kits.SampleKit;

namespace Game.Player.Links;

/// <summary>
/// Sends the sample kit's clip players to the sound system: each player sounds through an audio source on
/// its own object (added on first use), playing the named clip of <see cref="AudioClips"/> once at the
/// player's volume and pitch. Unknown clip names are reported once each and stay silent.
/// </summary>
public sealed class ClipPlayerAudio : IClipOutput
{
    static readonly Logger AudioLog = Log.For("Game.Audio");
    readonly HashSet<string> reported = new(StringComparer.Ordinal);

    /// <summary>Makes the clip players of this run audible (idempotent).</summary>
    public static void Install()
    {
        if (RandomClipPlayer.Output is not ClipPlayerAudio) RandomClipPlayer.Output = new ClipPlayerAudio();
    }

    public void Play(RandomClipPlayer source, string clip, float volume, float pitch)
    {
        var sound = AudioClips.Get(clip);
        if (sound == null)
        {
            if (reported.Add(clip)) AudioLog.Warning($"no sound named '{clip}' for {source.Name}");
            return;
        }
        var output = SourceOf(source);
        output.Pitch = pitch;
        output.PlayOneShot(sound, volume);
    }

    public void Stop(RandomClipPlayer source) => source.GetComponent<AudioSource>()?.Stop();

    public bool IsPlaying(RandomClipPlayer source) => source.GetComponent<AudioSource>()?.IsPlaying ?? false;

    static AudioSource SourceOf(RandomClipPlayer player) =>
        player.GetComponent<AudioSource>() ?? player.Object.AddComponent<AudioSource>();
}
