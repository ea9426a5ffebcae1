/*
 * Starts transport levels headless through TransportRun and checks what the player finds before
 * and after pressing Play. The theory walks its table with play: false, so the scene still stands
 * at its pre-play view; the fact starts the same way, then presses Play itself and steps one frame
 * before it reads cameras, screens and music. Both read their state from the run's GameMP.
 */
using Roadhaul.Game.Modes.Transport;
using Roadhaul.Platform;

namespace Roadhaul.Game.Tests.Transport;

public class TransportStartTests
{
    // level, vehicle index, start marker (-1: left where authored), chase camera distance and height (null: as authored)
    public static TheoryData<int, int, int, float?, float?> Table => new()
    {
        { 0, 0, -1, 14, 3 },
        { 1, 1, -1, null, null },
        { 2, 2, 0, null, null },
        { 3, 2, 1, null, null },
        { 4, 3, 2, 15, 2 },
        { 5, 4, 3, null, null },
        { 6, 6, 5, 34, 10 },
        { 7, 5, 4, 34, 11 },
        { 8, 7, 6, 29, 10 },
        { 9, 8, 7, 23, 5 },
    };

    [Theory]
    [MemberData(nameof(Table))]
    public void Each_level_starts_its_own_vehicle_at_its_marker_with_its_camera(int level, int vehicle, int marker, float? distance, float? height)
    {
        // Vehicle and marker numbers do not follow from the level: levels 2 and 3 share vehicle 2,
        // and level 6 takes vehicle 6 at marker 5 while level 7 takes vehicle 5 at marker 4.
        var run = TransportRun.Start(level, play: false);
        var gp = run.Gp;
        // Reads as (i == vehicle) == ActiveSelf: the level's own vehicle must be on and the others
        // off, so a second active vehicle fails too.
        for (var i = 0; i < gp.Player_MP.Count; i++) Assert.True(i == vehicle == gp.Player_MP[i].ActiveSelf, $"vehicle {i}");
        for (var i = 0; i < gp.Levels_MP.Count; i++) Assert.True(i == level == gp.Levels_MP[i].ActiveSelf, $"level root {i}");
        var placed = gp.Player_MP[vehicle].Transform;
        var start = marker >= 0 ? gp.Pos_Start_MP[marker].Transform : null;
        if (start is not null) Assert.True((placed.Position - start.Position).Length() < 0.5f, $"vehicle at {placed.Position}, marker at {start.Position}");
        // A null in the table falls back to 16 and 5 here, so level 1 expects those while level 0
        // expects 14 and 3.
        Assert.Equal(distance ?? 16f, gp.ChaseCamera.Distance);
        Assert.Equal(height ?? 5f, gp.ChaseCamera.Height);
        Assert.Equal(gp.Pos_MainCemra[level].Transform.Position, gp.Data_0[TransportSlots.PrePlayView].Transform.Position);
        Assert.True(gp.UI_Main.ActiveSelf);
        Assert.False(gp.Ui_Game.ActiveSelf);
        Assert.False(gp.Cam_Rcc.GetComponent<Camera>()!.Enabled);
        Assert.Equal(1f, run.Host.Engine.Clock.Rate);
    }

    [Fact]
    public void Play_hands_over_to_the_driving_view_and_its_music()
    {
        var run = TransportRun.Start(0, play: false);
        var gp = run.Gp;
        Assert.True(gp.Music_main.IsPlaying);
        run.Host.Press("Play");
        run.Host.Step();
        Assert.True(gp.Cam_Rcc.GetComponent<Camera>()!.Enabled);
        Assert.True(gp.Cam_Rcc.GetComponent<Animator>()!.Enabled);
        Assert.False(gp.Cam_Main.ActiveSelf);
        Assert.True(gp.Ui_Game.ActiveSelf);
        Assert.False(gp.UI_Main.ActiveSelf);
        Assert.True(gp.Music_game.IsPlaying);
        Assert.False(gp.Music_main.IsPlaying);
        Assert.Same(gp.Cam_Rcc.GetComponent<Camera>(), Camera.Current(run.Host.Scene));
    }
}
