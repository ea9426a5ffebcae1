namespace Roadhaul.Platform.Core;

/// <summary>The running game: services, the active scene and the frame loop shared by the window and the headless host.</summary>
public sealed class Engine
{
    private readonly List<GameObject> toDestroy = new();
    private readonly OverlayInput overlays = new();
    private PromoLanding? promoLanding;
    private readonly List<IDue> due = new();
    private bool savesHeld;

    /// <summary>
    /// An engine with that build list and store; the options fill in the rest, defaults where they say nothing.
    /// </summary>
    public Engine(SceneCatalog catalog, Prefs prefs, EngineOptions? options = null)
    {
        options ??= new EngineOptions();
        Run.MakeCurrent();
        Prefs = prefs;
        Settings = options.Settings ?? GameSettings.InMemory();
        Input.Bindings = Settings.Bindings;
        Log = options.Log ?? new Log();
        Device = options.Device ?? new Device();
        Random = new Rng(options.RandomSeed);
        Faults = new BehaviourFaults(Log, options.IsolateFaults);
        Sequences = new SequenceRunner(Clock, Faults);
        Delayed = new DelayedCalls(Clock, Faults);
        Scenes = new SceneManager(this, catalog);
        Ui = new UiEvents(this);
        Audio = new AudioMixer(this);
        foreach (var detail in prefs.Details) Log.Warning(detail);
        foreach (var notice in prefs.Problems) Log.Warning(notice, visible: true);
        prefs.SaveFailed += message => Log.Warning(message, visible: true);
        foreach (var detail in Settings.File.Details) Log.Warning(detail);
        foreach (var notice in Settings.File.Problems) Log.Warning(notice, visible: true);
        Settings.File.SaveFailed += message => Log.Warning(message, visible: true);
    }

    /// <summary>Game time, its rate and fixed step.</summary>
    public GameClock Clock { get; } = new();
    /// <summary>This run's values behind the game's run statics; a new engine is a new run.</summary>
    public RunState Run { get; } = new();
    /// <summary>The progress store.</summary>
    public Prefs Prefs { get; }
    /// <summary>The player's settings.</summary>
    public GameSettings Settings { get; }
    /// <summary>The run's log.</summary>
    public Log Log { get; }
    /// <summary>The machine the game runs on.</summary>
    public Device Device { get; }
    /// <summary>The advertising service the game registered; null when it plays without one.</summary>
    public IAdService? Ads { get; private set; }
    /// <summary>The advertising service when it is the game's own, else null.</summary>
    public HouseAds? HouseAds => Ads as HouseAds;
    /// <summary>True while an open promotion holds the game: the last frame ran no clock, no sequences and no behaviours.</summary>
    public bool Holding { get; private set; }

    /// <summary>Registers the advertising service, before the first scene starts.</summary>
    public void UseAds(IAdService ads)
    {
        Ads = ads;
        if (ads is HouseAds house) promoLanding = new PromoLanding(this, house);
    }
    /// <summary>The run's random numbers, seeded by the options for repeatable tests.</summary>
    public Rng Random { get; }
    /// <summary>Scene loading and the build list.</summary>
    public SceneManager Scenes { get; }
    /// <summary>The behaviours' running sequences.</summary>
    public SequenceRunner Sequences { get; }
    /// <summary>The behaviours' delayed calls.</summary>
    public DelayedCalls Delayed { get; }
    /// <summary>What happens when game code throws.</summary>
    public BehaviourFaults Faults { get; }
    /// <summary>This frame's input, filled by the host.</summary>
    public InputState Input { get; } = new();
    /// <summary>The mix of every playing sound.</summary>
    public AudioMixer Audio { get; }
    /// <summary>Presses, clicks and the focus ring of the widgets.</summary>
    public UiEvents Ui { get; }
    /// <summary>The notices drawn over the game, placed clear of what the screen under them shows.</summary>
    public NoticeBoard Notices { get; } = new();

    /// <summary>What a playing clip is multiplied by: the global volume, the master volume and its music or effects volume.</summary>
    public float VolumeOf(SoundClip clip) => VolumeOf(clip.Group);

    /// <summary>
    /// What a source is multiplied by: the global volume, the master volume and its music or effects volume.
    /// </summary>
    public float VolumeOf(AudioSource source) => VolumeOf(source.Group);

    private float VolumeOf(SoundGroup group) =>
        Audio.Volume * Settings.MasterVolume * (group == SoundGroup.Music ? Settings.MusicVolume : Settings.EffectsVolume);
    /// <summary>The active scene; it throws before the first is loaded.</summary>
    public Scene Scene => Scenes.Active ?? throw new InvalidOperationException("no scene is loaded yet");

