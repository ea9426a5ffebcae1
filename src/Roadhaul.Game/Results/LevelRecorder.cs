using Roadhaul.Game.State;
using Roadhaul.Platform;
using Roadhaul.Platform.Vehicles;

namespace Roadhaul.Game.Results;

/// <summary>
/// Times a level while it is driven: the clock running, the driving controls up and the vehicle not held (a pause
/// holds it). When the mode finishes the level it keeps the records and fills the complete panel's results.
/// </summary>
public sealed class LevelRecorder : Behaviour
{
    /// <summary>Each mode's par in seconds, by level number, under its record keys.</summary>
    public Dictionary<RecordKeys, List<float>> Pars = new();
    public Label Time = null!;
    public Label Rating = null!;
    public Label Record = null!;

    private bool finished;

    public float Seconds { get; private set; }
    public LevelResult? Result { get; private set; }

    protected override void Update()
    {
        if (finished || Clock.Rate <= 0) return;
        if (VehicleController.CurrentPlayer(Scene) is { DrivingControlsLive: true, Held: false }) Seconds += Clock.DeltaTime;
    }

    /// <summary>
    /// The level is done: its time stops, the records take it and the panel says how it went. What the mode counts
    /// against the player is named by <paramref name="hitsWord"/> ("Bumps", "Rules broken"); none when empty.
    /// </summary>
    public LevelResult Finish(RecordKeys keys, int level, int hits = 0, string hitsWord = "")
    {
        finished = true;
        var par = Pars.TryGetValue(keys, out var pars) && level >= 0 && level < pars.Count ? pars[level] : 60f;
        var result = LevelRecords.Finish(Prefs, keys, level, Seconds, hits, par);
        Result = result;
        Time.Text = $"Time {LevelRecords.Clock(result.Seconds)}   Best {LevelRecords.Clock(result.Best)}"
            + (hitsWord.Length > 0 ? $"   {hitsWord} {result.Hits}" : "");
        Rating.Text = Stars.Text(result.Stars);
        Record.Text = result.FirstFinish ? "First finish" : result.NewRecord ? "New record!" : "";
        return result;
    }
}
