/*
 * Builds the profile panel and hands its widgets to one ProfileManger component, which holds the
 * state and handles the clicks. Card makes the preview on the left, Entry the name and age fields,
 * Page one grid of choices per tab, and Sound the two volume sliders. Widgets are passed over as
 * lists addressed by position, so the order in which they are added is the contract between this
 * builder and the component. The panel starts hidden, and closing it shows the main panel again.
 */
using Roadhaul.Game.Scenes.Kit;
using Roadhaul.Game.Scenes;
using Roadhaul.Game.Shell;
using Roadhaul.Platform;

namespace Roadhaul.Game.Scenes.Menu;

/// <summary>The profile screen, a panel of the menu reached from the main panel: the driver's card beside the choices.</summary>
public static class MenuProfile
{
    /// <summary>
    /// The order must match the pages array in Build: tab i, its highlight and its page share the
    /// index given to Slect_Btns.
    /// </summary>
    private static readonly string[] TabNames = { "Flags", "Avatars", "Frames", "Badges" };

    /// <summary>The profile's music slider is the volume of the menu's <paramref name="music"/>, which plays on every panel.</summary>
    public static GameObject Build(MenuUi ui, GameObject canvas, GameObject main, AudioSource music)
    {
        var scene = ui.Scene;
        var root = UiKit.Panel(scene, canvas, "Profile panel", new Rect(0, 0, Widget.CanvasWidth, Widget.CanvasHeight), Palette.Shade, 0);
        var profile = root.AddComponent<ProfileManger>();
        UiKit.Text(scene, root, "Driver profile", new Rect(60, 104, 500, 56), 44, TextAlign.Left);
        Card(scene, root, profile);
        Entry(scene, root, profile);

        var pages = new[]
        {
            Page(ui, root, ProfileArt.Flags, "Flages", profile.Flages, profile.Glow_Falg, 132, 88),
            Page(ui, root, ProfileArt.Avatars, "Avatars_Btns", profile.Avatars_Btns, profile.Glow_Avatars, 88, 88),
            Page(ui, root, ProfileArt.Frames, "Frame_Btns", profile.Frame_Btns, profile.Glow_farem, 88, 88),
            Page(ui, root, ProfileArt.Badges, "Acevments_Btns", profile.Acevments_Btns, profile.Glow_Achevmnt, 88, 88),
        };
        for (var i = 0; i < TabNames.Length; i++)
        {
            // A copy for the click handler: a lambda capturing the loop variable itself would see
            // its final value, 4, on every tab.
            var tab = i;
            var rect = new Rect(580 + i * 166, 280, 156, 54);
            var highlight = UiKit.Panel(scene, root, "Tab highlight " + i, rect with { Y = 336, Height = 6 }, Palette.Go, 3);
            highlight.SetActive(i == 0);
            profile.Btns_green.Add(highlight);
            ui.Button(root, TabNames[i], rect, $"Slect_Btns({i})", () => profile.Slect_Btns(tab), Palette.PanelLight, 26);
            pages[i].SetActive(i == 0);
            profile.Mid_Panls.Add(pages[i]);
        }
        // The same lists the pages were built from, so the index a cell passes on click refers to
        // the same picture here.
        profile.Flages_Prevwe = ProfileArt.Flags;
        profile.Avatars = ProfileArt.Avatars;
        profile.Frame_sprit = ProfileArt.Frames;
        profile.Acheivemnt = ProfileArt.Badges;

        Sound(scene, root, profile, music);
        // Every choice is stored the moment it is made, so there is nothing for a Save button to do: Done leaves.
        void Close() { profile.Save(); root.SetActive(false); main.SetActive(true); }
        // Close saves before it hides this panel and shows the main one. As the back button, it
        // gives the player the same way out as Done.
        ui.Button(root, "Done", new Rect(60, 620, 180, 64), "Profile_Back", Close, Palette.Go, isBack: true).IsMainAction = true;
        UiKit.Text(scene, root, "Saved as you go", new Rect(1000, 640, 240, 40), 22, TextAlign.Right, Palette.MutedText);
        root.SetActive(false);
        return root;
    }

    private static void Card(Scene scene, GameObject root, ProfileManger profile)
    {
        var card = UiKit.Panel(scene, root, "Card", new Rect(60, 170, 480, 430), Palette.PanelLight);
        card.GetComponent<Image>()!.Outline = Palette.Accent.WithAlpha(0.6f);
        profile.Prevawe_avatar = Picture(scene, card, "Avatar", new Rect(155, 24, 170, 170));
        // Shares its centre (240, 109) with the avatar and is 15 units larger on each side. It is
        // added after the avatar so that it lies on top.
        profile.Frameimage = Picture(scene, card, "Frame", new Rect(140, 9, 200, 200));
        // Inset from the border: a long name of wide letters shrinks to fit inside it.
        profile.Main_Name = UiKit.Text(scene, card, "", new Rect(28, 214, 424, 50), 42, name: "Main_Name");
        // One label per title, stacked in the same place and hidden by Mark. The list follows the
        // order of ProfileArt.Titles, and showing two at once would overprint them; the region
        // labels below work the same way.
        foreach (var title in ProfileArt.Titles)
            profile.Main_Avtr.Add(Mark(UiKit.Text(scene, card, title.ToUpperInvariant(), new Rect(0, 264, 480, 30), 24, color: Palette.Accent, name: "Title " + title)));
        profile.Falge = Picture(scene, card, "Flag", new Rect(36, 316, 96, 64));
        foreach (var region in ProfileArt.Regions)
            profile.Main_Flag.Add(Mark(UiKit.Text(scene, card, region, new Rect(144, 318, 200, 30), 26, TextAlign.Left, name: "Region " + region)));
        UiKit.Text(scene, card, "AGE", new Rect(144, 350, 60, 28), 20, TextAlign.Left, Palette.MutedText);
        profile.Age = UiKit.Text(scene, card, "", new Rect(200, 346, 120, 34), 28, TextAlign.Left, name: "Age");
        profile.Achevmnt = Picture(scene, card, "Badge", new Rect(360, 300, 90, 90));
    }

