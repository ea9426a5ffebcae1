/*
 * Checks how pointer, key and text input reach buttons, sliders and text fields. The tests build a
 * scene on a headless host and drive it frame by frame: input is set first, and Step lets the UI
 * act on it. Buttons write to a shared list, so both the number and the order of their events can
 * be compared. The tests of a held button use HoldButtons, which records press, release and click
 * separately.
 */
using System.Numerics;

namespace Roadhaul.Platform.Tests.Ui;

public class UiEventsTests
{
    private static (HeadlessHost Host, List<string> Clicks) Screen(Action<Scene, List<string>> build)
    {
        var clicks = new List<string>();
        var host = EngineFixture.Host(s => build(s, clicks));
        return (host, clicks);
    }

    /// <summary>
    /// Controls added later lie above earlier ones where they overlap, so the order of these calls
    /// decides which one takes a click.
    /// </summary>
    private static Button AddButton(Scene s, List<string> clicks, string op, Rect rect, GameObject? parent = null, bool back = false) =>
        s.Create(op, parent).AddComponent(new Button { Rect = rect, Operation = op, OnClick = () => clicks.Add(op), IsBack = back });

    [Fact]
    public void A_click_reaches_the_topmost_button_and_a_panel_above_shields_what_is_behind()
    {
        Button? under = null;
        GameObject? cover = null;
        var (host, clicks) = Screen((s, c) =>
        {
            under = AddButton(s, c, "Under", new Rect(100, 100, 200, 80));
            cover = s.Create("Cover");
            // The image has no click handler, yet it fills the screen and swallows the click aimed
            // at Under; OnCover gets its click as a child lying above it.
            cover.AddComponent(new Image { Rect = new Rect(0, 0, 1280, 720) });
            AddButton(s, c, "OnCover", new Rect(500, 500, 100, 50), cover);
        });
        host.Click(new Vector2(150, 130));
        host.Click(new Vector2(550, 520));
        Assert.Equal(new[] { "OnCover" }, clicks);

        // Hiding the cover opens the way to Under, which takes one click. Once it is not
        // interactable the same click adds nothing, so Under appears once in the list.
        cover!.SetActive(false);
        host.Click(new Vector2(150, 130));
        under!.Interactable = false;
        host.Click(new Vector2(150, 130));
        Assert.Equal(new[] { "OnCover", "Under" }, clicks);
    }

    [Fact]
    public void A_press_and_release_within_one_frame_clicks_as_a_touchpad_tap_does()
    {
        var (host, clicks) = Screen((s, c) =>
        {
            AddButton(s, c, "Open", new Rect(100, 100, 200, 80));
            AddButton(s, c, "Hidden", new Rect(700, 100, 200, 80));
            s.Create("Cover").AddComponent(new Image { Rect = new Rect(600, 0, 680, 720) });
        });
        host.QuickClick(new Vector2(150, 130));
        Assert.Equal(new[] { "Open" }, clicks);
        // The first point is over Hidden but under the cover; the second is in the gap between
        // Open, which ends at 300, and the cover, which begins at 600.
        host.QuickClick(new Vector2(750, 130));
        host.QuickClick(new Vector2(450, 130));
        // Two more frames give a late click the chance to show up before the list is checked.
        host.Step(2);
        Assert.Equal(new[] { "Open" }, clicks);
    }

