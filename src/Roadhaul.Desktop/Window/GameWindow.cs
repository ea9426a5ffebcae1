using System.Diagnostics;
using Raylib_cs;
using Roadhaul.Desktop.Audio;
using Roadhaul.Desktop.Input;
using Roadhaul.Desktop.Options;
using Roadhaul.Desktop.Rendering;
using Roadhaul.Desktop.Services;
using Roadhaul.Desktop.Systems;
using Roadhaul.Desktop.Ui;
using Roadhaul.Game;
using Roadhaul.Game.Settings;
using Roadhaul.Game.Shell;
using Roadhaul.Platform;
using Roadhaul.Platform.Vehicles;

namespace Roadhaul.Desktop.Window;

/// <summary>The game in a window: reads input, runs a frame, draws the world, the widgets, the ads and notices.</summary>
internal sealed class GameWindow : IFrameHost, IDisposable
{
    private const double FramePeriod = 1.0 / 60.0;
    private const float MaxFrameDelta = 0.1f;
    private const double WorldFade = 0.4;
    private readonly Engine engine;
    private readonly HostOptions options;
    private readonly GameFonts fonts;
    private readonly CanvasMode canvas = new();
    private readonly TextAtlas atlas;
    private readonly TextureCache textures = new();
    private readonly InsetPictures insets = new();
    private readonly UnusedControls unused = new();
    // Made after the first screen: the title and its loading bar show before the 3D shaders and the audio device are ready.
    private WorldRenderer? world;
    private double worldSince;
    private readonly WidgetPainter widgets;
    private readonly AdPainter ads;
    private readonly TextPainter text;
    private readonly NoticeToasts toasts;
    private AudioPlayer? audio;
    private readonly InputReader input = new();
    private readonly Screenshots screenshots;
    private readonly FrameStats stats = new();
    private readonly RestingScreen resting = new();
    private bool drawn;
    private readonly DisplaySettings display;
    private readonly FrameLoop loop;
    // This frame's letterbox and length, and the seconds run so far, for the frame loop's callbacks.
    private Letterbox box;
    private float delta;
    private double run;
    private int framesShown;
    private Scene? drawnScene;
    private MouseCursor cursor = MouseCursor.Default;

    private GameWindow(Engine engine, HostOptions options, GameFonts.Loading faces)
    {
        this.engine = engine;
        this.options = options;
        fonts = new GameFonts(faces);
        atlas = new TextAtlas(fonts, canvas);
        text = new TextPainter(atlas, fonts, canvas);
        widgets = new WidgetPainter(text, textures, canvas, insets, unused);
        ads = new AdPainter(text);
        toasts = new NoticeToasts(text);
        engine.Notices.Measure = (line, size) => text.Measure(line, size, false);
        screenshots = new Screenshots(options.Screenshots);
        engine.Device.Opener = new SystemOpener(engine.Log).Open;
        engine.Device.Rumble = GamepadRumble.Buzz;
        display = new DisplaySettings(engine.Settings);
        loop = new FrameLoop(engine, this);
    }

