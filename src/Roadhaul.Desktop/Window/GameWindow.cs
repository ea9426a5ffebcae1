using System.Diagnostics;
using Raylib_cs;
using Roadhaul.Desktop.Audio;
using Roadhaul.Desktop.Input;
using Roadhaul.Desktop.Options;
using Roadhaul.Desktop.Rendering;
using Roadhaul.Desktop.Services;
using Roadhaul.Desktop.Ui;
using Roadhaul.Game;
using Roadhaul.Game.Shell;
using Roadhaul.Platform;

namespace Roadhaul.Desktop.Window;

/// <summary>The game in a window: reads input, runs a frame, draws the world, the widgets, the ads and notices.</summary>
internal sealed class GameWindow : IDisposable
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
    // Made after the first frame: the title and its loading bar show before the 3D shaders and the audio device are ready.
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
    private readonly DisplaySettings display;
    private readonly FocusPause focusPause = new();
    private Scene? drawnScene;
    private MouseCursor cursor = MouseCursor.Default;
    private bool closingPress;

    private GameWindow(Engine engine, HostOptions options, GameFonts.Loading faces)
    {
        this.engine = engine;
        this.options = options;
        fonts = new GameFonts(faces);
        atlas = new TextAtlas(fonts, canvas);
        text = new TextPainter(atlas, fonts, canvas);
        widgets = new WidgetPainter(text, textures, canvas);
        ads = new AdPainter(text);
        toasts = new NoticeToasts(text);
        screenshots = new Screenshots(options.Screenshots);
        engine.Device.Opener = new SystemOpener(engine.Log).Open;
        engine.Device.Rumble = GamepadRumble.Buzz;
        display = new DisplaySettings(engine.Settings);
    }

    /// <summary>Runs the game; the options have been checked, so nothing here refuses them after the save is open.</summary>
    public static int Run(HostOptions options)
    {
        // The glyphs rasterise while the save is read and the window opens.
        var faces = GameFonts.Rasterise(Path.Combine(AppContext.BaseDirectory, "Assets"));
        var folder = DataFolder.Resolve(options.DataDir);
        var prefs = Prefs.Open(folder);
        var settings = GameSettings.Open(folder);
        var engine = RoadhaulGame.CreateEngine(prefs, new EngineOptions { NoAds = options.NoAds, IsolateFaults = true, Settings = settings });
        if (options.Quality is { } tier) QualityTier.Use(engine.Device, tier);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(DisplaySettings.StartFlags(settings));
        var (width, height) = DisplaySettings.StartSize(settings, options);
        Raylib.InitWindow(width, height, "Roadhaul");
        if (!Raylib.IsWindowReady())
        {
            Console.Error.WriteLine("roadhaul: could not open a window (is a display available? DISPLAY is '" + Environment.GetEnvironmentVariable("DISPLAY") + "')");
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
            if (options.FrameStats) Console.WriteLine(window.stats.Summary());
            return 0;
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    private void Loop()
    {
        double run = 0;
        var last = Stopwatch.GetTimestamp();
        var first = true;
        while (!Raylib.WindowShouldClose() && !engine.Device.QuitRequested)
        {
            var start = Stopwatch.GetTimestamp();
            var delta = first ? (float)FramePeriod : (float)Math.Min(Stopwatch.GetElapsedTime(last, start).TotalSeconds, MaxFrameDelta);
            last = start;
            first = false;

            display.Update();
            var box = Letterbox.For(Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), engine.Settings.InterfaceScale);
            var held = focusPause.Hold(engine, Raylib.IsWindowFocused(), focusPause.Holding && AnyPress());
            var blocked = OverlaysTakePress(box);
            if (!held)
            {
                input.Read(engine.Input, box, blocked, engine.Ui.Focused is not null, engine.Log);
                engine.Frame(delta);
            }
            audio?.Update(engine, held);
            ShowPointerShape(blocked, box);

            Draw(box);
            run += delta;
            screenshots.SaveDue(run, engine.Log);
            Raylib.EndDrawing();
            // What the launch benchmark waits for.
            if (world is null && options.FrameStats) Console.WriteLine("first frame");
            if (!held) engine.EndFrame();
            stats.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);

            if (world is null) ReadyTheRest();
            fonts.LoadTheRest();
            if (options.QuitAfter is { } quit && run >= quit) break;
            var spare = FramePeriod - Stopwatch.GetElapsedTime(start).TotalSeconds;
            if (spare > 0.001) Thread.Sleep(TimeSpan.FromSeconds(spare));
        }
    }

    /// <summary>
    /// Presses that belong to what the window draws over the game. A click on a notice puts it away. While an
    /// interstitial is open the game gets no presses; its close button, Escape or B closes it, its button follows it.
    /// A click on a banner follows its promotion. The press taken is not handed on to what lies behind.
    /// </summary>
    private bool OverlaysTakePress(Letterbox box)
    {
        if (closingPress && !Raylib.IsMouseButtonDown(MouseButton.Left) && !Raylib.IsKeyDown(KeyboardKey.Escape) && !Raylib.IsGamepadButtonDown(0, GamepadButton.RightFaceRight))
            closingPress = false;
        var pointer = box.ToCanvas(Raylib.GetMousePosition());
        var click = Raylib.IsMouseButtonPressed(MouseButton.Left);
        if (click && toasts.Box is { } notice && notice.Contains(pointer))
        {
            toasts.Dismiss();
            closingPress = true;
            return true;
        }
        if (engine.HouseAds is not { } house) return closingPress;
        if (house.InterstitialOpen)
        {
            // Esc, or B on a gamepad, as it backs out of everything else.
            var escape = Raylib.IsKeyPressed(KeyboardKey.Escape) || Raylib.IsGamepadButtonPressed(0, GamepadButton.RightFaceRight);
            if ((click && AdPainter.CloseButton.Contains(pointer)) || escape) house.CloseInterstitial();
            else if (click && AdPainter.InterstitialButton.Contains(pointer) && house.InterstitialPromo is { } shown) house.Open(shown);
            // The click or Escape that closed the ad stays the ad's until it is let go.
            closingPress |= click || escape;
            return true;
        }
        if (click && AdPainter.PromoUnder(house, Raylib.GetTime(), pointer) is { } promo)
        {
            house.Open(promo);
            closingPress = true;
        }
        return closingPress;
    }

    private static bool AnyPress() =>
        Raylib.GetKeyPressed() != 0 || Raylib.IsMouseButtonPressed(MouseButton.Left) || Raylib.GetGamepadButtonPressed() != (int)GamepadButton.Unknown;

    private void ShowPointerShape(bool blocked, Letterbox box)
    {
        var shape = MouseCursor.Default;
        if (!blocked)
            foreach (var b in engine.Scene.All<Button>())
                if (b.Hovered && b.CanPress) shape = MouseCursor.PointingHand;
        if (engine.HouseAds is { InterstitialOpen: false } house && AdPainter.PromoUnder(house, Raylib.GetTime(), box.ToCanvas(Raylib.GetMousePosition())) is not null)
            shape = MouseCursor.PointingHand;
        if (shape == cursor) return;
        Raylib.SetMouseCursor(shape);
        cursor = shape;
    }

    /// <summary>Compiles the 3D shaders and opens the audio device, once the first frame is on screen.</summary>
    private void ReadyTheRest()
    {
        world = new WorldRenderer(textures, options.FrameStats ? stats.Draws : null);
        worldSince = Raylib.GetTime();
        drawnScene = null;
        audio = new AudioPlayer(engine);
    }

    private void Draw(Letterbox box)
    {
        var scene = engine.Scene;
        if (scene != drawnScene && world is not null)
        {
            var (meshes, pictures) = SceneAssets.Of(scene);
            world.Prepare(meshes);
            textures.Prepare(pictures);
            drawnScene = scene;
        }
        Raylib.BeginDrawing();
        var (width, height) = (Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        if (world is null) Backdrop(scene.Look, width, height, 1f);
        else
        {
            // The sky clears the frame.
            world.Draw(scene, width, height);
            var veil = 1 - (Raylib.GetTime() - worldSince) / WorldFade;
            if (veil > 0) Backdrop(scene.Look, width, height, (float)veil);
        }
        canvas.Begin(box);
        widgets.Draw(scene);
        FocusRing.Draw(engine.Ui.KeyboardFocus);
        var now = Raylib.GetTime();
        if (engine.HouseAds is { } house) ads.Draw(house, now, box.ToCanvas(Raylib.GetMousePosition()));
        toasts.Draw(engine.Log.Notices, now);
        if (focusPause.Holding) HeldNotice.Draw(text);
        canvas.End();
        if (engine.Settings.ShowFrameRate) Raylib.DrawFPS(8, 8);
    }

    // Until the 3D is ready its sky stands in for it, drawn with the shader the window opened with; the world then fades in out of it.
    private static void Backdrop(SceneLook look, int width, int height, float alpha)
    {
        if (alpha >= 1) Raylib.ClearBackground(look.SkyHorizon.ToRl());
        Raylib.DrawRectangleGradientV(0, 0, width, height, look.SkyTop.ToRl(alpha), look.SkyHorizon.ToRl(alpha));
    }

    public void Dispose()
    {
        audio?.Dispose();
        world?.Dispose();
        textures.Dispose();
        atlas.Dispose();
        fonts.Dispose();
    }
}
