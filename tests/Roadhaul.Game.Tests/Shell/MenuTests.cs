/*
 * Tests the main menu by pressing its operations and reading back panels, saved keys, ad calls and
 * device requests. MenuFixture supplies a menu one frame after its start, and MenuSlots gives the
 * index of each panel in the menu's list. A restart is played by building a second fixture on the
 * same Prefs, which separates what is saved from what lasts only for the run.
 */
using Roadhaul.Game.Shell;
using Roadhaul.Platform;
using Roadhaul.Platform.Vehicles;

namespace Roadhaul.Game.Tests.Shell;

public class MenuTests
{
    [Fact]
    public void Menu_start_marks_the_menu_view_runs_the_clock_and_shows_the_top_banner()
    {
        var m = new MenuFixture();
        Assert.Equal(4, m.Prefs.GetInt("Park"));
        Assert.Equal(1f, m.Host.Engine.Clock.Rate);
        // Only the first two calls and their order are fixed here; later ones are left open.
        Assert.Equal(new[] { "ShowAdaptiveTopBanner", "HideBottomLeftBanner" }, m.AdCalls.Select(c => c.Name).Take(2));
        Assert.All(new[] { m.Menu.totalCoins, m.Menu.totalCoins2, m.Menu.totalCoins3 }, l => Assert.Equal("0", l.Text));
        Assert.True(m.Panels[MenuSlots.Main].ActiveSelf);
        Assert.All(new[] { MenuSlots.RewardCover, MenuSlots.Modes, MenuSlots.Career1, MenuSlots.Career2, MenuSlots.Career3, MenuSlots.Garage, MenuSlots.Settings, MenuSlots.Exit, MenuSlots.Rules, MenuSlots.Parking }, i => Assert.False(m.Panels[i].ActiveSelf));
    }

    /// <summary>
    /// Each row is played on a new menu, so none depends on another. An empty list of panels or
    /// keys checks nothing, but an empty list of ad calls demands that none is made. Mode6 differs
    /// from its neighbours: it opens the parking panel and leaves the mode chooser on, where
    /// Mode5_levelsPanel switches the chooser off.
    /// </summary>
    public static TheoryData<string[], string, int[], int[], string[], string[]> Operations => new()
    {
        // setup, operation, panels on, panels off, "key=value" written, advertising calls of the operation
        { new string[0], "Play", new[] { MenuSlots.Modes }, new[] { MenuSlots.Main }, new[] { "Prof1=4" }, new string[0] },
        { new[] { "Play" }, "Mode_Back", new[] { MenuSlots.Main }, new[] { MenuSlots.Modes, MenuSlots.Garage }, new string[0], new string[0] },
        { new[] { "Play" }, "Mode1_Slect", new[] { MenuSlots.Career1 }, new[] { MenuSlots.Modes }, new[] { "ModeIndex=0" }, new string[0] },
        { new[] { "Play" }, "Mode2_Slect", new[] { MenuSlots.Career2 }, new[] { MenuSlots.Modes }, new[] { "ModeIndex=1" }, new string[0] },
        { new[] { "Play" }, "Mode3_Slect", new[] { MenuSlots.Career3 }, new[] { MenuSlots.Modes }, new[] { "ModeIndex=2" }, new string[0] },
        { new[] { "Play", "Mode2_Slect" }, "Levels_Back", new[] { MenuSlots.Modes }, new[] { MenuSlots.Career1, MenuSlots.Career2, MenuSlots.Career3 }, new string[0], new string[0] },
        { new[] { "Play" }, "Mode5_levelsPanel", new[] { MenuSlots.Rules }, new[] { MenuSlots.Modes }, new string[0], new string[0] },
        { new[] { "Play", "Mode5_levelsPanel" }, "Mode5_levelsPanel_Back", new[] { MenuSlots.Modes }, new[] { MenuSlots.Rules, MenuSlots.Parking }, new string[0], new string[0] },
        { new[] { "Play" }, "Mode6", new[] { MenuSlots.Parking, MenuSlots.Modes }, new int[0], new[] { "Park=3" }, new string[0] },
        { new[] { "Play", "Mode6" }, "Mode5_levelsPanel_Back", new[] { MenuSlots.Modes }, new[] { MenuSlots.Rules, MenuSlots.Parking }, new string[0], new string[0] },
        { new string[0], "Setting", new[] { MenuSlots.Settings }, new[] { MenuSlots.Main }, new string[0], new[] { "ShowBottomLeftRectangle", "HideTopBanner" } },
        { new[] { "Setting" }, "Settting_Save", new[] { MenuSlots.Main }, new[] { MenuSlots.Settings }, new string[0], new[] { "HideBottomLeftBanner", "ShowAdaptiveTopBanner" } },
        { new[] { "Setting" }, "Steering", new[] { MenuSlots.Settings }, new int[0], new[] { "MyControl=0" }, new string[0] },
        { new[] { "Setting" }, "Touch", new[] { MenuSlots.Settings }, new int[0], new[] { "MyControl=1" }, new string[0] },
        { new[] { "Setting" }, "Tilt", new[] { MenuSlots.Settings }, new int[0], new[] { "MyControl=2" }, new string[0] },
        { new[] { "Setting" }, "musicOff", new int[0], new int[0], new[] { "Sound=0" }, new string[0] },
        { new[] { "Setting", "musicOff" }, "musicOnn", new int[0], new int[0], new[] { "Sound=1" }, new string[0] },
        { new string[0], "Garge", new[] { MenuSlots.Garage }, new[] { MenuSlots.Main }, new[] { "Vehicle0=1" }, new string[0] },
        { new[] { "Garge" }, "Garge_Select", new[] { MenuSlots.Main, MenuSlots.RewardCover }, new[] { MenuSlots.Garage }, new string[0], new string[0] },
        { new[] { "Garge" }, "Mode_Back", new[] { MenuSlots.Main }, new[] { MenuSlots.Modes, MenuSlots.Garage }, new string[0], new string[0] },
        { new string[0], "Exit", new[] { MenuSlots.Exit }, new[] { MenuSlots.Main }, new string[0], new[] { "ShowBottomLeftRectangle" } },
        { new[] { "Exit" }, "Exit_NO", new[] { MenuSlots.Main }, new[] { MenuSlots.Exit }, new string[0], new[] { "HideBottomLeftBanner" } },
        { new string[0], "ADDD", new[] { MenuSlots.Main }, new int[0], new string[0], new[] { "ShowInterstitial" } },
    };

