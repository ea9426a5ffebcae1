/*
 * Turns the command-line arguments into one object that the start-up code reads. Parse walks the
 * arguments once, splitting each into a name and an optional inline value, and the small
 * converters at the end turn the text into checked numbers or strings. Every refusal is an
 * OptionsException, which Program prints with the usage text before it exits with code 2. Scene
 * names are checked separately by CheckScene, after Parse, because the list of scenes comes from
 * the game.
 */
using System.Globalization;

namespace Roadhaul.Desktop.Options;

/// <summary>What the command line asked for; <see cref="Parse"/> rejects anything it does not know.</summary>
public sealed class HostOptions
{
    /// <summary>The options, under the name the program was started by.</summary>
    public static string Usage(string program) => $"Usage: {program} [options]\n" + Options;

    /// <summary>
    /// Shown by Usage under the line naming the program. The defaults and ranges here are typed by
    /// hand, so a change to a property's default or to a limit in Parse has to be repeated in this
    /// text.
    /// </summary>
    private const string Options = """
          --fullscreen            start in borderless fullscreen this run (F11 toggles)
          --width N               window width in pixels this run (default: the settings' size, 1280)
          --height N              window height in pixels this run (default: the settings' size, 720)
          --data-dir DIR          keep saved progress in DIR
          --no-ads                run without the house ads
          --first-interstitial S  let the first full-screen promotion show after S seconds of play
                                  (default 180), to try it out
          --scene NAME            start at that scene instead of the start-up screen
          --quality N             play at quality tier N (0 to 2) instead of the one the start-up screen
                                  picks from the machine's memory
          --screenshot PATH       save a PNG of the window ...
          --at SECONDS            ... once the run has lasted that long (repeat the pair for more shots)
          --quit-after SECONDS    exit after that many seconds
          --record-audio PATH     write what the game plays to PATH, a 48 kHz 16-bit stereo WAV (also
                                  without a sound device); it is finished when the game closes
          --frame-stats           print "first frame" when it is shown, and the median and p99 frame time and
                                  the CPU per frame on exit
          --verbose               print the game's log on the terminal too (it is always kept in
                                  roadhaul.log: on Linux in $XDG_STATE_HOME/roadhaul, by default
                                  ~/.local/state/roadhaul; on Windows in %LOCALAPPDATA%\Roadhaul; on macOS
                                  in ~/Library/Logs/Roadhaul)
          --help                  show this text
        """;

    public bool Help { get; private set; }
    public bool Fullscreen { get; private set; }
    /// <summary>
    /// Giving only one of width and height still sets SizeGiven, and the other keeps its default:
    /// --width 1000 alone yields 1000 by 720.
    /// </summary>
    public int Width { get; private set; } = 1280;
    /// <summary>A size given on the command line holds for this run instead of the one in the settings.</summary>
    public bool SizeGiven { get; private set; }
    public int Height { get; private set; } = 720;
    public string? DataDir { get; private set; }
    public bool NoAds { get; private set; }
    /// <summary>Seconds of play before the first interstitial may show, when given.</summary>
    public float? FirstInterstitial { get; private set; }
    public string? Scene { get; private set; }
    /// <summary>
    /// Null means not given, which keeps it distinct from tier 0, a valid choice.
    /// </summary>
    public int? Quality { get; private set; }
    public List<Screenshot> Screenshots { get; } = new();
    public float? QuitAfter { get; private set; }
    public string? RecordAudio { get; private set; }
    public bool FrameStats { get; private set; }
    public bool Verbose { get; private set; }

