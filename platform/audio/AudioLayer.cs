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
        AudioSystem.Backend = headless ? new SilentAudioBackend() : (IAudioBackend?)RaylibAudioBackend.TryOpen() ?? new SilentAudioBackend();
        context.Runtime.AddSystem(this);
    }

    void IRunSystem.EndOfFrame() => AudioSystem.Backend.Pump(GameClock.UnscaledDeltaTime);

    public void Close()
    {
        AudioSystem.Backend.Close();
        AudioSystem.Backend = new SilentAudioBackend();
    }
}
