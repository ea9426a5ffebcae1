namespace Roadhaul.Desktop.Audio;

/// <summary>
/// The mixed samples on their way to the device: the game thread writes ahead, the device's thread reads. When the
/// game falls behind, the last sample eases to silence instead of dropping to it.
/// </summary>
internal sealed unsafe class StereoRing
{
    private readonly float[] samples;
    private readonly int mask;
    private long written, read;
    private float lastLeft, lastRight;

    /// <param name="frames">Room for at least this many stereo frames.</param>
    public StereoRing(int frames)
    {
        var size = 1;
        while (size < frames * 2) size <<= 1;
        samples = new float[size];
        mask = size - 1;
    }

    /// <summary>Stereo frames written and not yet played.</summary>
    public int Frames => (int)((Volatile.Read(ref written) - Volatile.Read(ref read)) / 2);

    public int Room => samples.Length / 2 - Frames;

    /// <summary>Game thread: appends interleaved frames; what does not fit is dropped.</summary>
    public void Write(ReadOnlySpan<float> stereo)
    {
        var at = Volatile.Read(ref written);
        var n = Math.Min(stereo.Length, Room * 2);
        for (var i = 0; i < n; i++) samples[(at + i) & mask] = stereo[i];
        Volatile.Write(ref written, at + n);
    }

    /// <summary>Device thread: fills the device's buffer of that many frames.</summary>
    public void Read(float* output, int frames)
    {
        var at = Volatile.Read(ref read);
        var available = (int)Math.Min((Volatile.Read(ref written) - at) / 2, frames);
        for (var i = 0; i < available * 2; i++) output[i] = samples[(at + i) & mask];
        if (available > 0)
        {
            lastLeft = output[available * 2 - 2];
            lastRight = output[available * 2 - 1];
        }
        for (var i = available; i < frames; i++)
        {
            // About a millisecond to silence.
            lastLeft *= 0.98f;
            lastRight *= 0.98f;
            output[2 * i] = lastLeft;
            output[2 * i + 1] = lastRight;
        }
        Volatile.Write(ref read, at + available * 2);
    }
}
