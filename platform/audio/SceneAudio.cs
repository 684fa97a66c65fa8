using Platform.Core;

namespace Platform.Audio;

/// <summary>Operations on every audio source of the loaded scenes at once.</summary>
public static class SceneAudio
{
    /// <summary>Stops and switches off every audio source, active or not; returns how many there were.</summary>
    public static int SwitchOffAll()
    {
        var sources = Engine.FindAllOfType<AudioSource>(includeInactive: true);
        foreach (var s in sources)
        {
            s.Stop();
            s.Enabled = false;
        }
        return sources.Count;
    }
}
