using System.Collections;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Roadhaul.Platform.Core;

/// <summary>Game code attached to an object. Gets lifecycle, frame, physics and trigger callbacks while enabled and active.</summary>
// Delayed calls and messages find methods by name, so a trimmed build keeps every method of every behaviour.
[DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicMethods | DynamicallyAccessedMemberTypes.NonPublicMethods)]
public abstract class Behaviour : Component
{
    private bool awoken;
    internal bool Started;

    protected GameClock Clock => Engine.Clock;
    protected Prefs Prefs => Engine.Prefs;
    protected GameSettings Settings => Engine.Settings;
    protected SceneManager Scenes => Engine.Scenes;
    protected IAdService? Ads => Engine.Ads;
    protected InputState Input => Engine.Input;
    protected Device Device => Engine.Device;
    protected Log Log => Engine.Log;

    protected virtual void Awake() { }
    protected virtual void OnEnable() { }
    protected virtual void OnDisable() { }
    protected virtual void Start() { }
    protected virtual void Update() { }
    protected virtual void FixedUpdate() { }
    protected virtual void LateUpdate() { }
    protected virtual void OnTriggerEnter(Collider other) { }
    protected virtual void OnTriggerStay(Collider other) { }
    protected virtual void OnTriggerExit(Collider other) { }
    protected virtual void OnCollisionEnter(Collision collision) { }
    protected virtual void OnDestroy() { }

    internal void CallStart() => Guard(static (b, _) => b.Start(), 0);
    internal void CallUpdate() => Guard(static (b, _) => b.Update(), 0);
    internal void CallFixedUpdate() => Guard(static (b, _) => b.FixedUpdate(), 0);
    internal void CallLateUpdate() => Guard(static (b, _) => b.LateUpdate(), 0);
    internal void CallTriggerEnter(Collider other) => Guard(static (b, o) => b.OnTriggerEnter(o), other);
    internal void CallTriggerStay(Collider other) => Guard(static (b, o) => b.OnTriggerStay(o), other);
    internal void CallTriggerExit(Collider other) => Guard(static (b, o) => b.OnTriggerExit(o), other);
    internal void CallCollisionEnter(Collision collision) => Guard(static (b, c) => b.OnCollisionEnter(c), collision);

    // The callbacks are static lambdas, cached once, so guarding them allocates nothing per frame.
    private void Guard<T>(Action<Behaviour, T> callback, T argument)
    {
        try
        {
            callback(this, argument);
        }
        catch (Exception fault) when (Engine.Faults.Isolate)
        {
            Engine.Faults.Report(this, fault);
        }
    }

    /// <summary>The parameterless method of that name, public or not, that messages and delayed calls run.</summary>
    internal static MethodInfo? Method(Behaviour behaviour, string name) =>
        behaviour.GetType().GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);

    /// <summary>Starts a timed sequence; it runs to its first wait at once.</summary>
    public Sequence StartSequence(IEnumerator routine) => Engine.Sequences.Start(this, routine);

    public void StopAllSequences() => Engine.Sequences.StopAll(this);

    /// <summary>Calls the parameterless method of that name after that many seconds of game time.</summary>
    public void Invoke(string method, float seconds) => Engine.Delayed.Schedule(this, method, seconds);

    /// <summary>Calls the method after that many seconds, or sooner once the player presses on: the wait of a loading screen.</summary>
    public void InvokeSkippable(string method, float seconds) => Engine.Delayed.Schedule(this, method, seconds, endsOnPress: true);

    /// <summary>Cancels every pending delayed call of this behaviour.</summary>
    public void CancelInvoke() => Engine.Delayed.CancelAll(this);

    public bool IsInvoking(string method) => Engine.Delayed.IsPending(this, method);

    internal override void ActivationChanged(bool nowActive)
    {
        if (nowActive && !awoken) { awoken = true; Guard(static (b, _) => b.Awake(), 0); }
        if (!Enabled) return;
        CallEnabled(nowActive);
    }

    private protected override void EnabledChanged(bool wasLive)
    {
        if (!Scene.IsLive || !GameObject.ActiveInHierarchy) return;
        if (!awoken) { awoken = true; Guard(static (b, _) => b.Awake(), 0); }
        CallEnabled(Enabled);
    }

    private void CallEnabled(bool on)
    {
        if (on) Guard(static (b, _) => b.OnEnable(), 0);
        else Guard(static (b, _) => b.OnDisable(), 0);
    }

    internal override void Detached()
    {
        Engine.Sequences.StopAll(this);
        Engine.Delayed.CancelAll(this);
        Guard(static (b, _) => b.OnDestroy(), 0);
    }
}
