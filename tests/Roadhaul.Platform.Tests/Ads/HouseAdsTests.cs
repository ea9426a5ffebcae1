/*
 * Drives HouseAds in a small headless scene to check when promotions show, how long they stay and
 * who gets the player's input. Start builds the scene, hands the ads to the engine and steps once;
 * each test then calls the Show methods and moves the host on by frames. An interstitial holds the
 * game clock while it is open, so the tests tell host time, which Advance spends, from
 * PlaySeconds, which counts play alone. The scene's buttons write to a shared click list, where a
 * press that gets past a promotion leaves a trace.
 */
using System.Collections;
using System.Numerics;

namespace Roadhaul.Platform.Tests.Ads;

public class HouseAdsTests
{
    // "A" is the mode played in the test scene, so it is never shown there.
    private static readonly HousePromo[] Promos =
    {
        new("A", "", Color.White, "", "Other") { PlayedIn = "Test" },
        new("B", "", Color.White, "", "Other"),
        new("C", "", Color.White, "", "Other"),
        new("D", "", Color.White, "", "Other"),
    };

    private static readonly Vector2 Middle = new(640, 360);

    /// <summary>
    /// Shows whether the game behind a promotion is running: Updates grows with each update and
    /// WaitDone turns true after a one-second sequence, so a hold must freeze both.
    /// </summary>
    private sealed class Ticker : Behaviour
    {
        public int Updates;
        public bool WaitDone;
        protected override void Start() => StartSequence(WaitOneSecond());
        protected override void Update() => Updates++;
        private IEnumerator WaitOneSecond()
        {
            yield return Wait.Seconds(1f);
            WaitDone = true;
        }
    }

    private sealed record Run(HeadlessHost Host, HouseAds Ads, Ticker Ticker, List<string> Clicks);

    /// <summary>
    /// The scene callback fills ticker while the host is being built, so it is set by the time Run
    /// is made. With insideLevel the ads get a predicate that answers true for whatever it is
    /// asked; otherwise they get none.
    /// </summary>
    private static Run Start(InterstitialPolicy policy, float frameTime = 0.02f, bool insideLevel = false)
    {
        var clicks = new List<string>();
        Ticker? ticker = null;
        var host = EngineFixture.Host(s =>
        {
            ticker = s.Create("Ticker").AddComponent<Ticker>();
            s.Create("Middle").AddComponent(new Button { Rect = Rect.Centered(640, 360, 300, 200), Operation = "Middle", OnClick = () => clicks.Add("Middle") });
            s.Create("Back").AddComponent(new Button { Rect = new Rect(20, 640, 100, 60), Operation = "Back", IsBack = true, OnClick = () => clicks.Add("Back") });
        }, frameTime: frameTime);
        var ads = new HouseAds(host.Engine.Clock) { Promos = Promos, Policy = policy, InsideLevel = insideLevel ? _ => true : null };
        host.Engine.UseAds(ads);
        host.Step();
        return new Run(host, ads, ticker!, clicks);
    }

    /// <summary>
    /// Steps until that much play has been counted; a time already passed runs no frame. The 1e-6
    /// of slack absorbs rounding in the summed frame times: 180 s reached as 179.9999999 would
    /// otherwise cost one more frame.
    /// </summary>
    private static void PlayUntil(Run run, double seconds)
    {
        while (run.Ads.PlaySeconds < seconds - 1e-6) run.Host.Step();
    }

    // Seconds of play at which the game asks for an interstitial, and whether one shows: none in the first three
    // minutes, then at most one in three minutes of play; the five seconds it is open do not count as play.
    [Theory]
    [InlineData(new[] { 0.1, 60, 179.8 }, new[] { false, false, false })]
    [InlineData(new[] { 180.0, 181, 359.9, 360.1 }, new[] { true, false, false, true })]
    [InlineData(new[] { 200.0, 300, 379.9, 380, 390 }, new[] { true, false, false, true, false })]
    public void Interstitials_are_capped_by_play_time_and_a_call_in_between_shows_nothing(double[] at, bool[] shows)
    {
        var run = Start(InterstitialPolicy.Standard, frameTime: 0.1f);
        for (var i = 0; i < at.Length; i++)
        {
            PlayUntil(run, at[i]);
            var before = run.Ads.InterstitialsShown;
            run.Ads.ShowInterstitial();
            // The count tells whether this call opened a promotion. In the third case the one
            // shown at 200 s makes the next due at 380 s, so 379.9 is refused, and the refused
            // calls at 300 and 379.9 do not push that time back.
            Assert.True(shows[i] == (run.Ads.InterstitialsShown == before + 1), $"call at {at[i]} s of play");
            Assert.Equal(shows[i], run.Ads.InterstitialOpen);
            // Outlasts an open interstitial, so the next call starts with none showing. After a
            // refused call these seconds count as play, which makes the listed times the earliest
            // ones: the call listed at 380 follows the refused one at 379.9 and comes at about 385
            // s.
            run.Host.Advance(InterstitialPolicy.Standard.ShowsFor + 0.2f);
            Assert.False(run.Ads.InterstitialOpen);
        }
        // Refused calls are logged as well, so the log holds one entry for each request and not
        // for each promotion shown.
        Assert.Equal(at.Length, run.Ads.Calls.Count(c => c.Name == "ShowInterstitial"));
    }

