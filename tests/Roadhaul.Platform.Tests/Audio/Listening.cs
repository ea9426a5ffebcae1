using System.Numerics;

namespace Roadhaul.Platform.Tests.Audio;

/// <summary>A scene to listen to: a camera at the origin looking along +Z, and sounds placed around it.</summary>
internal sealed class Listening
{
    // Starts at its peak, so a start without a fade would click.
    public static readonly SoundClip Tone = new("tone", 0.1f, t => 0.5f * MathF.Cos(MathF.Tau * 300f * t));
    public static readonly SoundClip Music = new("music", 0.1f, t => 0.5f * MathF.Cos(MathF.Tau * 200f * t)) { Group = SoundGroup.Music };

    private Listening(HeadlessHost host, float seconds)
    {
        Host = host;
        Tape = new MixTape(host, seconds);
    }

    public HeadlessHost Host { get; }
    public MixTape Tape { get; }
    public Scene Scene => Host.Scene;
    public Engine Engine => Host.Engine;

    public static Listening To(float seconds, Action<Scene> build)
    {
        var host = EngineFixture.Host(s =>
        {
            s.Create("Camera").AddComponent<Camera>();
            build(s);
        });
        return new Listening(host, seconds);
    }

    public static AudioSource Source(Scene scene, SoundClip clip, Vector3 at = default, bool loop = true, bool play = true)
    {
        var o = scene.Create(clip.Name);
        o.Transform.Position = at;
        return o.AddComponent(new AudioSource { Clip = clip, Loop = loop, PlayOnAwake = play });
    }
}
