namespace Roadhaul.Desktop.Options;

/// <summary>A command line the window cannot run with; the message says what to change.</summary>
public sealed class OptionsException(string message) : Exception(message);
