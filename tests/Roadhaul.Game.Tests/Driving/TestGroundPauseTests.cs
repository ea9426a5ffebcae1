using Roadhaul.Platform;

namespace Roadhaul.Game.Tests.Driving;

/// <summary>Esc on the test ground pauses as in every other mode, with the way back to driving and the way to the menu.</summary>
public class TestGroundPauseTests
{
    [Fact]
    public void Esc_pauses_the_ground_and_Esc_again_drives_on()
    {
        var (host, drive) = TestGround.Start();
        host.Step(20);
        var v = drive.Vehicle;
        for (var i = 0; i < 60; i++) { v.Drive(1, 0, false, 0); host.Step(); }
        host.Tap(Key.Escape);
        Assert.Equal("GamePlay", host.Scene.Name);
        Assert.Equal(0f, host.Engine.Clock.Rate);
        Assert.True(drive.PausePanel!.ActiveInHierarchy);
        var held = v.Transform.Position;
        host.Step(50);
        Assert.Equal(held, v.Transform.Position);

        host.Tap(Key.Escape);
        Assert.False(drive.PausePanel.ActiveInHierarchy);
        Assert.Equal(1f, host.Engine.Clock.Rate);
    }

    [Fact]
    public void Menu_on_the_pause_panel_leads_to_the_main_menu()
    {
        var (host, _) = TestGround.Start();
        host.Tap(Key.Escape);
        host.Press("Menu");
        host.Step(3);
        Assert.Equal("MianMenu", host.Scene.Name);
        Assert.Equal(1f, host.Engine.Clock.Rate);
    }
}