    [Theory]
    [MemberData(nameof(Operations))]
    public void Operation_switches_panels_writes_keys_and_calls_ads_in_order(string[] setup, string operation, int[] on, int[] off, string[] keys, string[] ads)
    {
        // Without the advertising service every operation does the rest of its work unchanged.
        foreach (var noAds in new[] { false, true })
        {
            var m = new MenuFixture(noAds: noAds);
            m.Press(setup);
            // Taken after the setup, so that calls made by the start and the setup presses do not
            // count towards the operation.
            var calls = m.AdsFromNow();
            m.Host.Press(operation);
            // The garage writes its key when it first becomes active, in the frame after the press.
            if (operation == "Garge") m.Host.Step();

            Assert.All(on, i => Assert.True(m.Panels[i].ActiveSelf, $"panel {i} on"));
            Assert.All(off, i => Assert.False(m.Panels[i].ActiveSelf, $"panel {i} off"));
            foreach (var pair in keys)
            {
                // "Park=3" is split into the key Park and the number 3.
                var parts = pair.Split('=');
                Assert.Equal(int.Parse(parts[1]), m.Prefs.GetInt(parts[0]));
            }
            // The garage row ends here: its ad calls are not compared, so the empty list in its
            // row says nothing about them.
            if (operation == "Garge") continue;
            // One more frame lets calls made just after the press arrive. Without the service the
            // fixture reports an empty list, hence the empty expectation.
            m.Host.Step();
            Assert.Equal(noAds ? new string[0] : ads, calls());
        }
    }

    [Theory]
    [InlineData("Steering", MobileInputKind.SteeringWheel)]
    [InlineData("Touch", MobileInputKind.TouchButtons)]
    [InlineData("Tilt", MobileInputKind.Tilt)]
    public void Control_button_selects_the_input_for_the_run_and_a_restart_forgets_it(string operation, MobileInputKind kind)
    {
        // Both fixtures share these prefs, so the second one sees what the first saved.
        var prefs = Prefs.InMemory();
        var m = new MenuFixture(prefs);
        m.Press("Setting", operation);
        Assert.Equal(kind, MobileInput.Current);
        // The marks stand in the order of the enum, so the position of the shown mark equals the
        // value of the chosen kind.
        Assert.Equal((int)kind, MarkedIn(m, 0));

        // Leaving the settings and going on to a level screen must not reset the choice.
        m.Press("Settting_Save", "Play", "Mode1_Slect");
        Assert.Equal(kind, MobileInput.Current);

        var again = new MenuFixture(prefs);
        // The choice stays saved under MyControl, yet the new run begins with the default, and the
        // settings mark the input in use and not the saved one.
        Assert.Equal(MobileInput.Default, MobileInput.Current);
        Assert.Equal((int)kind, prefs.GetInt("MyControl"));
        again.Press("Setting");
        Assert.Equal((int)MobileInput.Default, MarkedIn(again, 0));
    }

    // The settings' rows of marks: 0 the control schemes, 1 music on and off. The one mark shown, or -1.
    private static int MarkedIn(MenuFixture m, int row)
    {
        var marks = m.Panels[MenuSlots.Settings].GetComponentsInChildren<ChoiceMarks>().ElementAt(row).Marks;
        // Fails the test unless exactly one mark in the row is enabled, so the search that follows
        // has a single answer.
        Assert.Single(marks, mark => mark.Enabled);
        return marks.FindIndex(mark => mark.Enabled);
    }

