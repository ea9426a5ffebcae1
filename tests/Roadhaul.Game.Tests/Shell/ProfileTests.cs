/*
 * Drives the profile screen through a headless menu as a player would, and checks its controls
 * against the stored preferences and the card that previews the choices. Open starts a menu and
 * presses its way to the screen, and On reads a row of marks as the indexes that are lit. Choices
 * and typed text reach the store at once, while the card and the marks follow on a later frame, so
 * the tests step the host wherever that gap matters. The restart tests start a second menu on the
 * same preferences folder and expect what the first one wrote.
 */
using Roadhaul.Game.Shell;
using Roadhaul.Platform;

namespace Roadhaul.Game.Tests.Shell;

public class ProfileTests
{
    /// <summary>
    /// Taking the prefs as an argument lets a test run two menus one after the other over the same
    /// folder, which is how a restart is played out.
    /// </summary>
    private static (MenuFixture Menu, ProfileManger Profile) Open(Prefs? prefs = null)
    {
        var m = new MenuFixture(prefs);
        m.Press("Profile");
        return (m, m.Screen<ProfileManger>());
    }

    /// <summary>
    /// Gives the indexes of the lit entries in list order. It reads each object's own flag, not
    /// ActiveInHierarchy, so a mark counts even while a parent of it is switched off.
    /// </summary>
    private static int[] On(List<GameObject> list) => list.Select((o, i) => (o, i)).Where(p => p.o.ActiveSelf).Select(p => p.i).ToArray();

    [Fact]
    public void Fresh_install_shows_empty_fields_and_the_first_of_every_choice()
    {
        var (_, p) = Open();
        Assert.Equal("", p.First_Name.Text);
        Assert.Equal("", p.Age_Input.Text);
        foreach (var list in new[] { p.Glow_Falg, p.Main_Flag, p.Glow_Avatars, p.Main_Avtr, p.Glow_farem, p.Glow_Achevmnt })
            Assert.Equal(new[] { 0 }, On(list));
        Assert.Same(p.Flages_Prevwe[0], p.Falge.Picture);
        Assert.Same(p.Avatars[0], p.Prevawe_avatar.Picture);
        Assert.Same(p.Frame_sprit[0], p.Frameimage.Picture);
        Assert.Same(p.Acheivemnt[0], p.Achevmnt.Picture);
    }

    [Fact]
    public void Typed_letter_reaches_the_store_in_its_frame_and_the_card_one_frame_later()
    {
        // Only the store is checked straight after the typing; the texts on the card must still be
        // empty then, and fill on the Step that follows.
        var (m, p) = Open();
        m.Host.Engine.Ui.Focus(p.First_Name);
        m.Host.Type("A");
        Assert.Equal("A", m.Prefs.GetString("Name_Farst"));
        Assert.Equal("", p.Main_Name.Text);
        Assert.Equal("", p.Privw_Name.Text);
        m.Host.Step();
        Assert.Equal("A", p.Main_Name.Text);
        Assert.Equal("A", p.Privw_Name.Text);
    }

    [Fact]
    public void Fields_take_at_most_24_letters_and_3_digits_and_ignore_control_characters()
    {
        var (m, p) = Open();
        m.Host.Click(p.First_Name.ScreenRect.Center);
        // Without the tab this is 30 characters, so the field stops at 24 with
        // "MaximilianAlexander-Kons" and the Backspace then takes the "s". Had the tab used up a
        // place, the result would be one letter shorter.
        m.Host.Type("Maximilian\tAlexander-Konstantin");
        m.Host.Tap(Key.Backspace);
        m.Host.Click(p.Age_Input.ScreenRect.Center);
        // The "x" is dropped and uses none of the three places: otherwise the field would end as
        // "42" and not "427".
        m.Host.Type("4x27");
        m.Host.Step();
        Assert.Equal("MaximilianAlexander-Kon", m.Prefs.GetString("Name_Farst"));
        Assert.Equal("427", m.Prefs.GetString("Age"));
        Assert.Equal("427", p.Age.Text);
    }

    [Fact]
    public void Choosing_flag_3_after_flag_1_clears_every_mark_then_shows_only_3()
    {
        var (m, p) = Open();
        m.Press("Flages(1)");
        Assert.Equal(new[] { 1 }, On(p.Glow_Falg));
        // Pressed through the host and not the fixture, to stop in the frame of the press: the
        // store already holds 3 while both rows of marks are dark. The Step below lights the new
        // ones.
        m.Host.Press("Flages(3)");
        Assert.Empty(On(p.Glow_Falg));
        Assert.Empty(On(p.Main_Flag));
        Assert.Equal(3, m.Prefs.GetInt("Falg"));
        m.Host.Step();
        Assert.Equal(new[] { 3 }, On(p.Glow_Falg));
        Assert.Equal(new[] { 3 }, On(p.Main_Flag));
        Assert.Same(p.Flages_Prevwe[3], p.Falge.Picture);
    }

    [Theory]
    [InlineData("Avatars_Btns", "Avatar")]
    [InlineData("Frame_Btns", "Frame")]
    [InlineData("Acevments_Btns", "Achmnt")]
    public void Every_choice_writes_its_key_and_the_card_follows(string operation, string key)
    {
        var (m, p) = Open();
        // The place in this list is the number of the page that holds the buttons, so "Frame_Btns"
        // gives 2 and the press below is "Slect_Btns(2)". "Flages" is listed only to keep page 0
        // occupied; its choices have their own test.
        var page = new[] { "Flages", "Avatars_Btns", "Frame_Btns", "Acevments_Btns" }.ToList().IndexOf(operation);
        m.Press($"Slect_Btns({page})");
        Assert.Equal(new[] { page }, On(p.Mid_Panls));
        Assert.Equal(new[] { page }, On(p.Btns_green));
        m.Press(operation + "(7)");
        Assert.Equal(7, m.Prefs.GetInt(key));
        var (pictures, image) = key switch
        {
            "Avatar" => (p.Avatars, p.Prevawe_avatar),
            "Frame" => (p.Frame_sprit, p.Frameimage),
            _ => (p.Acheivemnt, p.Achevmnt),
        };
        Assert.Same(pictures[7], image.Picture);
    }

