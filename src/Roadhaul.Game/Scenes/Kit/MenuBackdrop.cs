using Roadhaul.Platform;

namespace Roadhaul.Game.Scenes.Kit;

/// <summary>The look of the 2D screens: a dusk sky and no 3D world.</summary>
public static class MenuBackdrop
{
    public static void Apply(Scene scene)
    {
        scene.Look.Draw3D = false;
        scene.Look.SkyTop = Color.Hex(0x0E1A2E);
        scene.Look.SkyHorizon = Color.Hex(0x3B5478);
    }
}