    [Fact]
    public void Music_off_mutes_the_run_and_a_restart_plays_at_full_volume()
    {
        var prefs = Prefs.InMemory();
        var m = new MenuFixture(prefs);
        m.Press("Setting", "musicOff");
        Assert.Equal(0f, m.Host.Engine.Audio.Volume);
        // In the music row position 0 is on and position 1 is off.
        Assert.Equal(1, MarkedIn(m, 1));

        var again = new MenuFixture(prefs);
        // As with the controls, the key keeps its 0 but the new run does not apply it: the volume
        // is 1 and the mark is back on position 0.
        Assert.Equal(1f, again.Host.Engine.Audio.Volume);
        Assert.Equal(0, prefs.GetInt("Sound"));
        again.Press("Setting");
        Assert.Equal(0, MarkedIn(again, 1));
    }

    [Fact]
    public void Parking_panel_marks_park_view_and_returning_to_the_menu_writes_four_again()
    {
        var m = new MenuFixture();
        m.Press("Play", "Mode6");
        Assert.Equal(3, m.Prefs.GetInt("Park"));
        // Loading the scene again starts a new menu, and it is that start which writes 4 over the
        // 3 left by the parking panel.
        m.Host.Engine.Scenes.Load("MianMenu");
        m.Host.Step(2);
        Assert.Equal(4, m.Prefs.GetInt("Park"));
    }

    [Fact]
    public void Exit_confirmation_yes_quits_and_other_buttons_do_their_one_thing()
    {
        var m = new MenuFixture();
        // The order matters: PP, More and Rate open one link each, so the third link belongs to
        // Rate and must end with the store identifier. The quit comes last, and eight presses
        // account for at least eight click sounds.
        m.Press("Setting", "Vibrate_ON", "PP", "More", "Rate", "Settting_Save", "Exit", "yas");
        var device = m.Host.Engine.Device;
        Assert.True(device.QuitRequested);
        Assert.Equal(1, device.Vibrations);
        Assert.Equal(3, device.OpenedLinks.Count);
        Assert.All(device.OpenedLinks, link => Assert.StartsWith("https://", link));
        Assert.EndsWith(device.StoreIdentifier, device.OpenedLinks[2]);
        Assert.True(m.Menu.Click.PlayCount >= 8);
    }

    [Fact]
    public void Escape_backs_out_of_every_panel_to_the_main_panel()
    {
        var m = new MenuFixture();
        // The paths run one after another on the same menu, so each has to come all the way back
        // for the next to start from the main panel. One Escape is tapped for each press of the
        // path.
        foreach (var path in new[] { new[] { "Play" }, new[] { "Play", "Mode1_Slect" }, new[] { "Play", "Mode6" }, new[] { "Setting" }, new[] { "Garge" }, new[] { "Profile" } })
        {
            m.Press(path);
            for (var i = 0; i < path.Length; i++) m.Host.Tap(Key.Escape);
            m.Host.Step();
            Assert.True(m.Panels[MenuSlots.Main].ActiveInHierarchy, string.Join(" > ", path));
            Assert.Equal("MianMenu", m.Host.Scene.Name);
        }
    }

    [Fact]
    public void The_packs_say_for_two_seconds_that_they_are_not_in_this_edition()
    {
        var m = new MenuFixture();
        var premium = m.Menu.Data[0].GetComponent<Animator>()!;
        var pack = m.Menu.Data[1];
        m.Press("Premium_Pack", "Vehacle_Pack");
        m.Host.Step();
        // While the notice is up, the first pack has its animator on, and the second has its image
        // off and its first child shown in place of its second. After 2.1 s each of these must be
        // reversed.
        Assert.True(premium.Enabled);
        Assert.False(pack.GetComponent<Image>()!.Enabled);
        Assert.True(pack.GetChild(0).ActiveSelf);
        Assert.False(pack.GetChild(1).ActiveSelf);
        // The wording is looked for under each button in the list, and the label must be active,
        // so a hidden notice does not count.
        foreach (var button in m.Menu.Data)
            Assert.Contains(button.GetComponentsInChildren<Label>(), l => l.Text == "Not in this edition" && l.GameObject.ActiveInHierarchy);

        m.Host.Advance(2.1f);
        Assert.False(premium.Enabled);
        Assert.True(pack.GetComponent<Image>()!.Enabled);
        Assert.False(pack.GetChild(0).ActiveSelf);
        Assert.True(pack.GetChild(1).ActiveSelf);
    }

    [Fact]
    public void Mode_chooser_back_loads_build_position_one_and_the_featured_link_names_the_fixed_app()
    {
        var m = new MenuFixture();
        m.Press("Play", "UTM");
        // Single also fails the test if the press opens more than one link.
        Assert.EndsWith("org.roadhaul.citybus", m.Host.Engine.Device.OpenedLinks.Single());
        m.Press("Bck");
        // The scene is identified by its position in the build list, so reordering that list
        // changes where the back button leads.
        Assert.Equal(1, m.Host.Scene.BuildIndex);
    }
}