    /// <summary>Loads a scene at once, outside the frame loop (start-up, tests).</summary>
    public void Start(string sceneName)
    {
        Run.MakeCurrent();
        var index = Scenes.Catalog.IndexOf(sceneName);
        if (index < 0) throw new ArgumentException($"scene '{sceneName}' is not in the build list");
        Scenes.Activate(index);
    }

    /// <summary>Loads the scene at that build position at once, outside the frame loop.</summary>
    public void Start(int buildIndex)
    {
        Run.MakeCurrent();
        Scenes.Activate(buildIndex);
    }

    /// <summary>One frame. The host has filled <see cref="Input"/> for it and draws after it returns.</summary>
    /// <remarks>
    /// The order within a frame: what is drawn over the game takes its input (and an open promotion holds the frame);
    /// Start of new behaviours; the UI (button releases, presses, then clicks); each fixed
    /// step (FixedUpdate, the animators that carry bodies, the physics step, then its collision and trigger events);
    /// Update; then everything timed that is due, sequence waits and delayed calls together, earliest due time first
    /// and, at the same due time, in the order they were scheduled (so two sequences started in one frame with the
    /// same wait go on in the order they were started); the other animators; LateUpdate. A trigger event therefore
    /// always comes before a wait or call due in the same frame, and the order of timed work does not depend on the
    /// frame rate.
    /// </remarks>
    public void Frame(float realDelta)
    {
        Run.MakeCurrent();
        // What a frame writes (a completion's unlock and cash) is saved once, at its end.
        if (!savesHeld) { Prefs.HoldSaves(); savesHeld = true; }
        var scene = Scene;
        // As under a full-screen advertisement on a phone, nothing the player came to see goes on behind it.
        Holding = overlays.Take(this, scene, realDelta);
        if (Holding)
        {
            Ui.DropKeyboardFocus();
            return;
        }
        var steps = Clock.BeginFrame(realDelta);
        // Start comes before the first physics step too, so a controller has placed its vehicle before it falls.
        StartNewBehaviours(scene);
        promoLanding?.Tick(scene);
        Ui.Process(scene);
        // A wait screen ends once the player presses on; with nothing pressed every wait keeps its time.
        if (Ui.FreePress)
        {
            Sequences.EndSkippableWaits();
            Delayed.EndSkippableWaits();
        }
        var frameDelta = Clock.DeltaTime;
        Clock.DeltaTime = GameClock.FixedStep;
        for (var i = 0; i < steps; i++)
        {
            ForEachBehaviour(scene, static b => b.CallFixedUpdate());
            Animate(scene, GameClock.FixedStep, carriers: true);
            scene.Physics.Step(GameClock.FixedStep);
        }
        Clock.DeltaTime = frameDelta;
        StartNewBehaviours(scene);
        ForEachBehaviour(scene, static b => b.CallUpdate());
        RunDue();
        Animate(scene, frameDelta, carriers: false);
        ForEachBehaviour(scene, static b => b.CallLateUpdate());
        FrameDone?.Invoke();
    }

    /// <summary>Raised at the end of every frame, for what watches the game as a whole (how fast it runs).</summary>
    public event Action? FrameDone;

    private static void Animate(Scene scene, float delta, bool carriers)
    {
        var animators = scene.Animators;
        for (var i = 0; i < animators.Count; i++)
            if (animators[i] is Animator a && a.CarriesBodies == carriers) a.Evaluate(delta);
    }

    private void RunDue()
    {
        due.Clear();
        Sequences.CollectDue(due);
        Delayed.CollectDue(due);
        // What runs first may stop or cancel what comes later in the list; each checks it is still wanted.
        foreach (var item in due)
        {
            if (item is Sequence s) Sequences.Resume(s);
            else Delayed.Run((DelayedCall)item);
        }
        due.Clear();
        Sequences.Sweep();
        Delayed.Sweep();
    }

    /// <summary>Called by the host after drawing: destroyed objects go, a requested scene load happens, the frame's writes are saved.</summary>
    public void EndFrame()
    {
        Run.MakeCurrent();
        foreach (var o in toDestroy) o.DestroyNow();
        toDestroy.Clear();
        Scenes.EndOfFrame();
        Input.EndFrame();
        if (savesHeld) { savesHeld = false; Prefs.ReleaseSaves(); }
    }

    internal void ScheduleDestroy(GameObject o)
    {
        if (!toDestroy.Contains(o)) toDestroy.Add(o);
    }

    private static void StartNewBehaviours(Scene scene) => ForEachBehaviour(scene, static b =>
    {
        if (b.Started) return;
        b.Started = true;
        b.CallStart();
    });

    private static void ForEachBehaviour(Scene scene, Action<Behaviour> call)
    {
        var list = scene.Behaviours;
        var count = list.Count;
        for (var i = 0; i < count && i < list.Count; i++)
            if (list[i] is Behaviour { IsActiveAndEnabled: true } b && scene.IsLive) call(b);
    }
}
