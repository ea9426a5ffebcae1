namespace Roadhaul.Game.Scenes.Kit;

/// <summary>
/// The outer shell of the part of a vehicle the driver sits in, vehicle-local metres: its sides, floor, roof, ends,
/// and the band of glass between the sill and the header. The outside and the inside of the cab are both built from it.
/// </summary>
public readonly record struct CabFrame(float HalfWidth, float Floor, float Roof, float Back, float Front, float Sill, float Header)
{
    public float GlassMiddle => (Sill + Header) / 2;
    public float GlassHeight => Header - Sill;

    public static CabFrame Of(VehicleDesign d)
    {
        switch (d.Style)
        {
            case VehicleStyle.Truck:
            {
                var floor = d.WheelRadius + 0.25f;
                var height = d.Height * 0.62f;
                var front = d.Length / 2 - 0.1f;
                return new(d.Width / 2, floor, floor + height, front - d.Width * 0.95f, front, floor + height * 0.5f, floor + height * 0.9f);
            }
            case VehicleStyle.Bus:
            {
                var floor = d.WheelRadius + 0.15f;
                var height = d.Height - floor;
                return new(d.Width / 2, floor, d.Height, -d.Length / 2, d.Length / 2, floor + height * 0.42f, floor + height * 0.92f);
            }
            default:
            {
                var waist = d.Height * 0.5f;
                var roof = d.Height - waist;
                var pickup = d.Name == "Pickup";
                var length = pickup ? d.Length * 0.38f : d.Length * 0.52f;
                var middle = pickup ? d.Length * 0.08f : -d.Length * 0.05f;
                return new(d.Width * 0.43f, d.WheelRadius * 0.7f, d.Height, middle - length / 2, middle + length / 2, waist + roof * 0.14f, waist + roof * 0.86f);
            }
        }
    }
}
