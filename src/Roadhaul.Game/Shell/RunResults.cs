using System.Globalization;
using Roadhaul.Game.State;
using Roadhaul.Platform;

namespace Roadhaul.Game.Shell;

/// <summary>One kind of level's records and the seconds each level's route takes, by level.</summary>
public sealed record RecordBook(LevelRecords Records, List<float> RouteSeconds);

/// <summary>
/// Times a drive while its controls are up and, at the finish, keeps the run in the level's records and shows on
/// the complete panel its time, the best, its hits or broken rules, its stars and whether it set a record.
/// </summary>
public sealed class RunResults : Behaviour
{
    /// <summary>The mode's driving controls: the clock of the run runs while they are up.</summary>
    public GameObject Driving = null!;
    /// <summary>The mode's kinds of level, as its controller numbers them.</summary>
    public List<RecordBook> Books = new();
    public Label Time = null!;
    public Label Best = null!;
    public Label Faults = null!;
    public GameObject NewRecord = null!;
    public List<Image> Stars = new();
    /// <summary>What a fault is called in this mode, one and many: ("hit", "hits"), ("rule broken", "rules broken").</summary>
    public (string One, string Many) FaultWords = ("hit", "hits");

    private bool finished;

    /// <summary>Game seconds the player has driven this run.</summary>
    public float Elapsed { get; private set; }

    protected override void Update()
    {
        if (!finished && Driving.ActiveInHierarchy) Elapsed += Clock.DeltaTime;
    }

    /// <summary>Ends the run on a level of a kind; faults is null where the mode counts none.</summary>
    /// <returns>The stars the run earned.</returns>
    public int Finish(int book, int level, int? faults)
    {
        finished = true;
        var (records, routes) = Books[book];
        var route = level >= 0 && level < routes.Count ? routes[level] : float.PositiveInfinity;
        var stars = LevelRecords.StarsFor(Elapsed, route, faults ?? 0);
        var fell = records.Keep(Prefs, level, Elapsed, stars);
        Time.Text = "Time  " + LevelRecords.Clock(Elapsed);
        Best.Text = "Best  " + LevelRecords.Clock(records.BestTime[level].Read(Prefs));
        Faults.Text = faults switch
        {
            null => "",
            0 => "No " + FaultWords.Many,
            1 => "1 " + FaultWords.One,
            var n => n.Value.ToString(CultureInfo.InvariantCulture) + " " + FaultWords.Many,
        };
        NewRecord.SetActive(fell);
        for (var i = 0; i < Stars.Count; i++) Stars[i].Color = i < stars ? Color.White : Earned;
        return stars;
    }

    private static readonly Color Earned = new(0.25f, 0.27f, 0.3f, 1f);
}
