using System.Numerics;
using Roadhaul.Game.Scenes.Kit;
using Roadhaul.Game.Scenes;
using Roadhaul.Platform;

namespace Roadhaul.Game.Modes.TestGround.Content;

/// <summary>
/// West of the long straight, north and south of the town's block: a pit lane behind its wall with a row of garages
/// and the control tower, and a covered grandstand facing the straight. The stand keeps well back from the start, so a
/// vehicle turning at full lock there meets nothing.
/// </summary>
public static class PitsAndStand
{
    private static readonly Color Concrete = Color.Hex(0xBFC3C8);
    private static readonly Color Facade = Color.Hex(0xD9DDE2);
    private static readonly Color Door = Color.Hex(0x3A3F47);
    private static readonly Color Glass = Color.Hex(0x3C6E91);
    private static readonly Color Roof = Color.Hex(0x5B6270);
    private static readonly Color PitLane = Color.Hex(0x4A4D53);
    private static readonly Color[] Teams = { Color.Hex(0x2F6FE8), Color.Hex(0xD64541), Color.Hex(0xF2C230), Color.Hex(0x3DBE5C) };

    /// <summary>The straight's west edge is at <paramref name="roadEdge"/>.</summary>
    public static void Build(Scene scene, Scenery s, float roadEdge)
    {
        Pits(scene, s, roadEdge);
        Grandstand(s, roadEdge);
    }

    private static void Pits(Scene scene, Scenery s, float edge)
    {
        const float from = 135f, to = 235f, garages = 10;
        var mid = (from + to) / 2;
        var length = to - from;
        // The pit wall, then the lane and the garages behind it.
        s.Solid(new Vector3(edge - 3.3f, 0.5f, mid), new Vector3(0.6f, 1f, length + 10f), Concrete);
        for (var z = from - 5f; z < to + 5f; z += 10f)
            s.Decor(new Vector3(edge - 3.3f, 1.02f, z + 2.5f), new Vector3(0.62f, 0.05f, 5f), Color.Hex(0xD23A32));
        s.Surface(new Vector3(edge - 9f, 0, mid), 10f, length + 20f, PitLane);
        s.Paint(new Vector3(edge - 4.4f, 0, mid), 0.2f, length + 15f);

        var front = edge - 14.5f;
        s.Solid(new Vector3(front - 8f, 3f, mid), new Vector3(16f, 6f, length), Facade);
        s.Decor(new Vector3(front - 7.5f, 6.2f, mid), new Vector3(18f, 0.4f, length + 2f), Roof);
        for (var i = 0; i < garages; i++)
        {
            var z = from + i * length / garages + length / garages / 2;
            s.Decor(new Vector3(front + 0.03f, 2.1f, z), new Vector3(0.1f, 4.2f, 7.6f), Door);
            s.Decor(new Vector3(front + 0.04f, 4.9f, z), new Vector3(0.1f, 0.6f, 7.6f), Teams[i % Teams.Length]);
        }
        SignBoards.Board(scene, s, new Vector3(front + 0.2f, 0, mid), 90f, 12f, new[] { "PIT LANE" }, Color.Hex(0x1B2638), Color.White, lift: 6.5f, posts: false);

        // The control tower at the lane's south end.
        var tower = new Vector3(front - 6f, 0, from - 7f);
        s.Solid(tower + new Vector3(0, 7f, 0), new Vector3(8f, 14f, 8f), Facade);
        s.Decor(tower + new Vector3(0, 15.25f, 0), new Vector3(9f, 2.5f, 9f), Glass);
        s.Decor(tower + new Vector3(0, 16.75f, 0), new Vector3(10f, 0.5f, 10f), Roof);
    }

    private static void Grandstand(Scenery s, float edge)
    {
        const float from = -235f, to = -140f;
        var length = to - from;
        var z = (from + to) / 2;
        var front = edge - 20f;
        // Rows step up away from the straight; each row's seats in blocks of colour.
        for (var row = 0; row < 7; row++)
        {
            var x = front - 1f - row * 2f;
            var h = 1f + row * 0.9f;
            s.Solid(new Vector3(x, h / 2, z), new Vector3(2f, h, length), Concrete);
            for (var block = 0; block < 4; block++)
                s.Decor(new Vector3(x + 0.4f, h + 0.22f, from + (block + 0.5f) * length / 4), new Vector3(0.9f, 0.44f, length / 4 - 1f), Teams[(block + row / 3) % Teams.Length]);
        }
        var back = front - 14.5f;
        s.Solid(new Vector3(back, 5.5f, z), new Vector3(0.5f, 11f, length), Concrete);
        s.Decor(new Vector3(front - 7f, 11.2f, z), new Vector3(16f, 0.4f, length + 4f), Roof);
        for (var post = from; post <= to; post += 20f)
            s.Solid(new Vector3(front - 0.5f, 5.6f, post), new Vector3(0.3f, 11.2f, 0.3f), Roof);
        // A catch fence in front of the stand.
        for (var d = from - 10f; d <= to + 10f; d += 4f)
            s.Decor(new Vector3(front + 2f, 1.6f, d), new Vector3(0.12f, 3.2f, 0.12f), Color.Hex(0x8A9099));
        foreach (var h in new[] { 0.8f, 1.6f, 2.4f, 3.1f })
            s.Decor(new Vector3(front + 2f, h, z), new Vector3(0.04f, 0.04f, length + 20f), Color.Hex(0xB9C1CA));
        s.Unseen(new Vector3(front + 2f, 1.6f, z), new Vector3(0.6f, 3.2f, length + 20f));
    }
}
