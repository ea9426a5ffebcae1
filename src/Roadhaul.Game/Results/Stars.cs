namespace Roadhaul.Game.Results;

/// <summary>How well a level was driven, 1 to 3 stars: its time against its par and the hits or broken rules.</summary>
public static class Stars
{
    /// <summary>Within this share over par, with nothing hit, is three stars.</summary>
    public const float ThreeStarPace = 1.3f;
    /// <summary>Within this share over par, with at most <see cref="TwoStarHits"/>, is two.</summary>
    public const float TwoStarPace = 2f;
    public const int TwoStarHits = 2;

    public static int For(float seconds, float par, int hits)
    {
        if (hits <= 0 && seconds <= par * ThreeStarPace) return 3;
        if (hits <= TwoStarHits && seconds <= par * TwoStarPace) return 2;
        return 1;
    }

    /// <summary>"★★☆" for two stars of three.</summary>
    public static string Text(int stars) => new string('★', Math.Clamp(stars, 0, 3)) + new string('☆', 3 - Math.Clamp(stars, 0, 3));
}
