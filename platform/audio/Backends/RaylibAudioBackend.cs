using Platform.Core;
using Raylib_cs;

namespace Platform.Audio;

/// <summary>
/// The sound device through one raylib audio stream that we fill ourselves, so no per-sound raylib
/// objects exist (and none of their traps without a device). The stream asks for blocks; at most a few
/// are filled per frame, since a device without a clock asks forever.
/// </summary>
internal sealed unsafe class RaylibAudioBackend : IAudioBackend
{
    const int BlockFrames = 2048;
    static readonly Logger AudioLog = Log.For("Platform.Audio");
    readonly AudioStream stream;
    readonly float[] block = new float[BlockFrames * 2];

    RaylibAudioBackend(AudioStream s) => stream = s;

    public string Name => "raylib";

    /// <summary>Opens the device, or returns null when there is none.</summary>
    public static RaylibAudioBackend? TryOpen()
    {
        Raylib.InitAudioDevice();
        if (!Raylib.IsAudioDeviceReady())
        {
            AudioLog.Info("no sound device: sound is mixed but not heard");
            return null;
        }
        Raylib.SetAudioStreamBufferSizeDefault(BlockFrames);
        var s = Raylib.LoadAudioStream(AudioSystem.OutputRate, 32, 2);
        if (!Raylib.IsAudioStreamValid(s))
        {
            AudioLog.Warning("could not open an audio stream: sound is mixed but not heard");
            Raylib.CloseAudioDevice();
            return null;
        }
        Raylib.PlayAudioStream(s);
        return new RaylibAudioBackend(s);
    }

    public void Pump(float seconds)
    {
        for (int i = 0; i < 3 && Raylib.IsAudioStreamProcessed(stream); i++)
        {
            AudioSystem.Mix(block, BlockFrames);
            for (int k = 0; k < block.Length; k++) block[k] = Math.Clamp(block[k], -1f, 1f);
            fixed (float* p = block) Raylib.UpdateAudioStream(stream, p, BlockFrames);
        }
    }

    public void Close()
    {
        Raylib.UnloadAudioStream(stream);
        Raylib.CloseAudioDevice();
    }
}
