using System.Numerics;
using Roadhaul.Platform;

namespace Roadhaul.Game.Scenes.Kit;

/// <summary>
/// What the driver sees from the seat: the dashboard, the pillars and roof framing the windscreen, door panels under
/// the side windows, and a steering wheel. The outer shell is not drawn from inside, so the cab is lined here.
/// </summary>
public static class CabInterior
{
    private const float Lining = 0.04f;
    private static readonly Color Panel = Color.Hex(0x4A4F57);
    private static readonly Color Pillar = Color.Hex(0x353A41);
    private static readonly Color Headliner = Color.Hex(0xD9D6CE);
    private static readonly Color DashTop = Color.Hex(0x1F2226);
    private static readonly Color Dial = Color.Hex(0x0E1013);
    private static readonly Color WheelRim = Color.Hex(0x181A1D);
    private static readonly Color SeatCloth = Color.Hex(0x2E3A4E);
    /// <summary>Seen from inside, the glass only just tints the world.</summary>
    private static readonly Color InsideGlass = Color.Hex(0xBFDDF2).WithAlpha(0.28f);

    /// <summary>Lines the cab of a design into its body mesh and adds the inside face of its windows to the glass mesh.</summary>
    public static void Build(MeshBuilder m, MeshBuilder glass, VehicleDesign d)
    {
        var f = CabFrame.Of(d);
        var seat = d.Tuning.Cockpit;
        var x = f.HalfWidth - Lining;
        var front = f.Front - Lining;
        var back = f.Back + Lining;
        var roof = f.Roof - Lining;
        var floor = f.Floor + Lining;
        var length = front - back;
        var middle = (front + back) / 2;
        var dash = DashDepth(d);

        m.Box(new Vector3(2 * x, f.Sill - floor, dash), Panel, At(0, (floor + f.Sill) / 2, front - dash / 2));
        m.Box(new Vector3(2 * x, 0.05f, dash + 0.05f), DashTop, At(0, f.Sill + 0.025f, front - dash / 2 + 0.02f));
        // The instrument hood in front of the driver, and its dials.
        var car = d.Style == VehicleStyle.Car;
        m.Box(new Vector3(car ? 0.34f : 0.46f, car ? 0.05f : 0.09f, 0.22f), DashTop, At(seat.X, f.Sill + (car ? 0.05f : 0.09f), front - dash + 0.14f));
        foreach (var dx in new[] { -0.1f, 0.1f })
            m.Box(new Vector3(0.15f, 0.07f, 0.01f), Dial, At(seat.X + dx, f.Sill - 0.05f, front - dash - 0.003f));

        m.Box(new Vector3(2 * x, roof - f.Header, 0.1f), Pillar, At(0, (f.Header + roof) / 2, front - 0.05f));
        m.Box(new Vector3(2 * x, 0.04f, length), Headliner, At(0, roof - 0.02f, middle));
        m.Box(new Vector3(2 * x, 0.04f, length), Panel.Scaled(0.6f), At(0, floor, middle));
        // A car's back wall stops at the sill, under the rear window; a cab's is closed.
        var wallTop = d.Style == VehicleStyle.Car ? f.Sill : roof;
        m.Box(new Vector3(2 * x, wallTop - floor, 0.05f), Panel, At(0, (floor + wallTop) / 2, back + 0.025f));
        if (d.Style == VehicleStyle.Car)
            Pane(glass, InsideGlass, At(0, f.GlassMiddle, back - 0.02f), 2 * x, f.GlassHeight, Matrix4x4.CreateRotationX(MathF.PI / 2));
        Seat(m, new Vector3(-seat.X, seat.Y, seat.Z));
        if (d.Style == VehicleStyle.Bus)
            for (var z = seat.Z - 1.6f; z > back + 0.6f; z -= 0.85f)
                foreach (var sx in new[] { -x + 0.3f, -x + 0.78f, x - 0.3f, x - 0.78f })
                    Seat(m, new Vector3(sx, seat.Y - 0.35f, z));
        var rear = RearPillar(d, f);
        foreach (var side in new[] { -1f, 1f })
        {
            var pillar = car ? 0.08f : 0.1f;
            m.Box(new Vector3(pillar, roof - f.Sill, 0.1f), Pillar, At(side * (x - pillar / 2), (f.Sill + roof) / 2, front - 0.05f));
            m.Box(new Vector3(0.05f, f.Sill - floor, length), Panel, At(side * (x - 0.025f), (floor + f.Sill) / 2, middle));
            m.Box(new Vector3(0.09f, 0.04f, length), DashTop, At(side * (x - 0.045f), f.Sill, middle));
            m.Box(new Vector3(0.05f, roof - f.Header, length), Pillar, At(side * (x - 0.025f), (f.Header + roof) / 2, middle));
            m.Box(new Vector3(0.05f, f.Header - f.Sill, rear), Pillar, At(side * (x - 0.025f), f.GlassMiddle, back + rear / 2));
            SideGlass(glass, side, x + 0.015f, f, middle, length);
        }
        if (d.Style == VehicleStyle.Bus) BusPillars(m, x, f, back + rear, front - 1.2f);
        Pane(glass, InsideGlass, At(0, f.GlassMiddle, front + 0.02f), 2 * x, f.GlassHeight, Matrix4x4.CreateRotationX(-MathF.PI / 2));
    }

