/*
 * Starts a scene headless, presses buttons by operation name and inspects the audio sources the
 * scene then holds. Start gives each test its own host, already a few frames in, and PlayingMusic
 * picks out the sources that count as music. The tests compare source identity and PlayCount
 * rather than the mixed sound, so a restarted track or a second source shows up even where it
 * might sound the same.
 */
using Roadhaul.Game.Hosting;
using Roadhaul.Game.Scenes;
using Roadhaul.Game.Scenes.Kit;
using Roadhaul.Game.Shell;
using Roadhaul.Platform;

namespace Roadhaul.Game.Tests.Sound;

/// <summary>What each scene plays at rest: music in the menus and on every drive, and one click for every button pressed.</summary>
public class SceneSoundTests
{
    private static HeadlessHost Start(string scene)
    {
        var host = GameHost.Start(scene, frameTime: 0.02f);
        // Five frames of 0.02 s let 0.1 s of play pass, so sources started in the first frames are
        // counted.
        host.Step(5);
        return host;
    }

    /// <summary>
    /// Either music clip counts, so a test that needs a particular one must check Clip itself; a
    /// stopped, inactive or disabled source is left out.
    /// </summary>
    private static AudioSource[] PlayingMusic(Scene scene) =>
        scene.All<AudioSource>().Where(s => s.IsPlaying && s.IsActiveAndEnabled && (s.Clip == Sounds.MenuMusic || s.Clip == Sounds.DrivingMusic)).ToArray();

    // the scene, then the panels walked through, each a press
    [Theory]
    [InlineData(SceneNames.Menu, "")]
    [InlineData(SceneNames.Menu, "Play,Mode1_Slect")]
    [InlineData(SceneNames.Menu, "Play,Mode5_levelsPanel")]
    [InlineData(SceneNames.Menu, "Garge")]
    [InlineData(SceneNames.Menu, "Setting")]
    [InlineData(SceneNames.BusHub, "")]
    [InlineData(SceneNames.BusHub, "Open PARKING")]
    public void The_menu_scenes_play_their_one_music_on_every_panel(string scene, string presses)
    {
        var host = Start(scene);
        var music = Assert.Single(PlayingMusic(host.Scene));
        foreach (var operation in presses.Split(',', StringSplitOptions.RemoveEmptyEntries))
        {
            host.Press(operation);
            host.Step(3);
        }
        // The same instance with a PlayCount still at 1 means the music ran on through the panels;
        // a stop and restart would raise the count.
        Assert.Same(music, Assert.Single(PlayingMusic(host.Scene)));
        Assert.Equal(Sounds.MenuMusic, music.Clip);
        Assert.Equal(1, music.PlayCount);
    }

    [Fact]
    public void The_profile_slider_is_the_volume_of_that_one_music()
    {
        var host = Start(SceneNames.Menu);
        var music = Assert.Single(PlayingMusic(host.Scene));
        host.Press("Profile");
        host.Step();
        // The source was found before the panel opened, so the panel must refer to that one and
        // not bring its own.
        Assert.Same(music, host.Scene.All<ProfileManger>().Single().Music_Audi);
        Assert.Single(PlayingMusic(host.Scene));
    }

    [Theory]
    [InlineData(SceneNames.FreeDrive)]
    [InlineData(SceneNames.Parking)]
    [InlineData(SceneNames.Career)]
    [InlineData(SceneNames.Transport)]
    public void Every_drive_has_music(string scene)
    {
        var host = Start(scene);
        Assert.NotEmpty(PlayingMusic(host.Scene));
    }

    // the scene, the presses that lead to the button, the button
    [Theory]
    [InlineData(SceneNames.Menu, "", "Play")]
    [InlineData(SceneNames.Menu, "Play", "Mode1_Slect")]
    [InlineData(SceneNames.Menu, "", "Garge")]
    [InlineData(SceneNames.Menu, "Setting", "OpenSettings")]
    [InlineData(SceneNames.BusHub, "", "Open PARKING")]
    [InlineData(SceneNames.FreeDrive, "", "Pause")]
    [InlineData(SceneNames.FreeDrive, "Pause", "Resume")]
    [InlineData(SceneNames.FreeDrive, "", "CameraView")]
    [InlineData(SceneNames.FreeDrive, "", "NextVehicle")]
    [InlineData(SceneNames.Parking, "", "Pause")]
    [InlineData(SceneNames.Parking, "Pause", "OpenSettings")]
    public void Every_button_clicks_once_with_the_interface_click(string scene, string before, string operation)
    {
        var host = Start(scene);
        foreach (var press in before.Split(',', StringSplitOptions.RemoveEmptyEntries))
        {
            host.Press(press);
            // A pause panel shows a moment after the vehicle has stopped.
            host.Step(150);
        }
        var click = InterfaceSounds.ClickOf(host.Scene);
        // Presses on the way here may have clicked already, so only the rise counts: from 1 after
        // "Pause", say, to 2.
        var clicks = click.PlayCount;
        host.Press(operation);
        host.Step();
        Assert.Equal(clicks + 1, click.PlayCount);
        Assert.Equal(Sounds.Click, click.Clip);
        // A second source playing the same clip would leave the count above correct; this catches
        // it.
        Assert.Single(host.Scene.All<AudioSource>(), s => s.Clip == Sounds.Click && s.PlayCount > 0);
    }

    [Fact]
    public void A_pedal_held_and_let_go_makes_no_click()
    {
        var host = Start(SceneNames.FreeDrive);
        var click = InterfaceSounds.ClickOf(host.Scene);
        var pedal = host.Scene.All<Button>().Single(b => b.Operation == "Accelerator");
        host.MovePointer(pedal.ScreenRect.Center, down: true);
        host.Step(10);
        host.MovePointer(pedal.ScreenRect.Center, down: false);
        host.Step(2);
        // Zero outright, not a difference, since nothing was pressed in this fresh scene before
        // the pedal.
        Assert.Equal(0, click.PlayCount);
    }
}
