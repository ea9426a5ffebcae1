/*
 * Checks the order of work within one frame and when stored preferences reach the disk. Recorder
 * stands in for the window and Writer runs a test's action in Update, so both sides of a frame end
 * up in one list of calls. Prefs are opened on a real folder and opened a second time to read back
 * what was written. Saves counts the writes to disk: one for a whole frame, one per write outside
 * a frame.
 */
namespace Roadhaul.Platform.Tests.Hosting;

public sealed class FrameLoopTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so each gets an empty folder, which
    /// Dispose removes.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("roadhaul-frame-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private sealed class Recorder : IFrameHost
    {
        public readonly List<string> Calls = new();
        /// <summary>
        /// Set after construction, because the engine exists only once the fixture has built the
        /// host.
        /// </summary>
        public Engine? Engine;
        public bool Focused { get; set; } = true;
        public bool PressedToResume() { Calls.Add("resume?"); return false; }
        public void ReadInput() => Calls.Add("input");
        /// <summary>
        /// The scene name is read while drawing, so the entry would say "Other" if the load had
        /// already happened.
        /// </summary>
        public void Draw(bool held) => Calls.Add($"draw {(held ? "held" : Engine!.Scene.Name)}");
    }

    private sealed class Writer : Behaviour
    {
        public Action<Engine>? OnUpdate;
        protected override void Update() => OnUpdate?.Invoke(Engine);
    }

    [Fact]
    public void A_frame_reads_input_runs_draws_the_scene_it_ran_and_only_then_loads_the_next_and_saves()
    {
        var prefs = Prefs.Open(folder);
        var recorder = new Recorder();
        Writer writer = null!;
        var host = EngineFixture.Host(s => writer = s.Create("Writer").AddComponent<Writer>(), prefs);
        recorder.Engine = host.Engine;
        writer.OnUpdate = b =>
        {
            // Taken before this frame's writes, to show that nothing was saved ahead of them.
            recorder.Calls.Add($"update, {prefs.Saves} saves");
            b.Prefs.SetInt("TotalCash", 500);
            b.Prefs.SetInt("TotalCash2", 550);
            b.Prefs.SetInt("TotalCash3", 520);
            b.Scenes.Load("Other");
        };

        new FrameLoop(host.Engine, recorder).Run(0.02f);

        Assert.Equal(new[] { "input", "update, 0 saves", "draw Test" }, recorder.Calls);
        Assert.Equal("Other", host.Engine.Scene.Name);
        // Three values were set during the frame, yet they go to disk together in one save.
        Assert.Equal(1, prefs.Saves);
        var reread = Prefs.Open(folder);
        Assert.Equal((500, 550, 520), (reread.GetInt("TotalCash"), reread.GetInt("TotalCash2"), reread.GetInt("TotalCash3")));
    }

    [Fact]
    public void A_write_between_frames_is_saved_at_once()
    {
        var prefs = Prefs.Open(folder);
        var host = EngineFixture.Host(_ => { }, prefs);
        host.Step();
        prefs.SetInt("TotalCash", 5);
        prefs.SetInt("TotalCash", 6);
        // Outside a frame nothing comes later to collect the writes, so each of the two saves for
        // itself.
        Assert.Equal(2, prefs.Saves);
        Assert.Equal(6, Prefs.Open(folder).GetInt("TotalCash"));
    }

    [Fact]
    public void A_frame_that_throws_saves_its_writes_with_the_next_frame()
    {
        var prefs = Prefs.Open(folder);
        Writer writer = null!;
        var host = EngineFixture.Host(s => writer = s.Create("Writer").AddComponent<Writer>(), prefs);
        writer.OnUpdate = b =>
        {
            b.Prefs.SetInt("TotalCash", 7);
            throw new InvalidOperationException("a fault");
        };
        // The fixture leaves fault isolation off, so the exception passes through Step to the
        // test.
        Assert.Throws<InvalidOperationException>(() => host.Step());
        Assert.Equal(0, prefs.Saves);
        // The next frame writes nothing of its own, so the save it makes can only be the value
        // left over from the frame that threw.
        writer.OnUpdate = null;
        host.Step();
        Assert.Equal(1, prefs.Saves);
        Assert.Equal(7, Prefs.Open(folder).GetInt("TotalCash"));
    }
}
