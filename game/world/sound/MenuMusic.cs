using Platform.Audio;
using Platform.Core;

namespace Game.World.Sound;

/// <summary>The menu's tune, looping through the music group while the menu is open.</summary>
public static class MenuMusic
{
    public const string Clip = "Music.Menu";
    public const float Volume = 0.5f;

    public static AudioSource Create()
    {
        var s = new SceneObject("MenuMusic").AddComponent<AudioSource>();
        s.Clip = AudioClips.Get(Clip);
        s.Loop = true;
        s.Volume = Volume;
        s.Output = AudioMixers.Music;
        s.PlayOnEnable = true;
        return s;
    }
}
