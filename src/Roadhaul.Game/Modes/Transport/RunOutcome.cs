namespace Roadhaul.Game.Modes.Transport;

/// <summary>How a transport run has ended so far: the first outcome stands.</summary>
public enum RunOutcome { None, Finished, Failed }
