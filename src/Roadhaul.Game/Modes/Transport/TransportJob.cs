namespace Roadhaul.Game.Modes.Transport;

/// <summary>
/// What the controller sets up for one job: its title and brief for the pre-play card, the entry of the vehicle list
/// it drives, the start marker it is placed at (-1: where it was built), and the chase view's distance and height in
/// metres (null: as authored).
/// </summary>
public sealed record TransportJob(string Title, string Brief, int Vehicle, int Start, (float Distance, float Height)? Camera);
