/*
 * Presses a locked level on the level screens listed by LevelScreenTests and checks that the hint
 * shows, the button shakes and nothing else changes. The save file, the number of ad calls and the
 * button's rectangle are recorded before the press and compared once the hint has gone. Progress
 * is kept in a temporary folder so that a write would show in the file.
 */
using Roadhaul.Game.Hosting;
using Roadhaul.Game.Shell;
using Roadhaul.Platform;

namespace Roadhaul.Game.Tests.Shell;

public class LockedLevelHintTests
{
    [Theory]
    [MemberData(nameof(LevelScreenTests.Screens), MemberType = typeof(LevelScreenTests))]
    public void Pressing_a_locked_level_names_the_level_that_opens_it_and_writes_nothing(string scene, string[] path, string screen, string family)
    {
        _ = family;
        var folder = Directory.CreateTempSubdirectory("roadhaul-locked-").FullName;
        try
        {
            var host = GameHost.Start(scene, Prefs.Open(folder));
            host.Step();
            foreach (var press in path)
            {
                host.Press(press);
                host.Step();
            }
            var file = Path.Combine(folder, "progress.json");
            // A missing file counts as no text, so a save first created by the press would show as
            // a difference.
            string Saved() => File.Exists(file) ? File.ReadAllText(file) : "";
            var saved = Saved();
            var calls = host.Engine.HouseAds!.Calls.Count;
            var shown = host.Scene.All<Behaviour>().Single(b => b.GetType().Name == screen && b.GameObject.ActiveInHierarchy);
            var hint = shown.GameObject.GetComponent<LockedLevelHint>()!;
            // The level and its lock both end in (3); leaving out the lock's prefix picks the
            // level's own button.
            var button = hint.GameObject.GetComponentsInChildren<Button>().Single(b => b.Operation.EndsWith("(3)", StringComparison.Ordinal) && !b.Operation.StartsWith("Locked", StringComparison.Ordinal));
            var home = button.Rect;

            host.Press("Locked(3)");
            host.Step(6);
            Assert.True(hint.Line.GameObject.ActiveInHierarchy);
            // Operations count from zero: Locked(3) is the fourth level, opened by finishing the
            // third.
            Assert.Equal("Finish level 3 first", hint.Line.Text);
            Assert.NotEqual(home.X, button.Rect.X);

            host.Advance(3f);
            Assert.False(hint.Line.GameObject.ActiveInHierarchy);
            Assert.Equal(home, button.Rect);
            Assert.False(button.Interactable);
            Assert.Equal(saved, Saved());
            Assert.Equal(calls, host.Engine.HouseAds.Calls.Count);
            Assert.Equal(scene, host.Scene.Name);
            // A single history entry shows that the same scene was not loaded a second time.
            Assert.Single(host.Engine.Scenes.History);
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }
}