    [Fact]
    public void An_open_interstitial_counts_down_closes_by_itself_and_holds_the_clock_sequences_and_behaviours()
    {
        // The two zeros lift the limits on play time, so the first request opens at once; the 5 is
        // how many seconds it stays open.
        var run = Start(new InterstitialPolicy(0, 0, 5));
        var (clock, ticker) = (run.Host.Engine.Clock, run.Ticker);
        run.Ads.ShowInterstitial();
        // Taken right after opening, with no frame in between, so a single update or clock tick
        // under the promotion would show in the comparison below.
        var (time, updates) = (clock.Time, ticker.Updates);
        run.Host.Advance(2f);
        Assert.InRange(run.Ads.InterstitialLeft, 2.9f, 3.1f);
        // 4.9 s of the 5 have now passed. Without the hold the ticker's one-second wait would have
        // ended long ago, so WaitDone still being false shows that sequences stand still too.
        run.Host.Advance(2.9f);
        Assert.True(run.Ads.InterstitialOpen && run.Host.Engine.Holding);
        Assert.Equal((time, updates, false), (clock.Time, ticker.Updates, ticker.WaitDone));

        run.Host.Advance(0.2f);
        Assert.False(run.Ads.InterstitialOpen || run.Host.Engine.Holding);
        Assert.True(clock.Time > time && ticker.Updates > updates);
        // The wait goes on from where it was held: the little play before opening and after
        // closing, plus this second, takes it past its one second.
        run.Host.Advance(1f);
        Assert.True(ticker.WaitDone);
    }

    /// <summary>
    /// The last column is compared with "landed" alone: then Opened must fire exactly once,
    /// otherwise not at all. The buttons behind must get nothing in any row.
    /// </summary>
    public static TheoryData<string, bool, string> Presses => new()
    {
        // what the player does while an interstitial is open, whether it is still open, what the game behind got
        { "close button", false, "" },
        { "Escape", false, "" },
        { "pad B", false, "" },
        { "click behind", true, "" },
        { "take me there", false, "landed" },
    };

    [Theory]
    [MemberData(nameof(Presses))]
    public void An_open_interstitial_takes_every_press_and_its_close_button_works_from_the_start(string press, bool open, string got)
    {
        var run = Start(new InterstitialPolicy(0, 0, 5));
        var landed = new List<HousePromo>();
        run.Ads.Opened += landed.Add;
        run.Ads.ShowInterstitial();
        run.Host.Step();
        switch (press)
        {
            case "close button": run.Host.Click(AdAreas.CloseButton.Center); break;
            case "Escape": run.Host.Tap(Key.Escape); run.Host.Step(); break;
            case "pad B": run.Host.TapPad(PadInput.B); run.Host.Step(); break;
            case "click behind": run.Host.Click(Middle + new Vector2(0, 150)); break;
            case "take me there": run.Host.Click(AdAreas.InterstitialButton.Center); break;
        }
        Assert.Equal(open, run.Ads.InterstitialOpen);
        Assert.Equal(got == "landed" ? 1 : 0, landed.Count);
        // What closed the promotion never reaches what lies behind it, not even once it is let go.
        run.Host.Step(3);
        Assert.Empty(run.Clicks);
    }

    [Fact]
    public void A_press_that_closes_the_interstitial_stays_its_own_until_let_go()
    {
        var run = Start(new InterstitialPolicy(0, 0, 5));
        run.Ads.ShowInterstitial();
        run.Host.Step();
        run.Host.MovePointer(AdAreas.CloseButton.Center, down: true);
        run.Host.Step();
        // It closes on the press, not on the release, so the pointer is still down with nothing
        // left on top to take it.
        Assert.False(run.Ads.InterstitialOpen);
        // Dragged onto a button and let go there: no click.
        run.Host.MovePointer(Middle, down: true);
        run.Host.Step(2);
        run.Host.MovePointer(Middle, down: false);
        run.Host.Step();
        Assert.Empty(run.Clicks);
        // A fresh press does reach the button, which proves that the empty list above came from
        // the held press and not from a dead button.
        run.Host.Click(Middle);
        Assert.Equal(new[] { "Middle" }, run.Clicks);
    }

