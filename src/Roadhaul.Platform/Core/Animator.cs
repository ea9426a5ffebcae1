namespace Roadhaul.Platform;

/// <summary>Named boolean flags and key-framed clips of local transforms; a clip plays while its flag is set.</summary>
public sealed class Animator : Component
{
    private readonly Dictionary<string, bool> flags = new();

    public List<AnimationClip> Clips { get; } = new();

    public bool GetBool(string name) => flags.GetValueOrDefault(name);

    public void SetBool(string name, bool value) => flags[name] = value;

    internal void Tick(float delta)
    {
        if (!IsActiveAndEnabled) return;
        foreach (var clip in Clips)
        {
            var playing = clip.Flag is null || flags.GetValueOrDefault(clip.Flag);
            clip.Advance(playing ? delta : -delta);
            clip.Apply(GameObject.Transform);
        }
    }
}
