/*
 * Checks which changes on a headless main menu alter the two values PictureSignature computes, one
 * for the interface and one for the world. A test builds its own host through Menu, takes a
 * reading, makes a change, steps the host and compares the next reading with the first. Readings
 * of the interface go through one helper with the same Box, so a difference comes from the host,
 * except in the window size case, which passes a box of its own.
 */
using System.Numerics;
using Roadhaul.Desktop.Window;
using Roadhaul.Game.Hosting;
using Roadhaul.Game.Scenes;
using Roadhaul.Game.Shell;
using Roadhaul.Platform;

namespace Roadhaul.Desktop.Tests.Window;

/// <summary>The fingerprint of a picture on the real main menu, headless: what a player does shows, what nobody sees does not.</summary>
public class PictureSignatureTests
{
    private static readonly Letterbox Box = Letterbox.For(1280, 720);

    private static HeadlessHost Menu()
    {
        // The pointer is parked at a known spot and a second is run before the first reading, so
        // later readings start from the same state.
        var host = GameHost.Start(SceneNames.Menu, noAds: true);
        host.MovePointer(new Vector2(640, 100), false);
        host.Advance(1f);
        return host;
    }

    private static int Interface(HeadlessHost host) => PictureSignature.Interface(host.Engine, Box, 0, Vector2.Zero);

    private static Button Play(HeadlessHost host) => host.Scene.All<Button>().Single(b => b.Operation == "Play");

    [Fact]
    public void At_rest_the_interface_keeps_its_signature_while_the_circling_backdrop_changes_the_world()
    {
        var host = Menu();
        var (ui, world) = (Interface(host), PictureSignature.World(host.Scene));
        host.Step(30);
        Assert.Equal(ui, Interface(host));
        Assert.NotEqual(world, PictureSignature.World(host.Scene));
        // With the scene's one OrbitCamera off, the world value must hold over the same 30 steps,
        // which pins the earlier change on the camera. The value is read again first because those
        // steps moved it.
        host.Scene.All<OrbitCamera>().Single().Enabled = false;
        world = PictureSignature.World(host.Scene);
        host.Step(30);
        Assert.Equal(world, PictureSignature.World(host.Scene));
    }

    [Theory]
    [InlineData("pointer over a button", true)]
    [InlineData("pointer over empty sky", false)]
    [InlineData("focus ring", true)]
    [InlineData("label text", true)]
    [InlineData("panel opened", true)]
    [InlineData("notice", true)]
    [InlineData("window size", true)]
    public void What_the_player_would_see_change_changes_the_interface(string change, bool seen)
    {
        var host = Menu();
        var before = Interface(host);
        var box = Box;
        switch (change)
        {
            case "pointer over a button": host.MovePointer(Play(host).ScreenRect.Center, false); break;
            case "pointer over empty sky": host.MovePointer(new Vector2(700, 130), false); break;
            case "focus ring": host.Tap(Key.Tab); break;
            case "label text": host.Scene.All<Label>().First(l => l.IsActiveAndEnabled).Text += "!"; break;
            case "panel opened": host.Press("Exit"); break;
            case "notice": host.Engine.Log.Notice("Gamepad connected"); break;
            case "window size": box = Letterbox.For(1920, 1080); break;
        }
        // Input and edits get two steps to take effect before the second reading.
        host.Step(2);
        Assert.Equal(seen, PictureSignature.Interface(host.Engine, box, 0, Vector2.Zero) != before);
    }
}
