using Platform.Core;
using Platform.Hosting;

namespace Platform.Audio;

/// <summary>
/// Carries sound through a host run: picks the back end (the sound device in the window when one exists,
/// silent otherwise and headless) and mixes at the end of every frame.
/// </summary>
[HostLayerFactory]
public sealed class AudioLayer : IHostLayer, IRunSystem
{
    readonly bool headless;
    AudioLayer(bool headless) => this.headless = headless;

    public static IHostLayer? Create(bool headless) => new AudioLayer(headless);

    public int Order => 90;

    public void Open(HostContext context)
    {
        var wav = context.Options.AudioOutPath;
        AudioSystem.Backend = (wav != null ? OpenFile(wav) : null)
            ?? (headless ? new SilentAudioBackend() : (IAudioBackend?)RaylibAudioBackend.TryOpen() ?? new SilentAudioBackend());
        context.Runtime.AddSystem(this);
    }

    static IAudioBackend? OpenFile(string path)
    {
        try { return new WavFileAudioBackend(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.For("Platform.Audio").Error($"cannot write the sound mix to {path}: {e.Message}");
            return null;
        }
    }

    void IRunSystem.EndOfFrame() => AudioSystem.Backend.Pump(GameClock.UnscaledDeltaTime);

    public void Close()
    {
        AudioSystem.Backend.Close();
        AudioSystem.Backend = new SilentAudioBackend();
    }
}