    private static void Entry(Scene scene, GameObject root, ProfileManger profile)
    {
        profile.Privw_Name = UiKit.Text(scene, root, "", new Rect(580, 104, 660, 56), 40, TextAlign.Left, Palette.Accent, "Privw_Name");
        UiKit.Text(scene, root, "FIRST NAME", new Rect(580, 170, 300, 26), 20, TextAlign.Left, Palette.MutedText);
        profile.First_Name = scene.Create("First_Name", root).AddComponent(new TextField { Rect = new Rect(580, 198, 480, 60), MaxLength = 24, Placeholder = "Type your name", Size = 32 });
        UiKit.Text(scene, root, "AGE", new Rect(1080, 170, 160, 26), 20, TextAlign.Left, Palette.MutedText);
        // Digits only and at most three, so the text is either empty or a number from 0 to 999.
        profile.Age_Input = scene.Create("Age_Input", root).AddComponent(new TextField { Rect = new Rect(1080, 198, 160, 60), MaxLength = 3, DigitsOnly = true, Placeholder = "00", Size = 32 });
    }

    /// <summary>
    /// Adds one glow per picture to the caller's list, in picture order, so glow i belongs to the
    /// cell that calls choose(i).
    /// </summary>
    private static GameObject Page(MenuUi ui, GameObject root, List<Picture> pictures, string operation, Action<int> choose,
        List<GameObject> glows, float width, float height)
    {
        var scene = ui.Scene;
        var page = UiKit.Group(scene, root, "Page " + operation);
        for (var i = 0; i < pictures.Count; i++)
        {
            var index = i;
            // Four cells to a row, in line with the tabs above. Picture 5 lands at x = 580 + 166 =
            // 746, y = 354 + 112 = 466. Two rows end at 568; a ninth picture would start a third
            // row at 578 and overlap the sound sliders.
            var cell = new Rect(580 + i % 4 * 166, 354 + i / 4 * 112, 156, 102);
            // Five units larger than the cell on each side and added before the button, which
            // covers its middle and leaves a rim. With gaps of 10, neighbouring glows touch but
            // don't overlap.
            var glow = UiKit.Panel(scene, page, "Glow " + i, cell with { X = cell.X - 5, Y = cell.Y - 5, Width = cell.Width + 10, Height = cell.Height + 10 }, Palette.Accent, 20);
            glow.SetActive(false);
            glows.Add(glow);
            var button = ui.Button(page, "", cell, $"{operation}({i})", () => choose(index), Palette.Panel);
            Picture(scene, button.GameObject, pictures[i].Name, Rect.Centered(cell.Width / 2, cell.Height / 2, width, height)).Picture = pictures[i];
        }
        return page;
    }

    /// <summary>
    /// Music reuses the source the menu already plays, while the engine loop gets its own source on
    /// this panel. SoundLevel carries the engine clip's volume for its role, kept apart from the
    /// slider's value.
    /// </summary>
    private static void Sound(Scene scene, GameObject root, ProfileManger profile, AudioSource music)
    {
        profile.Music_Audi = music;
        profile.Sound_Audi = root.AddComponent(new AudioSource { Clip = Sounds.Engine, Loop = true, PlayOnAwake = true });
        profile.SoundLevel = SoundLevels.Volume(Sounds.Engine, SoundRole.Engine);
        UiKit.Text(scene, root, "MUSIC", new Rect(580, 590, 100, 30), 22, TextAlign.Left, Palette.MutedText);
        profile.Music = scene.Create("Music", root).AddComponent(new Slider { Rect = new Rect(670, 594, 180, 22), Value = 1f });
        UiKit.Text(scene, root, "ENGINE", new Rect(580, 640, 100, 30), 22, TextAlign.Left, Palette.MutedText);
        profile.Sound = scene.Create("Sound", root).AddComponent(new Slider { Rect = new Rect(670, 644, 180, 22), Value = 0.6f });
    }

    /// <summary>
    /// Lets the pointer through, so a picture lying on a button doesn't swallow its clicks.
    /// </summary>
    private static Image Picture(Scene scene, GameObject parent, string name, Rect rect) =>
        scene.Create(name, parent).AddComponent(new Image { Rect = rect, BlocksPointer = false });

    /// <summary>
    /// Hides the label and returns its object, ready to be added to a list from which one is shown
    /// later.
    /// </summary>
    private static GameObject Mark(Label label)
    {
        label.GameObject.SetActive(false);
        return label.GameObject;
    }
}
