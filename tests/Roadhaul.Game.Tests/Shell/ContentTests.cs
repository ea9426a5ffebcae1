/*
 * Checks the content of the built scenes against the numbers and names the shell's behaviours use
 * to look things up. Built starts a fresh host for a named scene, steps it once and returns the
 * scene, and the tests read fields, lists and button operations from it. Two tests parse the
 * number out of an operation such as "LevelSelect(3)" and hold it against the length of the lists
 * it belongs to. Adding a button, panel, vehicle or scene therefore means extending the matching
 * lists too.
 */
using System.Collections;
using System.Reflection;
using System.Text.RegularExpressions;
using Roadhaul.Game.Hosting;
using Roadhaul.Game.Scenes;
using Roadhaul.Game.Scenes.Kit;
using Roadhaul.Game.Shell;
using Roadhaul.Platform;

namespace Roadhaul.Game.Tests.Shell;

/// <summary>The behaviours index their lists without checks, so the authored scenes must hold every index they name.</summary>
public class ContentTests
{
    private static Scene Built(string name)
    {
        var host = GameHost.Start(name);
        host.Step();
        return host.Scene;
    }

    [Theory]
    [InlineData("MianMenu")]
    [InlineData("ModeSelectionBus")]
    public void Every_field_of_every_shell_behaviour_is_authored(string sceneName)
    {
        var scene = Built(sceneName);
        // Shell behaviours are picked by the namespace of MianMenu, so a new one there is covered
        // without a change here. Reflection takes public instance fields, inherited ones included,
        // but not properties.
        foreach (var behaviour in scene.All<Behaviour>().Where(b => b.GetType().Namespace == typeof(MianMenu).Namespace))
            foreach (var field in behaviour.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance))
            {
                var value = field.GetValue(behaviour);
                Assert.True(value is not null, $"{behaviour.GetType().Name}.{field.Name}");
                // The menu's panels are laid out by their slot table, whose unused slots hold nothing (checked below).
                if (value is IList list && !(behaviour is MianMenu && field.Name == nameof(MianMenu.Panels))) Assert.All(list.Cast<object?>(), e => Assert.NotNull(e));
            }
    }

    [Fact]
    public void Every_scene_name_the_shell_loads_is_in_the_build()
    {
        var catalog = GameScenes.Catalog();
        var names = catalog.Names.ToHashSet();
        // The first argument is the larger set: the catalog must hold these six names and may hold
        // more.
        Assert.Subset(names, new HashSet<string> { "MianMenu", "SampleScene", "Parking_ModeNew", "GamePlay", "ModeSelectionBus", "MainMenu" });
        Assert.Equal("ConsentSplash", catalog.NameAt(1));
        foreach (var sceneName in catalog.Names)
        {
            // Each scene in the catalog is built, and the name in each link and loader must itself
            // be in the catalog.
            var scene = Built(sceneName);
            foreach (var link in scene.All<SceneLink>()) Assert.Contains(link.SceneName, names);
            foreach (var loader in scene.All<loading>()) Assert.Contains(loader.SceneName, names);
        }
    }

    [Fact]
    public void Menu_holds_every_panel_and_decorated_button_it_names()
    {
        var menu = Built("MianMenu").All<MianMenu>().Single();
        // This works both ways: a slot listed as unused must be empty, and any other slot must
        // hold a panel.
        for (var slot = 0; slot < MenuSlots.Count; slot++) Assert.Equal(MenuSlots.Unused.Contains(slot), menu.Panels[slot] is null);
        Assert.NotNull(menu.Data[0].GetComponent<Animator>());
        Assert.NotNull(menu.Data[1].GetComponent<Image>());
        Assert.True(menu.Data[1].ChildCount >= 2);
        var panels = menu.Panels.Where(p => p is not null).ToList();
        // No panel may sit in two slots.
        Assert.Equal(panels.Count, panels.Distinct().Count());
    }

    [Fact]
    public void Garage_lists_match_the_vehicles_and_the_first_is_free()
    {
        var garage = Built("MianMenu").All<Garage>().Single();
        Assert.Equal(VehicleModels.GarageCount, garage.Vehicle.Count);
        Assert.Equal(garage.Vehicle.Count, garage.VehiclePrice.Count);
        Assert.Equal(0, garage.VehiclePrice[0]);
        Assert.True(garage.Panel.Count >= 2);
        // Both messages can be up at once, so neither may hide the other.
        var (low, bought) = (garage.Panel[0].GetComponent<Image>()!.ScreenRect, garage.Panel[1].GetComponent<Image>()!.ScreenRect);
        // Only the vertical extent is compared, so one message must end at or above the line where
        // the other starts; side by side would not pass.
        Assert.True(low.Y + low.Height <= bought.Y || bought.Y + bought.Height <= low.Y, $"{low} and {bought} overlap");
    }

    [Theory]
    [InlineData("MianMenu")]
    [InlineData("ModeSelectionBus")]
    public void Level_screens_have_a_lock_for_every_button_and_every_level_their_buttons_pass(string sceneName)
    {
        var scene = Built(sceneName);
        // The screens are separate types, so they are found by the start of the type name, and
        // ScreenLists.Of gets the two lists out of each.
        foreach (var screen in scene.All<Behaviour>().Where(b => b.GetType().Name.StartsWith("LevelSelection", StringComparison.Ordinal)))
        {
            var (buttons, locks) = ScreenLists.Of(screen);
            Assert.True(locks.Count >= buttons.Count, screen.GetType().Name);
            var passed = screen.GameObject.GetComponentsInChildren<Button>().Select(b => Regex.Match(b.Operation, @"^(selectlevel|LevelSelect)\((\d+)\)$"))
                .Where(match => match.Success).Select(match => int.Parse(match.Groups[2].Value)).ToList();
            // The sorted numbers must run from 0 up to the button count, each exactly once. A list
            // of 10 buttons needs 0 to 10, so a gap or a duplicate fails.
            Assert.Equal(Enumerable.Range(0, buttons.Count + 1), passed.Order());
        }
    }

    [Fact]
    public void Profile_lists_cover_every_number_its_buttons_pass()
    {
        var scene = Built("MianMenu");
        var profile = scene.All<ProfileManger>().Single();
        // Pairs each operation name with the lists its number indexes. A button passing 5 needs at
        // least six entries in each list of its row.
        var lists = new Dictionary<string, IList[]>
        {
            ["Flages"] = new IList[] { profile.Flages_Prevwe, profile.Glow_Falg, profile.Main_Flag },
            ["Avatars_Btns"] = new IList[] { profile.Avatars, profile.Glow_Avatars, profile.Main_Avtr },
            ["Frame_Btns"] = new IList[] { profile.Frame_sprit, profile.Glow_farem },
            ["Acevments_Btns"] = new IList[] { profile.Acheivemnt, profile.Glow_Achevmnt },
            ["Slect_Btns"] = new IList[] { profile.Mid_Panls, profile.Btns_green },
        };
        foreach (var button in scene.All<Button>())
        {
            var match = Regex.Match(button.Operation, @"^(\w+)\((\d+)\)$");
            // Buttons with no number, or with an operation not in the table, are skipped.
            if (!match.Success || !lists.TryGetValue(match.Groups[1].Value, out var named)) continue;
            var index = int.Parse(match.Groups[2].Value);
            Assert.All(named, list => Assert.True(index < list.Count, button.Operation));
        }
        // The rows hold twelve lists and come out in the order they were added, so the first ten
        // leave out the two of "Slect_Btns", which may be shorter than eight.
        Assert.All(lists.Values.SelectMany(l => l).Take(10), list => Assert.True(list.Count >= 8));
    }
}
