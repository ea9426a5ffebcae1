using System.Diagnostics;
using System.Globalization;
using System.Runtime.CompilerServices;
using Raylib_cs;
using Roadhaul.Desktop.Window;

// Opens a window like the game's, draws one frame with a line of text, says so, and waits to be closed: the yardstick
// for the game's launch. With "--frames-for S W H" it draws a cleared window of that size at the game's 60 Hz for
// S seconds and prints the game's frame-time line: the yardstick for its frame times and CPU per frame.
if (args.Length == 4 && args[0] == "--frames-for")
{
    Timed(double.Parse(args[1], CultureInfo.InvariantCulture), int.Parse(args[2], CultureInfo.InvariantCulture), int.Parse(args[3], CultureInfo.InvariantCulture));
    return;
}
Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
Raylib.InitWindow(1280, 720, "Minimal window");
Raylib.BeginDrawing();
Raylib.ClearBackground(Color.DarkBlue);
Raylib.DrawText("first frame", 40, 40, 40, Color.RayWhite);
Raylib.EndDrawing();
Console.WriteLine("first frame");
while (!Raylib.WindowShouldClose())
{
    Raylib.BeginDrawing();
    Raylib.ClearBackground(Color.DarkBlue);
    Raylib.EndDrawing();
}
Raylib.CloseWindow();

// Apart, so the launch figure never loads the game's assembly.
[MethodImpl(MethodImplOptions.NoInlining)]
static void Timed(double seconds, int width, int height)
{
    Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
    Raylib.InitWindow(width, height, "Minimal window");
    var stats = new FrameStats();
    var run = Stopwatch.StartNew();
    while (!Raylib.WindowShouldClose() && run.Elapsed.TotalSeconds < seconds)
    {
        var start = Stopwatch.GetTimestamp();
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.DarkBlue);
        Raylib.EndDrawing();
        stats.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        var spare = 1.0 / 60 - Stopwatch.GetElapsedTime(start).TotalSeconds;
        if (spare > 0.001) Thread.Sleep(TimeSpan.FromSeconds(spare));
    }
    Console.WriteLine(stats.Summary());
    Raylib.CloseWindow();
}