    /// <summary>Runs the game; the options have been checked, so nothing here refuses them after the save is open.</summary>
    public static int Run(HostOptions options)
    {
        // The glyphs rasterise while the save is read and the window opens.
        var faces = GameFonts.Rasterise(Path.Combine(AppContext.BaseDirectory, "Assets"));
        var folders = GameFolders.Current(options.DataDir);
        var prefs = Prefs.Open(folders.Saves);
        var settings = GameSettings.Open(folders.Saves);
        using var logFile = LogFile.In(folders.Log);
        var log = new Log { Echo = options.Verbose ? LogEcho.Everything : LogEcho.PlayerWarnings, Sink = logFile.Write };
        NativeChatter.Into(log);
        var engine = RoadhaulGame.CreateEngine(prefs, new EngineOptions { NoAds = options.NoAds, IsolateFaults = true, Settings = settings, Log = log });
        if (options.Quality is { } tier) QualityTier.Use(engine.Device, tier);
        if (options.FirstInterstitial is { } first && engine.HouseAds is { } house) house.Policy = house.Policy with { FirstAfter = first };
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(DisplaySettings.StartFlags(settings));
        var (width, height) = DisplaySettings.StartSize(settings, options);
        Raylib.InitWindow(width, height, "Roadhaul");
        if (!Raylib.IsWindowReady())
        {
            Console.Error.WriteLine("roadhaul: " + DisplayCheck.WindowFailed(ThisSystem.Kind, ThisSystem.Variable));
            return 1;
        }
        try
        {
            Raylib.SetExitKey(KeyboardKey.Null);
            Raylib.SetWindowMinSize(640, 360);
            using var window = new GameWindow(engine, options, faces);
            window.display.Start(options);
            engine.Scenes.Loaded += scene => engine.Log.Line($"scene: {scene.Name}");
            if (options.Scene is { } start) engine.Start(start); else engine.Start(0);
            window.Loop();
            if (options.FrameStats)
            {
                Console.WriteLine(window.stats.Summary());
                if (window.audio is { MixMilliseconds: var (game, render) })
                {
                    var frames = Math.Max(1, window.framesShown);
                    Console.WriteLine($"audio mix: {game / frames:0.000} ms of the game thread a frame, rendering {render / frames:0.000} ms a frame");
                }
            }
            return 0;
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    private void Loop()
    {
        var last = Stopwatch.GetTimestamp();
        var first = true;
        while (!Raylib.WindowShouldClose() && !engine.Device.QuitRequested)
        {
            var start = Stopwatch.GetTimestamp();
            delta = first ? (float)FramePeriod : (float)Math.Min(Stopwatch.GetElapsedTime(last, start).TotalSeconds, MaxFrameDelta);
            last = start;
            first = false;

            display.Update();
            box = Letterbox.For(Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), engine.Settings.InterfaceScale);
            loop.Run(delta);
            stats.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds, drawn);

            // The first frame is the backdrop, the second the first screen with its text; then the rest is made ready.
            if (world is null && framesShown >= 2) ReadyTheRest();
            fonts.LoadTheRest();
            if (options.QuitAfter is { } quit && run >= quit) break;
            var spare = FramePeriod - Stopwatch.GetElapsedTime(start).TotalSeconds;
            if (spare > 0.001) Thread.Sleep(TimeSpan.FromSeconds(spare));
        }
    }

    bool IFrameHost.Focused => Raylib.IsWindowFocused();

    bool IFrameHost.PressedToResume() => AnyPress();

    void IFrameHost.ReadInput()
    {
        input.Read(engine.Input, box, engine.Ui.Focused is not null, engine.Log);
    }

    void IFrameHost.Draw(bool held)
    {
        audio?.Update(held, delta);
        unused.Update(engine.Scene);
        ShowPointerShape(box);
        run += delta;
        drawn = NewPicture();
        if (!drawn)
        {
            // What ending a drawn frame does besides showing it: the window's events come in.
            Raylib.PollInputEvents();
            return;
        }
        Draw(box);
        screenshots.SaveDue(run, engine.Log);
        Raylib.EndDrawing();
        // What the launch benchmark waits for.
        if (++framesShown == 1 && options.FrameStats) Console.WriteLine("first frame");
    }

    /// <summary>
    /// Whether this frame is drawn: always while a vehicle is driven, the window is getting ready, a screenshot or the
    /// frame rate wants it; otherwise when the picture would change.
    /// </summary>
    private bool NewPicture()
    {
        var scene = engine.Scene;
        if (world is null || scene != drawnScene || Raylib.GetTime() - worldSince < WorldFade || screenshots.Due(run)
            || engine.Settings.ShowFrameRate || loop.FocusPause.Holding || VehicleController.CurrentPlayer(scene) is not null)
        {
            resting.Drawn(run);
            return true;
        }
        var pointer = box.ToCanvas(Raylib.GetMousePosition());
        return resting.Due(PictureSignature.Interface(engine, box, Raylib.GetTime(), pointer), PictureSignature.World(scene), run);
    }

    /// <summary>
    /// GetKeyPressed takes a key off Raylib's queue and gives 0 when the queue is empty, so asking
    /// uses up that key press. The mouse and gamepad are asked only if no key came.
    /// </summary>
    private static bool AnyPress() =>
        Raylib.GetKeyPressed() != 0 || Raylib.IsMouseButtonPressed(MouseButton.Left) || Raylib.GetGamepadButtonPressed() != (int)GamepadButton.Unknown;