    [Fact]
    public void Releasing_or_sliding_off_the_button_does_not_click_and_escape_presses_the_topmost_back_button()
    {
        var (host, clicks) = Screen((s, c) =>
        {
            AddButton(s, c, "Go", new Rect(100, 100, 200, 80));
            AddButton(s, c, "BackA", new Rect(0, 0, 50, 50), back: true);
            var panel = s.Create("Panel");
            AddButton(s, c, "BackB", new Rect(60, 0, 50, 50), panel, back: true);
        });
        host.MovePointer(new Vector2(150, 130), down: true);
        host.Step();
        // The pointer moves away and is released in the same frame, so the release happens outside
        // Go and no click follows.
        host.MovePointer(new Vector2(900, 600), down: false);
        host.Step();
        Assert.Empty(clicks);

        // Slid off while held, the press is over: sliding back neither holds the button nor clicks it.
        var go = host.Scene.All<Button>().Single(b => b.Operation == "Go");
        host.MovePointer(new Vector2(150, 130), down: true);
        host.Step();
        Assert.True(go.Pressed);
        host.MovePointer(new Vector2(900, 600), down: true);
        host.Step();
        host.MovePointer(new Vector2(150, 130), down: true);
        host.Step();
        Assert.False(go.Pressed);
        host.MovePointer(new Vector2(150, 130), down: false);
        host.Step();
        Assert.Empty(clicks);

        // Both back buttons are active here, and BackB wins because it was added later. With its
        // panel hidden, Escape falls through to BackA.
        host.Tap(Key.Escape);
        Assert.Equal(new[] { "BackB" }, clicks);
        host.Scene.Find("Panel")!.SetActive(false);
        host.Tap(Key.Escape);
        Assert.Equal(new[] { "BackB", "BackA" }, clicks);
    }

    [Fact]
    public void Slider_follows_the_pointer_while_dragged()
    {
        Slider? slider = null;
        var (host, _) = Screen((s, _) => slider = s.Create("S").AddComponent(new Slider { Rect = new Rect(100, 100, 400, 30), Value = 1 }));
        // The track runs from 100 to 500, so x 200 gives (200 - 100) / 400 = 0.25. The slider
        // starts at 1, so the value has to change.
        host.MovePointer(new Vector2(200, 115), down: true);
        host.Step();
        Assert.Equal(0.25f, slider!.Value, 3);
        // The drag goes on outside the slider; x 900 would give 2, and the value stops at 1.
        host.MovePointer(new Vector2(900, 115), down: true);
        host.Step();
        Assert.Equal(1f, slider.Value, 3);
    }

    /// <summary>
    /// Tabs and control characters are dropped, and so are letters in a digits-only field. What is
    /// dropped does not count towards the limit: "1a2b34" with a limit of 3 becomes "123".
    /// </summary>
    [Theory]
    [InlineData(false, 24, "Ab\tc\u0001d", "Abcd", "Abc")]
    [InlineData(true, 3, "1a2b34", "123", "12")]
    [InlineData(false, 5, "abcdefgh", "abcde", "abcd")]
    // An emoji is one character, and a backspace takes it whole.
    [InlineData(false, 3, "ab\U0001F600c", "ab\U0001F600", "ab")]
    // Half a surrogate pair is no character at all.
    [InlineData(false, 3, "a\uD83Db", "ab", "a")]
    public void Text_field_takes_printable_typing_up_to_its_limit(bool digits, int max, string typed, string expected, string afterBackspace)
    {
        TextField? field = null;
        var (host, _) = Screen((s, _) => field = s.Create("F").AddComponent(new TextField { Rect = new Rect(100, 100, 400, 50), MaxLength = max, DigitsOnly = digits }));
        // A field without focus must ignore typing, or this text would use up the limit before the
        // real input.
        host.Type("ignored before focus");
        Assert.Equal("", field!.Text);
        host.Click(new Vector2(200, 120));
        Assert.True(field.Focused);
        host.Type(typed);
        Assert.Equal(expected, field.Text);
        host.Tap(Key.Backspace);
        Assert.Equal(afterBackspace, field.Text);
        // The caret counts UTF-16 units, as string.Length does, so an emoji takes up two caret
        // positions but one place in the limit.
        Assert.Equal(afterBackspace.Length, field.Caret);
    }

