namespace Roadhaul.Desktop.Options;

/// <summary>A PNG of the window to save once the run has lasted <see cref="At"/> seconds.</summary>
public readonly record struct Screenshot(string Path, float At);
