namespace Roadhaul.Game.Modes;

/// <summary>How a level run has ended so far: the first outcome stands.</summary>
public enum RunOutcome { None, Finished, Failed }