    /// <summary>Reads the arguments; throws <see cref="OptionsException"/> with a message for the player.</summary>
    public static HostOptions Parse(IReadOnlyList<string> args)
    {
        var o = new HostOptions();
        // The path of a --screenshot still waiting for its --at; null when no pair is open.
        string? pendingShot = null;
        for (var i = 0; i < args.Count; i++)
        {
            var (name, inline) = Split(args[i]);
            // Yields the current option's value, inline or from the next argument. In the second
            // case it moves the loop's own index, so call it once per option: with "--width 800
            // --no-ads", i goes from 0 to 1 here and the loop goes on at 2.
            string Value()
            {
                if (inline is not null) return inline;
                // A following "--" word counts as the next option, so "--scene --no-ads" fails
                // here; a value that begins that way must be written with "=". A single dash
                // passes, so "--width -5" reaches the range check instead.
                if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
                    throw new OptionsException($"{name} needs a value");
                return args[++i];
            }
            switch (name)
            {
                // Parsing goes on after this, so a bad argument elsewhere is still refused even
                // when help is asked for.
                case "--help" or "-h": o.Help = true; break;
                case "--fullscreen": o.Fullscreen = true; break;
                case "--no-ads": o.NoAds = true; break;
                case "--frame-stats": o.FrameStats = true; break;
                case "--verbose": o.Verbose = true; break;
                case "--width": o.Width = Int(name, Value(), 320, 7680); o.SizeGiven = true; break;
                case "--height": o.Height = Int(name, Value(), 240, 4320); o.SizeGiven = true; break;
                case "--data-dir": o.DataDir = Text(name, Value()); break;
                case "--scene": o.Scene = Text(name, Value()); break;
                case "--quality": o.Quality = Int(name, Value(), 0, 2); break;
                case "--first-interstitial": o.FirstInterstitial = Seconds(name, Value(), allowZero: true); break;
                case "--quit-after": o.QuitAfter = Seconds(name, Value(), allowZero: false); break;
                case "--record-audio":
                    o.RecordAudio = Text(name, Value());
                    // Checked while parsing, so an unwritable path ends the run before any window
                    // opens.
                    if (OutputTarget.Problem(name, o.RecordAudio, ".wav") is { } unwritable) throw new OptionsException(unwritable);
                    break;
                case "--screenshot":
                    if (pendingShot is not null) throw new OptionsException($"--screenshot {pendingShot} needs --at SECONDS");
                    pendingShot = Text(name, Value());
                    if (OutputTarget.Problem("--screenshot", pendingShot, ".png") is { } problem) throw new OptionsException(problem);
                    break;
                case "--at":
                    if (pendingShot is null) throw new OptionsException("--at belongs after --screenshot PATH");
                    // Pairs add up in the order given, whereas repeating a single-valued option
                    // keeps the last value.
                    o.Screenshots.Add(new Screenshot(pendingShot, Seconds(name, Value(), allowZero: true)));
                    pendingShot = null;
                    break;
                default: throw new OptionsException($"unknown option '{args[i]}'");
            }
            // Options that take a value have used the inline text by now; for a switch it would be
            // silently ignored, so "--no-ads=false" is refused rather than read as plain --no-ads.
            if (inline is not null && name is "--help" or "-h" or "--fullscreen" or "--no-ads" or "--frame-stats" or "--verbose")
                throw new OptionsException($"{name} takes no value");
        }
        if (pendingShot is not null) throw new OptionsException($"--screenshot {pendingShot} needs --at SECONDS");
        // Done after the loop because the two options may come in either order. A shot due exactly
        // at the quit time is accepted.
        if (o.QuitAfter is { } quit && o.Screenshots.Any(s => s.At > quit))
            throw new OptionsException("a screenshot is due after --quit-after; it would never be taken");
        return o;
    }

    /// <summary>Refuses a start scene the game does not have; checked before the save is opened.</summary>
    public void CheckScene(IEnumerable<string> scenes)
    {
        // Without --scene there is nothing to check. A failed lookup goes through the names a
        // second time for the message, so the sequence must be repeatable.
        if (Scene is { } name && !scenes.Contains(name))
            throw new OptionsException($"there is no scene '{name}'. Scenes: {string.Join(", ", scenes)}");
    }

    private static (string Name, string? Inline) Split(string arg)
    {
        // Only the first "=" splits: "--data-dir=a=b" gives "--data-dir" and "a=b". An index above
        // 2 requires a name after the dashes, so "--=x" stays whole and ends up as an unknown
        // option.
        var eq = arg.IndexOf('=');
        return arg.StartsWith("--", StringComparison.Ordinal) && eq > 2 ? (arg[..eq], arg[(eq + 1)..]) : (arg, null);
    }

    /// <summary>
    /// Both limits are allowed. Text that is no integer, or too large for an int, gets the same
    /// message as a number out of range.
    /// </summary>
    private static int Int(string name, string value, int min, int max) =>
        int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) && n >= min && n <= max
            ? n
            : throw new OptionsException($"{name} wants a whole number from {min} to {max}, not '{value}'");

    /// <summary>
    /// The invariant culture makes "1.5" read alike on any machine. The finite check is needed
    /// because "NaN" and "Infinity" parse successfully, and an infinite time would pass the test
    /// for above zero.
    /// </summary>
    private static float Seconds(string name, string value, bool allowZero) =>
        float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var s) && float.IsFinite(s) && (s > 0 || (allowZero && s == 0))
            ? s
            : throw new OptionsException($"{name} wants a number of seconds{(allowZero ? "" : " above 0")}, not '{value}'");

    /// <summary>
    /// Catches "--scene=" and a quoted empty argument, which Value hands on as an empty string.
    /// </summary>
    private static string Text(string name, string value) =>
        value.Length > 0 ? value : throw new OptionsException($"{name} needs a value");
}
