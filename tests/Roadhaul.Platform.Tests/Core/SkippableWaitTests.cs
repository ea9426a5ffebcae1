using System.Collections;
using System.Numerics;

namespace Roadhaul.Platform.Tests.Core;

/// <summary>A wait screen ends once the player presses on; what they press on a button is the button's, and plain waits keep their time.</summary>
public class SkippableWaitTests
{
    private sealed class Screen : Behaviour
    {
        public readonly List<string> Events = new();

        protected override void Start()
        {
            StartSequence(Waits());
            InvokeSkippable(nameof(Called), 4f);
        }

        private IEnumerator Waits()
        {
            yield return Wait.Skippable(5f);
            Events.Add("first " + Now());
            yield return Wait.Skippable(3f);
            Events.Add("second " + Now());
            yield return Wait.Seconds(1f);
            Events.Add("plain " + Now());
        }

        public void Called() => Events.Add("called " + Now());

        private string Now() => Clock.Time.ToString("0.0", System.Globalization.CultureInfo.InvariantCulture);
    }

    // The screen's waits begin in the first frame; a button beside them.
    private static (HeadlessHost Host, Screen Screen, List<string> Clicks) Start()
    {
        Screen? screen = null;
        var clicks = new List<string>();
        var host = EngineFixture.Host(s =>
        {
            screen = s.Create("Screen").AddComponent<Screen>();
            s.Create("Button").AddComponent(new Button { Rect = new Rect(100, 100, 200, 60), Operation = "B", OnClick = () => clicks.Add("B") });
        }, frameTime: 0.1f);
        host.Step();
        return (host, screen!, clicks);
    }

    [Fact]
    public void With_nothing_pressed_every_wait_keeps_its_time()
    {
        var (host, screen, _) = Start();
        host.Advance(10f);
        Assert.Equal(new[] { "called 4.1", "first 5.1", "second 8.1", "plain 9.1" }, screen.Events);
    }

    public static TheoryData<string> Presses => new() { "Enter", "Space", "pad A", "click beside the button" };

    [Theory]
    [MemberData(nameof(Presses))]
    public void A_press_ends_the_screens_waits_at_once_and_leaves_a_plain_wait_alone(string press)
    {
        var (host, screen, clicks) = Start();
        host.Advance(1f);
        Press(host, press);
        // The second skippable wait goes by in a frame; the plain one still takes its second.
        Assert.Equal(new[] { "first 1.2", "called 1.2" }, screen.Events);
        host.Advance(1.3f);
        Assert.Equal(new[] { "first 1.2", "called 1.2", "second 1.3", "plain 2.3" }, screen.Events);
        Assert.Empty(clicks);
    }

    [Fact]
    public void A_press_in_the_frame_the_wait_begins_or_one_on_a_button_leaves_it_waiting()
    {
        var (host, screen, clicks) = Start();
        var late = host.Scene.Create("Late screen").AddComponent<Screen>();
        // Its waits begin in the frame of this press, before the press is looked at.
        host.Tap(Key.Enter);
        Assert.Equal(new[] { "first 0.2", "called 0.2" }, screen.Events);
        host.Click(new Vector2(200, 130));
        host.Advance(1f);
        Assert.Empty(late.Events);
        Assert.Equal(new[] { "B" }, clicks);
    }

    private static void Press(HeadlessHost host, string press)
    {
        switch (press)
        {
            case "Enter": host.Tap(Key.Enter); break;
            case "Space": host.Tap(Key.Space); break;
            case "pad A": host.TapPad(PadInput.A); break;
            default: host.QuickClick(new Vector2(900, 500)); break;
        }
    }
}
