using System.Numerics;

namespace Roadhaul.Platform.Vehicles;

/// <summary>
/// Knocks and crashes by how hard the vehicle hits something: the change of its own velocity in the step of the
/// contact, or for something much lighter (a cone, a crate) how fast it was sent off, which knocks but never crashes.
/// A touch makes no sound, a bump a knock, a hard impact a crash, each louder the harder it was.
/// </summary>
public sealed class ImpactSounds : Behaviour
{
    /// <summary>Speed changes in m/s: below the first nothing is heard, from the second on it is a crash, full at the third.</summary>
    public const float TouchBelow = 1.5f, CrashFrom = 4f, FullAt = 12f;
    /// <summary>What weighs less than this share of the vehicle barely slows it, so it is heard by how fast it flies off.</summary>
    public const float LightShare = 0.1f;

    /// <summary>The sound of a bump.</summary>
    public SoundClip? Knock;
    /// <summary>The sound of a hard impact.</summary>
    public SoundClip? Crash;
    /// <summary>The volume of each clip at the hardest impact.</summary>
    public float KnockLevel = 1f, CrashLevel = 1f;
    /// <summary>Tags of what the mode sounds itself when hit, so one hit makes one sound.</summary>
    public List<string> QuietTags = new();
    /// <summary>The source the knock plays through.</summary>
    public AudioSource? KnockSource;
    /// <summary>The source the crash plays through.</summary>
    public AudioSource? CrashSource;
    private RigidBody? body;
    private VehicleController? vehicle;
    private Vector3 before;
    private double soundedAt = -1;
    private float soundedStrength;

    /// <inheritdoc/>
    protected override void Start()
    {
        body = GetComponent<RigidBody>();
        vehicle = GetComponent<VehicleController>();
        KnockSource ??= GameObject.AddComponent(new AudioSource { Clip = Knock });
        CrashSource ??= GameObject.AddComponent(new AudioSource { Clip = Crash });
        // The player's own vehicle is heard in the middle, as its engine is.
        KnockSource.Centred = CrashSource.Centred = vehicle?.IsPlayer ?? false;
    }

    // Runs before the physics step, so the contact's event finds the velocity the impact changed.
    /// <inheritdoc/>
    protected override void FixedUpdate()
    {
        if (body is not null) before = body.Velocity;
    }

    /// <inheritdoc/>
    protected override void OnCollisionEnter(Collision collision)
    {
        if (body is null || QuietTags.Contains(collision.Tag)) return;
        var strength = (body.Velocity - before).Length();
        if (collision.Collider.LiveBody is { IsKinematic: false } other && other.Mass < body.Mass * LightShare)
            strength = MathF.Max(strength, MathF.Min(other.Velocity.Length(), CrashFrom * 0.99f));
        // Two colliders met in one step are one impact, as loud as the harder.
        if (Clock.Time == soundedAt && strength <= soundedStrength) return;
        if (!Sound(strength)) return;
        soundedAt = Clock.Time;
        soundedStrength = strength;
    }

    /// <summary>Plays the sound an impact of that strength makes; false for a touch.</summary>
    public bool Sound(float strength)
    {
        if (strength < TouchBelow || KnockSource is null || CrashSource is null) return false;
        var crash = strength >= CrashFrom;
        // A knock after a crash rings beside it: the crash is not cut short by the bounce that follows it.
        var source = crash ? CrashSource : KnockSource;
        source.Volume = (crash ? CrashLevel : KnockLevel) * VolumeOf(strength);
        // Harder hits ring a little lower.
        source.Pitch = crash ? 1.1f - 0.2f * Math.Clamp((strength - CrashFrom) / (FullAt - CrashFrom), 0f, 1f) : 1f;
        source.Play();
        return true;
    }

    /// <summary>A knock at the threshold is a fifth of a full crash; loudness rises with strength up to it.</summary>
    public static float VolumeOf(float strength) =>
        strength < TouchBelow ? 0f : 0.2f + 0.8f * Math.Clamp((strength - TouchBelow) / (FullAt - TouchBelow), 0f, 1f);
}
