using System.Buffers.Binary;

namespace Roadhaul.Platform.Audio;

/// <summary>Writes the mix as it is made to a 16-bit stereo WAV at the mixer's rate; the sizes in its header are put right on <see cref="Finish"/>.</summary>
public sealed class WavRecorder : IDisposable
{
    private const int HeaderBytes = 44;
    private readonly Stream stream;
    private readonly byte[] bytes = new byte[8192];
    private long dataBytes;
    private bool finished;

    /// <summary>A recorder that writes to that stream from its start, header first.</summary>
    public WavRecorder(Stream stream)
    {
        this.stream = stream;
        WriteHeader();
    }

    /// <summary>A recording into a new file at that path (its folders made as needed).</summary>
    public static WavRecorder Create(string path)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (folder is not null) Directory.CreateDirectory(folder);
        return new WavRecorder(new FileStream(path, FileMode.Create, FileAccess.ReadWrite, FileShare.Read));
    }

    /// <summary>Appends interleaved stereo samples, -1 to 1 (beyond is clipped).</summary>
    public void Write(ReadOnlySpan<float> stereo)
    {
        while (stereo.Length > 0)
        {
            var n = Math.Min(stereo.Length, bytes.Length / 2);
            for (var i = 0; i < n; i++)
            {
                var s = (short)MathF.Round(Math.Clamp(stereo[i], -1f, 1f) * short.MaxValue);
                BinaryPrimitives.WriteInt16LittleEndian(bytes.AsSpan(2 * i), s);
            }
            stream.Write(bytes, 0, 2 * n);
            dataBytes += 2 * n;
            stereo = stereo[n..];
        }
    }

    /// <summary>Puts the sizes into the header and closes the file.</summary>
    public void Finish()
    {
        if (finished) return;
        finished = true;
        stream.Flush();
        stream.Position = 0;
        WriteHeader();
        stream.Dispose();
    }

    /// <summary>Finishes the file, as <see cref="Finish"/> does.</summary>
    public void Dispose() => Finish();

    private void WriteHeader()
    {
        Span<byte> h = stackalloc byte[HeaderBytes];
        var data = (uint)Math.Min(dataBytes, uint.MaxValue - 36);
        "RIFF"u8.CopyTo(h);
        BinaryPrimitives.WriteUInt32LittleEndian(h[4..], 36 + data);
        "WAVE"u8.CopyTo(h[8..]);
        "fmt "u8.CopyTo(h[12..]);
        BinaryPrimitives.WriteUInt32LittleEndian(h[16..], 16);
        BinaryPrimitives.WriteUInt16LittleEndian(h[20..], 1);
        BinaryPrimitives.WriteUInt16LittleEndian(h[22..], 2);
        BinaryPrimitives.WriteUInt32LittleEndian(h[24..], AudioMixer.SampleRate);
        BinaryPrimitives.WriteUInt32LittleEndian(h[28..], AudioMixer.SampleRate * 4);
        BinaryPrimitives.WriteUInt16LittleEndian(h[32..], 4);
        BinaryPrimitives.WriteUInt16LittleEndian(h[34..], 16);
        "data"u8.CopyTo(h[36..]);
        BinaryPrimitives.WriteUInt32LittleEndian(h[40..], data);
        stream.Write(h);
    }
}
