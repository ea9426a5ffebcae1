using System.Numerics;
using Roadhaul.Game.Scenes.Kit;
using Roadhaul.Game.Scenes;
using Roadhaul.Platform;

namespace Roadhaul.Game.Modes.TestGround.Content;

/// <summary>A board at the start of each section, beside the way in and facing the driver who arrives there.</summary>
public static class SectionSigns
{
    private static readonly Color Blue = Color.Hex(0x1F4E8C);

    public static void Build(Scene scene, Scenery s)
    {
        // Facing 180: towards a driver heading north.
        SignBoards.Board(scene, s, new Vector3(-67, 0, -188), 180f, 5f, new[] { "STRAIGHT", "TOP SPEED" }, Blue, Color.White);
        SignBoards.Board(scene, s, new Vector3(-67, 0, 168), 180f, 5f, new[] { "HAIRPIN", ">>>" }, Color.Hex(0xD23A32), Color.White);
        // Braking boards: metres to the hairpin.
        foreach (var metres in new[] { 150, 100, 50 })
            SignBoards.Board(scene, s, new Vector3(-71.5f, 0, 250 - metres), 180f, 1.4f, new[] { metres.ToString(System.Globalization.CultureInfo.InvariantCulture) },
                Color.White, Color.Hex(0x15171A), lift: 0.5f);
        SignBoards.Board(scene, s, new Vector3(10, 0, 28), 180f, 3.6f, new[] { "RAMP" }, Color.Hex(0xE0A040), Color.Hex(0x15171A));
        SignBoards.Board(scene, s, new Vector3(-13, 0, -70), 180f, 4.2f, new[] { "SLALOM" }, Color.Hex(0xE8542F), Color.White);
        SignBoards.Board(scene, s, new Vector3(-12.5f, 0, 86), 180f, 5f, new[] { "PARKING BAY" }, Blue, Color.White);
    }
}
