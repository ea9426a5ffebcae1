namespace Roadhaul.Platform.Services;

/// <summary>What the game asks of the machine: memory, quality, staying awake, vibration, web pages, quitting.</summary>
public sealed class Device
{
    public Device(int? memoryMegabytes = null) => MemoryMegabytes = memoryMegabytes ?? SystemMemory.Megabytes();

    public int MemoryMegabytes { get; }
    public int QualityLevel { get; private set; } = -1;
    public bool QualityAppliedAtOnce { get; private set; }
    public bool KeepAwake { get; set; }
    public int Vibrations { get; private set; }
    public bool QuitRequested { get; private set; }
    public string StoreIdentifier { get; init; } = "com.roadhaul.trucks";
    public List<string> OpenedLinks { get; } = new();

    /// <summary>Set by the window: starts the system's web opener, rumbles a gamepad.</summary>
    public Action<string>? Opener { get; set; }
    public Action? Rumble { get; set; }

    public void SetQualityLevel(int level, bool applyExpensiveChanges)
    {
        QualityLevel = level;
        QualityAppliedAtOnce = applyExpensiveChanges;
    }

    public void Vibrate()
    {
        Vibrations++;
        Rumble?.Invoke();
    }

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
