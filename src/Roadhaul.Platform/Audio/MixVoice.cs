namespace Roadhaul.Platform.Audio;

/// <summary>
/// One sound being mixed: where it reads its clip (a fractional position, so any pitch plays smoothly) or the synth it
/// asks for samples, and its two channel gains, which only ever slide toward their targets.
/// </summary>
internal sealed class MixVoice
{
    public AudioSource? Source;
    public SoundClip? Clip;
    public ISoundSynth? Synth;
    public SoundGroup Group;
    public int PlayCount;
    public bool Loop;
    /// <summary>Let go of: slides to silence and is freed.</summary>
    public bool Releasing;
    /// <summary>A one-shot that has played to its end.</summary>
    public bool Ended;
    public int SeenPass;
    public double Position;
    public double Step;
    public float Left, Right;
    public float TargetLeft, TargetRight;
    /// <summary>The source's level and place before the group fades.</summary>
    public float BaseLeft, BaseRight;
    /// <summary>Gain each sample may move by toward its target.</summary>
    public float Slope;

    public bool Free => Source is null && !Releasing;

    public void Begin(AudioSource source, float slope)
    {
        Source = source;
        Clip = source.Synth is null ? source.Clip : null;
        Synth = source.Synth;
        Group = source.Group;
        PlayCount = source.PlayCount;
        Loop = source.Loop;
        Releasing = Ended = false;
        Position = 0;
        Left = Right = TargetLeft = TargetRight = 0;
        Slope = slope;
    }

    public void Release(float slope)
    {
        Source = null;
        Releasing = true;
        TargetLeft = TargetRight = 0;
        Slope = slope;
    }

    public void Clear()
    {
        Source = null;
        Clip = null;
        Synth = null;
        Releasing = Ended = false;
    }

    public bool Silent => Left == 0 && Right == 0 && TargetLeft == 0 && TargetRight == 0;

    /// <summary>Adds the next <paramref name="frames"/> of this voice into the interleaved stereo output.</summary>
    public void MixInto(Span<float> stereo, int frames, Span<float> scratch)
    {
        var mono = scratch[..frames];
        if (Synth is not null) Synth.Render(mono);
        else if (!Read(mono)) Ended = true;
        var (left, right, slope) = (Left, Right, Slope);
        for (var i = 0; i < frames; i++)
        {
            left += Math.Clamp(TargetLeft - left, -slope, slope);
            right += Math.Clamp(TargetRight - right, -slope, slope);
            stereo[2 * i] += mono[i] * left;
            stereo[2 * i + 1] += mono[i] * right;
        }
        (Left, Right) = (left, right);
    }

    /// <summary>Moves a clip on as if mixed, for a voice nobody can hear (too far away, or faded out while held); a synth just waits.</summary>
    public void Skip(int frames)
    {
        if (Synth is not null) return;
        var length = Clip!.Samples.Length;
        Position += Step * frames;
        if (Position < length) return;
        if (Loop) Position %= length;
        else Ended = true;
    }

    // Linear between neighbouring samples; a loop's last sample leads into its first, so the wrap is seamless.
    private bool Read(Span<float> mono)
    {
        var samples = Clip!.Samples;
        var length = samples.Length;
        var position = Position;
        var step = Step;
        for (var i = 0; i < mono.Length; i++)
        {
            if (position >= length)
            {
                if (!Loop)
                {
                    mono[i..].Clear();
                    Position = position;
                    return false;
                }
                position -= length;
                if (position >= length) position %= length;
            }
            var at = (int)position;
            var frac = (float)(position - at);
            var next = at + 1 < length ? samples[at + 1] : Loop ? samples[0] : 0f;
            mono[i] = samples[at] + (next - samples[at]) * frac;
            position += step;
        }
        Position = position;
        return true;
    }
}
