namespace Roadhaul.Platform.Services;

/// <summary>What the game asks of the machine: memory, quality, staying awake, vibration, web pages, quitting.</summary>
public sealed class Device
{
    /// <summary>A machine with that much memory in megabytes, or the real machine's when none is given.</summary>
    public Device(int? memoryMegabytes = null) => MemoryMegabytes = memoryMegabytes ?? SystemMemory.Megabytes();

    /// <summary>The machine's memory in megabytes.</summary>
    public int MemoryMegabytes { get; }
    /// <summary>The quality tier last set, 0 (low) to 2 (high); -1 before one is.</summary>
    public int QualityLevel { get; private set; } = -1;
    /// <summary>Whether that tier was to take effect at once, costly changes included.</summary>
    public bool QualityAppliedAtOnce { get; private set; }
    /// <summary>Whether the screen is kept from dimming while the game runs.</summary>
    public bool KeepAwake { get; set; }
    /// <summary>How many times the game has asked for a vibration.</summary>
    public int Vibrations { get; private set; }
    /// <summary>True once the game has asked to quit.</summary>
    public bool QuitRequested { get; private set; }
    /// <summary>The game's identifier in the stores, for its rating page.</summary>
    public string StoreIdentifier { get; init; } = "com.roadhaul.trucks";
    /// <summary>Every web page the game has opened, in order.</summary>
    public List<string> OpenedLinks { get; } = new();

    /// <summary>Set by the window: starts the system's web opener, rumbles a gamepad.</summary>
    public Action<string>? Opener { get; set; }
    /// <summary>Set by the window: rumbles a gamepad.</summary>
    public Action? Rumble { get; set; }

    /// <summary>Sets the quality tier, 0–2; the window applies it.</summary>
    public void SetQualityLevel(int level, bool applyExpensiveChanges)
    {
        QualityLevel = level;
        QualityAppliedAtOnce = applyExpensiveChanges;
    }

    /// <summary>Asks for a short vibration: a gamepad's rumble where there is one.</summary>
    public void Vibrate()
    {
        Vibrations++;
        Rumble?.Invoke();
    }

    /// <summary>Asks the host to quit; the window stops before its next frame.</summary>
    public void Quit() => QuitRequested = true;

    /// <summary>Opens an http or https address with the system opener; anything else is refused.</summary>
    public bool OpenUrl(string address)
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
            return false;
        OpenedLinks.Add(uri.AbsoluteUri);
        Opener?.Invoke(uri.AbsoluteUri);
        return true;
    }
}
