using System.Buffers.Binary;

namespace Platform.Audio;

/// <summary>
/// Writes 16-bit stereo PCM to a WAV file as it comes. The header's sizes are written as zero at first and
/// filled in on <see cref="Dispose"/>, so a file cut short by a crash still opens in most players.
/// </summary>
public sealed class WavFileWriter : IDisposable
{
    readonly FileStream file;
    readonly byte[] chunk = new byte[8192];
    long dataBytes;
    bool closed;

    public WavFileWriter(string path, int sampleRate)
    {
        SampleRate = sampleRate;
        var dir = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        file = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read);
        WriteHeader(0);
    }

    public int SampleRate { get; }
    /// <summary>Stereo sample frames written so far.</summary>
    public long Frames => dataBytes / 4;

    /// <summary>Appends interleaved stereo samples (−1…1; anything beyond is clamped).</summary>
    public void Write(ReadOnlySpan<float> stereo)
    {
        if (closed) throw new ObjectDisposedException(nameof(WavFileWriter));
        int n = 0;
        foreach (var v in stereo)
        {
            short s = (short)Math.Round(Math.Clamp(float.IsFinite(v) ? v : 0, -1f, 1f) * short.MaxValue);
            BinaryPrimitives.WriteInt16LittleEndian(chunk.AsSpan(n), s);
            n += 2;
            if (n == chunk.Length) { file.Write(chunk, 0, n); n = 0; }
        }
        if (n > 0) file.Write(chunk, 0, n);
        dataBytes += stereo.Length * 2;
    }

    void WriteHeader(long data)
    {
        Span<byte> h = stackalloc byte[44];
        uint dataSize = (uint)Math.Min(data, uint.MaxValue - 36);
        "RIFF"u8.CopyTo(h);
        BinaryPrimitives.WriteUInt32LittleEndian(h[4..], 36 + dataSize);
        "WAVEfmt "u8.CopyTo(h[8..]);
        BinaryPrimitives.WriteUInt32LittleEndian(h[16..], 16);
        BinaryPrimitives.WriteUInt16LittleEndian(h[20..], 1);          // PCM
        BinaryPrimitives.WriteUInt16LittleEndian(h[22..], 2);          // stereo
        BinaryPrimitives.WriteUInt32LittleEndian(h[24..], (uint)SampleRate);
        BinaryPrimitives.WriteUInt32LittleEndian(h[28..], (uint)SampleRate * 4);
        BinaryPrimitives.WriteUInt16LittleEndian(h[32..], 4);
        BinaryPrimitives.WriteUInt16LittleEndian(h[34..], 16);
        "data"u8.CopyTo(h[36..]);
        BinaryPrimitives.WriteUInt32LittleEndian(h[40..], dataSize);
        file.Write(h);
    }

    public void Dispose()
    {
        if (closed) return;
        closed = true;
        file.Position = 0;
        WriteHeader(dataBytes);
        file.Flush(true);
        file.Dispose();
    }
}