    [Fact]
    public void The_music_slider_is_the_settings_music_volume_and_the_sound_slider_drives_its_source()
    {
        var (m, p) = Open();
        Assert.True(p.Music_Audi.IsPlaying);
        Assert.Equal(m.Host.Engine.Settings.MusicVolume, p.Music.Value);
        // Both sliders are moved before a single Step, after which each must have reached its own
        // target: the sound its audio source, the music the engine settings and the store.
        p.Sound.Value = 0.25f;
        p.Music.Value = 0.5f;
        m.Host.Step();
        // The slider scales the engine sample from silent to the level an engine stands at on the road.
        Assert.Equal(0.25f * p.SoundLevel, p.Sound_Audi.Volume);
        Assert.Equal(0.5f, m.Host.Engine.Settings.MusicVolume);
        Assert.Equal(0.5f, m.Prefs.GetFloat("music_Vol"));

        m.Press("Profile_Back", "Setting", "OpenSettings", "Settings Sound");
        Assert.Equal("50 %", m.Host.Scene.All<Roadhaul.Game.Settings.SettingsPanel>().Single().Values[(int)Roadhaul.Game.Settings.SettingRow.MusicVolume].Text);
        m.Host.Press("MusicVolume -");
        m.Host.Tap(Key.Escape);
        m.Host.Tap(Key.Escape);
        m.Press("Profile");
        // One press on the minus in the settings took 0.5 down to 0.4, so the link holds in both
        // directions. Three decimals are compared because these fractions are not exact as floats.
        Assert.Equal(0.4f, p.Music.Value, 3);
    }

    [Fact]
    public void Profile_is_kept_across_a_restart()
    {
        var folder = Directory.CreateTempSubdirectory("roadhaul-profile-").FullName;
        try
        {
            var (m, p) = Open(Prefs.Open(folder));
            m.Host.Engine.Ui.Focus(p.First_Name);
            m.Host.Type("Ada");
            m.Press("Slect_Btns(1)", "Avatars_Btns(5)", "Profile_Back");
            Assert.Equal(4, m.Prefs.GetInt("Prof1"));

            // A second menu on the same folder stands for the restart; it gets nothing from the
            // first one but what that left in the store.
            var (_, again) = Open(Prefs.Open(folder));
            Assert.Equal("Ada", again.First_Name.Text);
            Assert.Equal("Ada", again.Main_Name.Text);
            Assert.Same(again.Avatars[5], again.Prevawe_avatar.Picture);
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    [Fact]
    public void Name_in_greek_cyrillic_and_an_emoji_is_kept_as_typed_across_a_restart()
    {
        // The emoji takes two UTF-16 units, so a field or a store that handled single chars could
        // split it. The whole name stays well under the limit of 24.
        const string name = "Ζωή Жанна 🚚";
        var folder = Directory.CreateTempSubdirectory("roadhaul-profile-").FullName;
        try
        {
            var (m, p) = Open(Prefs.Open(folder));
            m.Host.Engine.Ui.Focus(p.First_Name);
            m.Host.Type(name);
            m.Host.Step();
            Assert.Equal(name, p.Main_Name.Text);

            // Unlike the test above, the profile screen is not left before the second start, so
            // the name has to be kept without Profile_Back being pressed.
            var (_, again) = Open(Prefs.Open(folder));
            Assert.Equal(name, again.First_Name.Text);
            Assert.Equal(name, again.Main_Name.Text);
        }
        finally
        {
            // Runs when an assertion fails as well, so no temporary folder is left behind.
            Directory.Delete(folder, true);
        }
    }

    [Fact]
    public void Escape_while_typing_ends_the_typing_and_the_next_one_goes_back()
    {
        var (m, p) = Open();
        var screen = p.GameObject;
        m.Host.Engine.Ui.Focus(p.First_Name);
        m.Host.Type("Al");
        // The first Escape goes to the focused field: it loses the focus, the text typed so far
        // stays stored and the screen stays open. Only with nothing focused does the next one lead
        // to the main panel.
        m.Host.Tap(Key.Escape);
        m.Host.Step();
        Assert.True(screen.ActiveSelf);
        Assert.Null(m.Host.Engine.Ui.Focused);
        Assert.Equal("Al", m.Prefs.GetString("Name_Farst"));

        m.Host.Tap(Key.Escape);
        m.Host.Step();
        Assert.False(screen.ActiveSelf);
        Assert.True(m.Panels[MenuSlots.Main].ActiveSelf);
    }

    [Fact]
    public void Pictures_of_each_list_are_all_different()
    {
        var (_, p) = Open();
        // Arrays compare by reference, so Distinct on the raw pixels would find any two arrays
        // different; as Base64 text they are compared by content.
        foreach (var list in new[] { p.Flages_Prevwe, p.Avatars, p.Frame_sprit, p.Acheivemnt })
            Assert.Equal(list.Count, list.Select(pic => Convert.ToBase64String(pic.Pixels)).Distinct().Count());
    }
}