    [Fact]
    public void The_caret_steps_over_an_emoji_whole_and_set_text_is_filtered_like_typing()
    {
        var field = new TextField { MaxLength = 24, Text = "x\U0001F600y" };
        // Setting the text leaves the caret at its end, here 4. One step back over y gives 3, and
        // the next crosses both halves of the emoji to 1, where Delete removes it whole.
        field.MoveCaret(-1);
        Assert.Equal(3, field.Caret);
        field.MoveCaret(-1);
        Assert.Equal(1, field.Caret);
        field.Delete();
        Assert.Equal("xy", field.Text);
        // Assigned text loses the lone surrogate and the tab, and the caret goes to the end of
        // what remains, not of what was assigned.
        field.Text = "a\uD83D\tb";
        Assert.Equal("ab", field.Text);
        Assert.Equal(2, field.Caret);
    }

    /// <summary>
    /// Builds two buttons tied to the indicator actions, so they can be held by the pointer or by
    /// the action's key, and records their events in one list.
    /// </summary>
    private static (HeadlessHost Host, Button Left, Button Right, List<string> Events) HoldButtons()
    {
        var events = new List<string>();
        Button left = null!, right = null!;
        var host = EngineFixture.Host(s =>
        {
            Button Hold(string name, Rect rect, DrivingAction action) => s.Create(name).AddComponent(new Button
            {
                Rect = rect, Operation = name, HoldAction = action,
                OnPress = () => events.Add(name + " down"), OnRelease = () => events.Add(name + " up"), OnClick = () => events.Add(name + " click"),
            });
            left = Hold("Left", new Rect(100, 500, 120, 120), DrivingAction.IndicatorLeft);
            right = Hold("Right", new Rect(300, 500, 120, 120), DrivingAction.IndicatorRight);
        });
        return (host, left, right, events);
    }

    [Fact]
    public void A_hold_button_reports_its_press_while_held_and_its_release_once_from_the_pointer_or_its_key()
    {
        var (host, left, right, events) = HoldButtons();
        host.MovePointer(new Vector2(150, 550), down: true);
        // Five frames with the pointer held still give a single press event, not one for each
        // frame.
        host.Step(5);
        Assert.True(left.Pressed);
        Assert.Equal(new[] { "Left down" }, events);
        host.MovePointer(new Vector2(150, 550), down: false);
        host.Step(2);
        Assert.Equal(new[] { "Left down", "Left up", "Left click" }, events);

        events.Clear();
        // The key E holds Right while the pointer holds Left, so two buttons can be down at once.
        // Releasing the key reports a release but no click.
        host.Key(Key.E, true);
        host.MovePointer(new Vector2(150, 550), down: true);
        host.Step(3);
        Assert.True(left.Pressed && right.Pressed);
        host.Key(Key.E, false);
        host.Step();
        Assert.False(right.Pressed);
        Assert.Equal(new[] { "Left down", "Right down", "Right up" }, events);
    }

    [Fact]
    public void A_press_that_slides_off_or_whose_button_goes_away_is_released_at_once()
    {
        var (host, left, right, events) = HoldButtons();
        host.MovePointer(new Vector2(150, 550), down: true);
        host.Step();
        // Slides from Left straight onto Right. Left is released without a click, and Right stays
        // unpressed because the press did not begin on it.
        host.MovePointer(new Vector2(350, 550), down: true);
        host.Step(2);
        Assert.False(right.Pressed);
        host.MovePointer(new Vector2(350, 550), down: false);
        host.Step();
        Assert.Equal(new[] { "Left down", "Left up" }, events);

        events.Clear();
        // Q stays down to the end. Hiding Left releases it, showing it again presses it anew, and
        // making it not interactable releases it once more, which gives the four events.
        host.Key(Key.Q, true);
        host.Step();
        left.GameObject.SetActive(false);
        host.Step();
        Assert.False(left.Pressed);
        left.GameObject.SetActive(true);
        host.Step();
        left.Interactable = false;
        host.Step();
        Assert.Equal(new[] { "Left down", "Left up", "Left down", "Left up" }, events);
    }
}
