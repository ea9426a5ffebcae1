/*
 * Builds a guide arrow and a checkpoint gate in one scene, then steps it to check that the arrow's
 * texture slides and the gate's lights turn red together.
 */
using Roadhaul.Game.Scenes.Kit;
using Roadhaul.Platform;

namespace Roadhaul.Game.Tests.Effects;

public class GuideMarkerTests
{
    [Fact]
    public void Guide_arrows_run_their_chevrons_and_checkpoint_gates_pulse_every_light()
    {
        GameObject arrow = null!, gate = null!;
        var host = OneScene.Host(s =>
        {
            arrow = Props.GuideArrow(s, null, new(0, 3, 0), 0f);
            gate = Props.CheckpointMarker(s, null, new(0, 0, 10), 0f, 7f);
        });
        var chevrons = arrow.GetComponent<MeshRenderer>()!.Material;
        Assert.NotNull(chevrons.MainTexture);
        host.Step(3);
        Assert.True(chevrons.MainTextureOffset.X < 0, "the chevrons slide toward where they point");

        // With the three earlier frames this makes 1.06 seconds, just past the red peak, so the
        // limits are 0.9 and 0.1 and not exactly 1 and 0.
        host.Advance(1f);
        var lights = gate.GetComponentsInChildren<SpriteRenderer>().ToList();
        Assert.True(lights.Count >= 2);
        Assert.All(lights, l => Assert.True(l.Color.R > 0.9f && l.Color.G < 0.1f, $"red at one second: {l.Color}"));
    }
}
