/*
 * Checks the WAV writer by recording into memory and reading the finished bytes back at fixed
 * header offsets. Finish must come before the bytes are read, since the sizes in the header depend
 * on everything written.
 */
using System.Buffers.Binary;

namespace Roadhaul.Platform.Tests.Audio;

public class WavRecorderTests
{
    [Fact]
    public void A_finished_recording_is_a_48_kHz_16_bit_stereo_wav_whose_header_counts_its_samples()
    {
        var memory = new MemoryStream();
        var recorder = new WavRecorder(memory);
        var stereo = new float[2 * 6000];
        for (var i = 0; i < stereo.Length; i++) stereo[i] = i % 2 == 0 ? 0.5f : -2f;
        recorder.Write(stereo);
        // A second, short write: the sizes must add up over calls and not hold only the last one.
        recorder.Write(stereo.AsSpan(0, 4));
        recorder.Finish();

        var wav = memory.ToArray();
        // Two bytes a sample: (12000 + 4) · 2 = 24008, so the whole file is 24052 bytes with its
        // 44-byte header.
        var data = (stereo.Length + 4) * 2;
        Assert.Equal(44 + data, wav.Length);
        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(wav, 0, 4));
        Assert.Equal((uint)(36 + data), BinaryPrimitives.ReadUInt32LittleEndian(wav.AsSpan(4)));
        Assert.Equal((1, 2, 48000u, 16), (BinaryPrimitives.ReadUInt16LittleEndian(wav.AsSpan(20)), BinaryPrimitives.ReadUInt16LittleEndian(wav.AsSpan(22)),
            BinaryPrimitives.ReadUInt32LittleEndian(wav.AsSpan(24)), BinaryPrimitives.ReadUInt16LittleEndian(wav.AsSpan(34))));
        Assert.Equal((uint)data, BinaryPrimitives.ReadUInt32LittleEndian(wav.AsSpan(40)));
        // Left as written, right clipped to full scale.
        Assert.Equal((16384, -32767), (BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(44)), BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(46))));
    }
}
