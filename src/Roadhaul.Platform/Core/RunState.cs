namespace Roadhaul.Platform.Core;

/// <summary>
/// What lives for one run of the application (a chosen level, the control scheme): one per engine, fresh when the
/// engine is made. Static members that carry such a value read and write <see cref="Current"/>, the run of the engine
/// that last ran on this flow of control, so two engines on two threads never see each other's values.
/// </summary>
public sealed class RunState
{
    private static readonly AsyncLocal<RunState?> current = new();
    private readonly Dictionary<Type, object> values = new();

    /// <summary>The run of the engine working here; a run of its own for code that runs before any engine.</summary>
    public static RunState Current => current.Value ??= new RunState();

    /// <summary>The engine calls this whenever it works, so the statics it reaches are this run's.</summary>
    public void MakeCurrent()
    {
        // Only a change is stored: setting the flow's value allocates, and the frame loop allocates nothing.
        if (!ReferenceEquals(current.Value, this)) current.Value = this;
    }

    /// <summary>This run's values of one owner, made with their start values the first time they are asked for.</summary>
    public T Of<T>() where T : class, new()
    {
        if (values.TryGetValue(typeof(T), out var found)) return (T)found;
        var made = new T();
        values.Add(typeof(T), made);
        return made;
    }
}
