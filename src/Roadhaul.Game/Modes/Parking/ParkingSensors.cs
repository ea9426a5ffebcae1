using System.Numerics;
using Roadhaul.Platform.Vehicles;
using Roadhaul.Platform;

namespace Roadhaul.Game.Modes.Parking;

/// <summary>
/// Parking sensors: casts from the corners and the middle of both bumpers find the nearest obstacle ahead and behind;
/// the bars light up as it comes closer and the beep quickens until it sounds without a break.
/// </summary>
public sealed class ParkingSensors : Behaviour
{
    /// <summary>Farther than this nothing is reported and the sensors are silent.</summary>
    public const float Range = 2.5f;
    /// <summary>Closer than this the beep no longer pauses.</summary>
    public const float Solid = 0.35f;
    private const float SlowestBeep = 1.6f;
    private const float FastestBeep = 12f;
    private const float CastRadius = 0.18f;
    private const float CastHeight = 0.55f;

    public VehicleController Vehicle = null!;
    public AudioSource Beep = null!;
    /// <summary>Front bars from the car outwards; a bar lights while the obstacle is nearer than its share of the range.</summary>
    public List<Image> FrontBars = new();
    public List<Image> RearBars = new();
    /// <summary>The colour of each bar when lit, nearest first.</summary>
    public List<Color> Lit = new() { Color.Hex(0xFF3B30), Color.Hex(0xF5A623), Color.Hex(0x3DDC5C) };
    public Color Dark = new(1, 1, 1, 0.12f);

    private float sinceBeep;

    /// <summary>Distance to the nearest obstacle ahead and behind, or <see cref="Range"/> when there is none.</summary>
    public float Front { get; private set; } = Range;
    public float Rear { get; private set; } = Range;
    public float Nearest => MathF.Min(Front, Rear);

    /// <summary>Beeps a second at the nearest distance: none beyond the range, rising as the gap closes.</summary>
    public static float RateAt(float distance)
    {
        if (distance >= Range) return 0;
        if (distance <= Solid) return FastestBeep;
        var closeness = 1f - (distance - Solid) / (Range - Solid);
        return SlowestBeep + (FastestBeep - SlowestBeep) * closeness * closeness;
    }

    public float BeepRate => RateAt(Nearest);

    protected override void Update()
    {
        Front = Sweep(1f);
        Rear = Sweep(-1f);
        Show(FrontBars, Front);
        Show(RearBars, Rear);
        var rate = BeepRate;
        if (rate <= 0)
        {
            sinceBeep = 0;
            return;
        }
        var interval = 1f / rate;
        sinceBeep += Clock.DeltaTime;
        if (sinceBeep < interval) return;
        // Keep the remainder, so the rhythm holds whatever the frame rate.
        sinceBeep = MathF.Min(sinceBeep - interval, interval);
        Beep.Play();
    }

    /// <summary>The nearest hit of three casts from one bumper: both corners, angled outwards a little, and the middle.</summary>
    private float Sweep(float side)
    {
        var box = Vehicle.GetComponent<BoxCollider>()!;
        var t = Vehicle.Transform;
        var end = box.Center.Z + side * box.Size.Z / 2;
        var half = box.Size.X / 2 - CastRadius;
        var forward = t.Forward * side;
        var nearest = Range;
        for (var i = -1; i <= 1; i++)
        {
            var origin = Vector3.Transform(new Vector3(half * i, CastHeight, end - side * CastRadius), t.WorldMatrix);
            var direction = Vector3.Normalize(forward + t.Right * (0.35f * i));
            if (Scene.Physics.SphereCast(origin, CastRadius, direction, Range, out var hit, Vehicle.Body))
                nearest = MathF.Min(nearest, MathF.Max(0, hit.Distance - CastRadius));
        }
        return nearest;
    }

    private void Show(List<Image> bars, float distance)
    {
        for (var i = 0; i < bars.Count; i++)
            bars[i].Color = distance < Range * (i + 1) / bars.Count ? Lit[i] : Dark;
    }
}
