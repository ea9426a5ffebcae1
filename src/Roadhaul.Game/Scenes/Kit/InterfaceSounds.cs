using Roadhaul.Game.Effects;
using Roadhaul.Platform;

namespace Roadhaul.Game.Scenes.Kit;

/// <summary>The click every scene's buttons make: one source per scene, built before the scene's own content.</summary>
public static class InterfaceSounds
{
    public const string Name = "Button clicks";

    public static ButtonClicks Build(Scene scene)
    {
        var o = scene.Create(Name);
        var click = o.AddComponent(new AudioSource { Clip = Sounds.Click, Volume = SoundLevels.Volume(Sounds.Click, SoundRole.Interface) });
        return o.AddComponent(new ButtonClicks { Click = click });
    }

    /// <summary>The scene's click source, for a screen that plays the click itself.</summary>
    public static AudioSource ClickOf(Scene scene)
    {
        foreach (var root in scene.Roots)
            if (root.Name == Name && root.GetComponent<ButtonClicks>() is { } clicks) return clicks.Click;
        throw new InvalidOperationException("the scene has no button click source");
    }
}
