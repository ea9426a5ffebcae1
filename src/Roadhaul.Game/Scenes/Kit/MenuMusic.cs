using Roadhaul.Platform;

namespace Roadhaul.Game.Scenes.Kit;

/// <summary>The music of the menu scenes: one source per scene, playing on whichever panel or level screen shows.</summary>
public static class MenuMusic
{
    public static AudioSource Build(Scene scene) => scene.Create("Music").AddComponent(new AudioSource
    {
        Clip = Sounds.MenuMusic, Loop = true, PlayOnAwake = true, Volume = SoundLevels.Volume(Sounds.MenuMusic, SoundRole.Music),
    });
}
