using Platform.Core;

namespace Platform.Audio;

/// <summary>
/// Writes the final mix to a WAV file instead of a sound device: each frame adds as many samples as the
/// frame lasted (real time in the window, game time headless, since the headless clock is the game's).
/// </summary>
public sealed class WavFileAudioBackend : FrameMixingBackend
{
    static readonly Logger AudioLog = Log.For("Platform.Audio");
    readonly WavFileWriter writer;

    public WavFileAudioBackend(string path)
    {
        writer = new WavFileWriter(path, AudioSystem.OutputRate);
        Path = path;
        AudioLog.Info($"writing the sound mix to {path}");
    }

    public override string Name => "wav-file";
    public string Path { get; }
    public long FramesWritten => writer.Frames;

    protected override void Consume(ReadOnlySpan<float> stereo) => writer.Write(stereo);

    public override void Close() => writer.Dispose();
}
