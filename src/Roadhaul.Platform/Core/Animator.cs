namespace Roadhaul.Platform.Core;

/// <summary>Named boolean flags and the clips an object is authored with; see <see cref="AnimationClip"/> for how each plays.</summary>
public sealed class Animator : Component
{
    private readonly Dictionary<string, bool> flags = new();

    /// <summary>The clips it plays, all at once.</summary>
    public List<AnimationClip> Clips { get; } = new();

    /// <summary>
    /// For lifts, ferries and turntables: evaluated just before each physics step instead of once a frame, so what it
    /// moves goes at an even speed as a kinematic body and carries the vehicles standing on it.
    /// </summary>
    public bool CarriesBodies { get; set; }

    /// <summary>The flag's value; false for a flag never set.</summary>
    public bool GetBool(string name) => flags.GetValueOrDefault(name);

    /// <summary>Sets a flag; the clips that follow it run forward or back from the next frame.</summary>
    public void SetBool(string name, bool value) => flags[name] = value;

    /// <summary>Moves every clip on by that much time and applies it; nothing while the animator is off.</summary>
    internal void Evaluate(float delta)
    {
        if (!IsActiveAndEnabled) return;
        foreach (var clip in Clips)
        {
            var forward = clip.Mode != ClipMode.Flag || flags.GetValueOrDefault(clip.Flag!);
            clip.Advance(forward ? delta : -delta);
            clip.Apply(GameObject.Transform);
        }
    }

    internal override void ActivationChanged(bool nowActive)
    {
        if (nowActive && Enabled) Replay();
    }

    private protected override void EnabledChanged(bool wasLive)
    {
        if (!wasLive && IsActiveAndEnabled && Scene.IsLive) Replay();
    }

    /// <summary>Once clips start again from their beginning each time the animator comes on.</summary>
    private void Replay()
    {
        foreach (var clip in Clips)
            if (clip.Mode == ClipMode.Once) clip.Rewind();
    }
}