    private void ShowPointerShape(Letterbox box)
    {
        var shape = MouseCursor.Default;
        if (!engine.Holding)
            foreach (var b in engine.Scene.All<Button>())
                if (b.Hovered && b.CanPress && !unused.Covers(b)) shape = MouseCursor.PointingHand;
        if (engine.HouseAds is { Holds: false } house && house.PromoUnder(box.ToCanvas(Raylib.GetMousePosition())) is not null)
            shape = MouseCursor.PointingHand;
        if (shape == cursor) return;
        Raylib.SetMouseCursor(shape);
        cursor = shape;
    }

    /// <summary>Compiles the 3D shaders and opens the audio device, once the first screen is shown.</summary>
    private void ReadyTheRest()
    {
        world = new WorldRenderer(textures, options.FrameStats ? stats.Draws : null);
        worldSince = Raylib.GetTime();
        drawnScene = null;
        audio = new AudioPlayer(engine, Recorder());
    }

    private WavRecorder? Recorder()
    {
        if (options.RecordAudio is not { } path) return null;
        try
        {
            return WavRecorder.Create(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            engine.Log.Warning($"audio: could not record to {path} ({e.Message}); playing on without a recording", visible: true);
            return null;
        }
    }

    private void Draw(Letterbox box)
    {
        var scene = engine.Scene;
        // Runs once per change of scene, and only with a renderer. Until there is one drawnScene
        // stays null, so the scene already on screen is still prepared in the first frame after
        // ReadyTheRest.
        if (scene != drawnScene && world is not null)
        {
            var (meshes, pictures) = SceneAssets.Of(scene);
            world.Prepare(meshes);
            textures.Prepare(pictures);
            drawnScene = scene;
        }
        Raylib.BeginDrawing();
        var (width, height) = (Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        var pixels = options.FrameStats ? stats.Pixels : null;
        pixels?.Frame(width, height);
        if (world is null)
        {
            Backdrop(scene.Look, width, height, 1f);
            // The window shows the game at once; the fonts and the text atlas are made for the next frame.
            if (framesShown == 0) return;
        }
        else
        {
            insets.Draw(scene, world, box.Scale);
            // The sky clears the frame.
            pixels?.Begin(PixelCounts.World);
            world.Draw(scene, width, height);
            pixels?.End(PixelCounts.World);
            // Falls from 1 to 0 over 0.4 s of real time: 0.1 s after the renderer was made it is
            // 0.75. From 0 down the backdrop is no longer drawn.
            var veil = 1 - (Raylib.GetTime() - worldSince) / WorldFade;
            if (veil > 0) Backdrop(scene.Look, width, height, (float)veil);
        }
        pixels?.Begin(PixelCounts.Interface);
        canvas.Begin(box);
        // Later calls paint over earlier ones, so this order is the stacking: widgets, focus ring,
        // ads, toasts, and the held notice on top.
        widgets.Draw(scene);
        FocusRing.Draw(engine.Ui.KeyboardFocus);
        if (engine.HouseAds is { } house) ads.Draw(house, box.ToCanvas(Raylib.GetMousePosition()));
        toasts.Draw(engine.Notices);
        if (loop.FocusPause.Holding) HeldNotice.Draw(text);
        canvas.End();
        pixels?.End(PixelCounts.Interface);
        // Drawn after canvas.End, so its position is in window pixels and does not follow the
        // letterbox.
        if (engine.Settings.ShowFrameRate) Raylib.DrawFPS(8, 8);
    }

    // Until the 3D is ready its sky stands in for it, drawn with the shader the window opened with; the world then fades in out of it.
    private static void Backdrop(SceneLook look, int width, int height, float alpha)
    {
        // Below full alpha the clear is skipped, since it would wipe out the world that the
        // gradient is blended over.
        if (alpha >= 1) Raylib.ClearBackground(look.SkyHorizon.ToRl());
        Raylib.DrawRectangleGradientV(0, 0, width, height, look.SkyTop.ToRl(alpha), look.SkyHorizon.ToRl(alpha));
    }

    public void Dispose()
    {
        // The audio player and the world are still null if the game quits before ReadyTheRest.
        // Users go before what they were built on: world before textures, atlas before fonts.
        audio?.Dispose();
        input.Dispose();
        insets.Dispose();
        world?.Dispose();
        textures.Dispose();
        atlas.Dispose();
        fonts.Dispose();
    }
}
