namespace Roadhaul.Game.Modes.Career;

/// <summary>
/// How a mode-1 level begins: at once, or with its introduction (the opening scene with its fade, the walk over the
/// road, the fade after the talk, a wait of 5 or 6 s, the finale's scene with the chase view on from the start).
/// </summary>
public enum CareerIntro { None, OpeningScene, Walk, FadeOut, Wait5, Wait6, Finale }
