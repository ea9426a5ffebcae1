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

    /// <summary>The engine's game clock.</summary>
    protected GameClock Clock => Engine.Clock;
    /// <summary>The progress store.</summary>
    protected Prefs Prefs => Engine.Prefs;
    /// <summary>The player's settings.</summary>
    protected GameSettings Settings => Engine.Settings;
    /// <summary>Scene loading.</summary>
    protected SceneManager Scenes => Engine.Scenes;
    /// <summary>The advertising service; null when the game plays without one.</summary>
    protected IAdService? Ads => Engine.Ads;
    /// <summary>This frame's input.</summary>
    protected InputState Input => Engine.Input;
    /// <summary>The machine the game runs on: memory, quality level.</summary>
    protected Device Device => Engine.Device;
    /// <summary>The run's log.</summary>
    protected Log Log => Engine.Log;

    /// <summary>Called once, the first time its object is active in a live scene, before <see cref="OnEnable"/>.</summary>
    protected virtual void Awake() { }
    /// <summary>Called whenever the behaviour becomes live: enabled on an active object.</summary>
    protected virtual void OnEnable() { }
    /// <summary>Called whenever the behaviour stops being live.</summary>
    protected virtual void OnDisable() { }
    /// <summary>Called once before the behaviour's first update, at the start of the first frame it is live.</summary>
    protected virtual void Start() { }
    /// <summary>Called once a frame while live, after the fixed steps.</summary>
    protected virtual void Update() { }
    /// <summary>Called at every fixed step of 0.02 s of game time while live, before the physics step.</summary>
    protected virtual void FixedUpdate() { }
    /// <summary>
    /// Called once a frame while live, after every <see cref="Update"/> and the due waits: cameras follow here.
    /// </summary>
    protected virtual void LateUpdate() { }
    /// <summary>
    /// Called when a collider enters a trigger this object or its body owns, or this enters a trigger.
    /// </summary>
    protected virtual void OnTriggerEnter(Collider other) { }
    /// <summary>Called at each fixed step while a collider stays in the trigger.</summary>
    protected virtual void OnTriggerStay(Collider other) { }
    /// <summary>Called when a collider leaves the trigger.</summary>
    protected virtual void OnTriggerExit(Collider other) { }
    /// <summary>Called when this object's body first touches a solid.</summary>
    protected virtual void OnCollisionEnter(Collision collision) { }
    /// <summary>Called once when the behaviour's object is destroyed or its scene unloads.</summary>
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

    /// <summary>Stops every sequence this behaviour started.</summary>
    public void StopAllSequences() => Engine.Sequences.StopAll(this);

    /// <summary>Calls the parameterless method of that name after that many seconds of game time.</summary>
    public void Invoke(string method, float seconds) => Engine.Delayed.Schedule(this, method, seconds);

    /// <summary>Calls the method after that many seconds, or sooner once the player presses on: the wait of a loading screen.</summary>
    public void InvokeSkippable(string method, float seconds) => Engine.Delayed.Schedule(this, method, seconds, endsOnPress: true);

    /// <summary>Cancels every pending delayed call of this behaviour.</summary>
    public void CancelInvoke() => Engine.Delayed.CancelAll(this);

    /// <summary>Whether a delayed call of that method is pending.</summary>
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
