using Roadhaul.Platform;

namespace Roadhaul.Game.Waypoints;

/// <summary>
/// The engine of a car that a waypoint follower drives: idling while it waits, pulling through its gears as it
/// gathers speed and easing off at its pace. Heard where the car is, like any sound of the world.
/// </summary>
public sealed class FollowerEngine : Behaviour
{
    // Metres a second each gear covers, and the level before distance.
    private const float GearSpan = 4.5f, Level = 0.6f;
    public EngineCharacter Character = EngineCharacter.Plain;
    private EngineSynth? synth;
    private System.Numerics.Vector3 last;
    private float speed;

    protected override void Start()
    {
        synth = new EngineSynth(Character);
        last = Transform.Position;
        GameObject.AddComponent(new AudioSource { Synth = synth, Loop = true, Volume = Level }).Play();
    }

    protected override void Update()
    {
        if (synth is null || Clock.DeltaTime <= 0) return;
        var now = Transform.Position;
        var was = speed;
        speed += ((now - last).Length() / Clock.DeltaTime - speed) * MathF.Min(1, Clock.DeltaTime * 4);
        last = now;
        var revs = speed < 0.5f ? 0.18f : 0.25f + 0.5f * (speed % GearSpan) / GearSpan;
        var pulling = speed > was + 0.01f;
        synth.TargetHz = Character.Hz * 1.3f * (0.55f + 1.5f * revs);
        synth.Throttle = pulling ? 0.6f : 0.1f;
        synth.Load = pulling ? 0.5f : 0;
    }
}
