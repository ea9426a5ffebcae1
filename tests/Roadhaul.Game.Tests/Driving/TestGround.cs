/*
 * Starts the free-drive scene for the driving tests and gives them two shared checks on a
 * vehicle's state, finite vectors and an upright body.
 */
using System.Numerics;
using Roadhaul.Game.Hosting;
using Roadhaul.Game.Modes.TestGround;
using Roadhaul.Game.Scenes;
using Roadhaul.Platform.Vehicles;
using Roadhaul.Platform;

namespace Roadhaul.Game.Tests.Driving;

/// <summary>The real test ground, started headless at 50 frames a second.</summary>
internal static class TestGround
{
    public static (HeadlessHost Host, FreeDrive Drive) Start(Prefs? prefs = null)
    {
        var host = GameHost.Start(SceneNames.FreeDrive, prefs, frameTime: 0.02f);
        host.Step();
        return (host, host.Scene.All<FreeDrive>().Single());
    }

    public static bool Finite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);

    /// <summary>
    /// With a unit up vector, 0.9 allows a lean of just under 26 degrees.
    /// </summary>
    public static bool Upright(VehicleController v) => Vector3.Dot(v.Transform.Up, Vector3.UnitY) > 0.9f;
}