    // answer, whether the player is taken to the promotion
    [Theory]
    [InlineData("Yes", true)]
    [InlineData("No", false)]
    [InlineData("Escape", false)]
    public void Inside_a_level_a_promotion_asks_before_it_takes_the_player_away(string answer, bool leaves)
    {
        var run = Start(new InterstitialPolicy(0, 0, 5), insideLevel: true);
        run.Ads.ShowTopRightBanner();
        run.Host.Step();
        var promo = run.Ads.TopRightPromo!;
        run.Host.Click(AdAreas.TopRightBanner.Center);
        Assert.Same(promo, run.Ads.Asking);
        var time = run.Host.Engine.Clock.Time;
        // At 0.02 s a frame these 30 frames would be 0.6 s of play; the open question must keep
        // the clock exactly where it was.
        run.Host.Step(30);
        Assert.True(run.Host.Engine.Holding);
        Assert.Equal(time, run.Host.Engine.Clock.Time);
        Assert.Equal("Test", run.Host.Scene.Name);

        if (answer == "Escape") run.Host.Tap(Key.Escape);
        else run.Host.Click((answer == "Yes" ? AdAreas.LeaveYes : AdAreas.LeaveNo).Center);
        run.Host.Step(2);
        Assert.Null(run.Ads.Asking);
        // Each promotion in Promos leads to "Other", so the scene's name alone tells whether the
        // player was taken away. Escape must count as a No.
        Assert.Equal(leaves ? "Other" : "Test", run.Host.Scene.Name);
        if (!leaves) Assert.Empty(run.Clicks);
    }

    [Fact]
    public void Banners_show_other_modes_than_the_one_played_each_long_enough_to_read_and_a_click_follows_what_shows()
    {
        var run = Start(new InterstitialPolicy(0, 0, 5), frameTime: 0.1f);
        var ads = run.Ads;
        ads.ShowAdaptiveTopBanner();
        ads.ShowTopRightBanner();
        ads.ShowBottomLeftRectangle();
        var areas = new[] { AdAreas.TopBanner, AdAreas.TopRightBanner, AdAreas.BottomLeftRectangle };
        var last = new HousePromo?[3];
        var since = new double[3];
        for (var frame = 0; frame < 600; frame++)
        {
            run.Host.Step();
            var shown = new[] { ads.TopBannerPromo, ads.TopRightPromo, ads.RectanglePromo };
            // With "A" left out just three promotions remain for three banners, so each must be on
            // show in exactly one slot, also in a frame where they change places.
            Assert.Equal(3, shown.Distinct().Count());
            for (var slot = 0; slot < 3; slot++)
            {
                Assert.NotEqual("A", shown[slot]!.Title);
                Assert.Same(shown[slot], ads.PromoUnder(areas[slot].Center));
                if (!ReferenceEquals(shown[slot], last[slot]))
                {
                    // A slot's first promotion has no predecessor and only starts its time. After
                    // that a change is seen at frame ends 0.1 s apart, so 0.15 s of tolerance
                    // covers one frame and rounding.
                    if (last[slot] is not null) Assert.True(ads.PlaySeconds - since[slot] >= HouseAds.BannerSeconds - 0.15, $"slot {slot} changed after {ads.PlaySeconds - since[slot]:0.0} s");
                    (last[slot], since[slot]) = (shown[slot], ads.PlaySeconds);
                }
            }
        }
        // A banner hidden and shown again at once goes on with what it showed.
        var top = ads.TopBannerPromo;
        ads.HideTopBanner();
        Assert.Null(ads.PromoUnder(AdAreas.TopBanner.Center));
        ads.ShowAdaptiveTopBanner();
        Assert.Same(top, ads.TopBannerPromo);
    }

    [Fact]
    public void A_banner_shown_again_keeps_its_promotion_a_full_ten_seconds_unless_another_banner_shows_it_now()
    {
        var run = Start(new InterstitialPolicy(0, 0, 5), frameTime: 0.1f);
        var ads = run.Ads;
        ads.ShowBottomLeftRectangle();
        var card = ads.RectanglePromo;
        run.Host.Advance(7f);
        ads.HideBottomLeftBanner();
        run.Host.Advance(2f);
        ads.ShowBottomLeftRectangle();
        // Showing it again must start a new full term: 7 s before hiding plus 9.8 s now is well
        // over ten, yet the card has to be the same because 9.8 s alone is not.
        run.Host.Advance(9.8f);
        Assert.Same(card, ads.RectanglePromo);

        ads.HideBottomLeftBanner();
        ads.ShowAdaptiveTopBanner();
        ads.ShowTopRightBanner();
        var onTop = new[] { ads.TopBannerPromo, ads.TopRightPromo };
        ads.ShowBottomLeftRectangle();
        // The two top banners chose while the rectangle was hidden and may have taken its card.
        // What shows now has priority over what the rectangle last held, which leaves it the one
        // promotion of B, C and D that is not on top.
        Assert.DoesNotContain(ads.RectanglePromo, onTop);
        Assert.NotEqual("A", ads.RectanglePromo!.Title);
    }
}
