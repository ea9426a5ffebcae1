namespace Roadhaul.Platform.Ads;

/// <summary>How often the house service lets an interstitial show, and how long one stays.</summary>
/// <param name="FirstAfter">Seconds of play (0 or more) before the first one may show.</param>
/// <param name="Gap">Seconds of play (0 or more) from one shown to the next; a call in between shows nothing.</param>
/// <param name="ShowsFor">Seconds (above 0) an interstitial stays open before it closes by itself.</param>
public sealed record InterstitialPolicy(float FirstAfter, float Gap, float ShowsFor)
{
    /// <summary>As real services cap: none in the first three minutes of a run, then at most one in three minutes, five seconds each.</summary>
    public static readonly InterstitialPolicy Standard = new(180, 180, 5);
}