    /// <summary>A seat for someone whose eyes would be at <paramref name="eye"/>: cushion, backrest and headrest.</summary>
    private static void Seat(MeshBuilder m, Vector3 eye)
    {
        m.Box(new Vector3(0.48f, 0.14f, 0.5f), SeatCloth, At(eye.X, eye.Y - 0.72f, eye.Z + 0.05f));
        m.Box(new Vector3(0.48f, 0.6f, 0.12f), SeatCloth, At(eye.X, eye.Y - 0.36f, eye.Z - 0.28f));
        m.Box(new Vector3(0.26f, 0.18f, 0.1f), SeatCloth.Scaled(0.85f), At(eye.X, eye.Y + 0.04f, eye.Z - 0.3f));
    }

    /// <summary>The steering wheel, centred on its hub and facing the driver along -Z: rim, top band, three spokes and the column.</summary>
    public static Mesh SteeringWheel(VehicleDesign d)
    {
        var r = WheelRadius(d);
        var m = new MeshBuilder();
        const int segments = 20;
        var piece = MathF.Tau * r / segments * 1.08f;
        for (var i = 0; i < segments; i++)
        {
            var a = MathF.Tau * i / segments;
            m.Box(new Vector3(0.035f, piece, 0.035f), WheelRim, Matrix4x4.CreateRotationZ(a) * At(r * MathF.Cos(a), r * MathF.Sin(a), 0));
        }
        // A band at the top of the rim shows how far the wheel is turned.
        m.Box(new Vector3(0.03f, 0.042f, 0.042f), Color.Hex(0xE8E2D0), At(0, r, 0));
        m.Box(new Vector3(r, 0.045f, 0.02f), Pillar, At(-r / 2, 0, 0.01f));
        m.Box(new Vector3(r, 0.045f, 0.02f), Pillar, At(r / 2, 0, 0.01f));
        m.Box(new Vector3(0.045f, r, 0.02f), Pillar, At(0, -r / 2, 0.01f));
        m.Cylinder(0.065f, 0.05f, WheelRim, Matrix4x4.CreateRotationX(MathF.PI / 2) * At(0, 0, 0.01f), 12);
        m.Box(new Vector3(0.07f, 0.07f, 0.35f), WheelRim, At(0, 0, 0.2f));
        return m.Build(d.Name + " steering wheel");
    }

    /// <summary>Where the steering wheel's hub sits: ahead of and below the driver's eyes, clear of the dashboard.</summary>
    public static Vector3 WheelCentre(VehicleDesign d)
    {
        var f = CabFrame.Of(d);
        var seat = d.Tuning.Cockpit;
        var drop = d.Style switch { VehicleStyle.Car => 0.3f, VehicleStyle.Bus => 0.42f, _ => 0.36f };
        return new Vector3(seat.X, seat.Y - drop, f.Front - Lining - DashDepth(d) - 0.07f);
    }

    /// <summary>How far the wheel leans forward from upright: cars nearly upright, a bus nearly flat.</summary>
    public static float WheelTiltDegrees(VehicleDesign d) => d.Style switch { VehicleStyle.Car => 22f, VehicleStyle.Bus => 55f, _ => 35f };

    private static float WheelRadius(VehicleDesign d) => d.Style switch { VehicleStyle.Car => 0.18f, VehicleStyle.Bus => 0.25f, _ => 0.23f };

    private static float DashDepth(VehicleDesign d) => d.Style == VehicleStyle.Car ? 0.45f : 0.55f;

    /// <summary>The blind part of the side behind the side window.</summary>
    private static float RearPillar(VehicleDesign d, CabFrame f) => d.Style switch
    {
        VehicleStyle.Car => 0.25f,
        VehicleStyle.Bus => 0.3f,
        _ => (f.Front - f.Back) * 0.3f,
    };

    /// <summary>A bus's side windows are a row of panes between narrow posts.</summary>
    private static void BusPillars(MeshBuilder m, float x, CabFrame f, float from, float to)
    {
        for (var z = to; z > from; z -= 1.5f)
            foreach (var side in new[] { -1f, 1f })
                m.Box(new Vector3(0.05f, f.GlassHeight, 0.1f), Pillar, At(side * (x - 0.025f), f.GlassMiddle, z));
    }

    private static void SideGlass(MeshBuilder glass, float side, float x, CabFrame f, float middle, float length) =>
        Pane(glass, InsideGlass, At(side * x, f.GlassMiddle, middle), f.GlassHeight, length, Matrix4x4.CreateRotationZ(side * MathF.PI / 2));

    /// <summary>A one-sided pane: a flat quad turned by <paramref name="turn"/> from facing up, then placed.</summary>
    public static void Pane(MeshBuilder m, Color color, Matrix4x4 at, float width, float depth, Matrix4x4 turn) =>
        m.Plane(width, depth, color, turn * at);

    private static Matrix4x4 At(float x, float y, float z) => Matrix4x4.CreateTranslation(x, y, z);
}
