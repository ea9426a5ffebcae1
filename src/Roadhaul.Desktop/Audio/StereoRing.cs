namespace Roadhaul.Desktop.Audio;

/// <summary>Stereo samples handed from one thread to another: one writes, the other takes; what does not fit is dropped and counted.</summary>
internal sealed class StereoRing
{
    private readonly float[] samples;
    private readonly int mask;
    private long written, taken;

    /// <param name="frames">Room for at least this many stereo frames.</param>
    public StereoRing(int frames)
    {
        var size = 1;
        while (size < frames * 2) size <<= 1;
        samples = new float[size];
        mask = size - 1;
    }

    /// <summary>Frames that did not fit, since the start.</summary>
    public long Dropped { get; private set; }

    public void Write(ReadOnlySpan<float> stereo)
    {
        var at = Volatile.Read(ref written);
        var room = samples.Length - (int)(at - Volatile.Read(ref taken));
        var n = Math.Min(stereo.Length, room);
        for (var i = 0; i < n; i++) samples[(at + i) & mask] = stereo[i];
        Dropped += (stereo.Length - n) / 2;
        Volatile.Write(ref written, at + n);
    }

    /// <summary>Takes what is there, up to the buffer's length; returns the number of samples taken.</summary>
    public int Take(Span<float> into)
    {
        var at = Volatile.Read(ref taken);
        var n = (int)Math.Min(Volatile.Read(ref written) - at, into.Length);
        for (var i = 0; i < n; i++) into[i] = samples[(at + i) & mask];
        Volatile.Write(ref taken, at + n);
        return n;
    }
}
