/*
 * Checks what the game makes of stored values and when it writes them to disk. The first two tests
 * put good and out-of-range numbers in an in-memory store, start the menu and the modes on it, and
 * compare what each one shows or drives. The last two use a store in a temporary folder, count its
 * saves around a completion or a single write, and open the folder a second time to prove that the
 * values reached the disk.
 */
using System.Numerics;
using Roadhaul.Game.Guidance;
using Roadhaul.Game.Hosting;
using Roadhaul.Game.Scenes;
using Roadhaul.Game.Shell;
using Roadhaul.Game.State;
using Roadhaul.Game.Tests.Career;
using Roadhaul.Game.Tests.Driving;
using Roadhaul.Game.Tests.Parking;
using Roadhaul.Game.Tests.RulesMode;
using Roadhaul.Platform;
using Roadhaul.Platform.Vehicles;

namespace Roadhaul.Game.Tests.State;

public sealed class StoreSchemaTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so each gets its own folder and
    /// Dispose removes it afterwards.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("roadhaul-schema-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// An index outside the list falls back to vehicle 0: both 7 and -1 show the first one, while 2
    /// is used as it stands.
    /// </summary>
    [Theory]
    [InlineData(2, 2)]
    [InlineData(7, 0)]
    [InlineData(-1, 0)]
    public void A_stored_vehicle_is_the_one_the_menu_shows_and_every_mode_drives(int stored, int shown)
    {
        var prefs = Prefs.InMemory();
        prefs.SetInt("Garage_Index", stored);

        var menu = GameHost.Start(SceneNames.Menu, prefs, noAds: true);
        menu.Step();
        var showcase = menu.Scene.All<Showcase>().Single();
        // FindIndex gives the first active vehicle; the next line rules out a second one being
        // active behind it.
        Assert.Equal(shown, showcase.Vehicles.FindIndex(v => v.ActiveSelf));
        Assert.Single(showcase.Vehicles, v => v.ActiveSelf);

        var (ground, drive) = TestGround.Start(prefs);
        Assert.Equal(shown, drive.Current);
        Assert.Same(drive.Vehicle, VehicleController.CurrentPlayer(ground.Scene));

        var career = Roadhaul.Game.Tests.Career.Career.Start(0, garage: stored, prefs: prefs);
        var game = career.Host.Scene.All<Roadhaul.Game.Modes.Career.Gameplay>().Single();
        Assert.Same(game.player[shown], game.Vehicle);
        Assert.Equal(new[] { shown }, ActiveEntries(game.player));

        var (_, gm) = School.Start(0, prefs, vehicle: stored);
        Assert.Same(gm.player[shown], gm.Vehicle);
        // Called before the active entries are read, so that the check covers the player list as
        // this call leaves it.
        gm.All_Data_ON();
        Assert.Equal(new[] { shown }, ActiveEntries(gm.player));

        // The fallback is applied on reading only; the stored number is left as it was, even when
        // it is out of range.
        Assert.Equal(stored, prefs.GetInt("Garage_Index"));
    }

    /// <summary>
    /// Save point 4 is used as stored, while 42 and -3 both start the tour at point 0 and on leg 0.
    /// </summary>
    [Theory]
    [InlineData(4, 4)]
    [InlineData(42, 0)]
    [InlineData(-3, 0)]
    public void A_stored_save_point_is_where_the_tour_starts_and_the_leg_the_pointer_follows(int stored, int used)
    {
        var prefs = Prefs.InMemory();
        prefs.SetInt("Mode3Complete", stored);
        var c = Roadhaul.Game.Tests.Career.Career.Start(2, prefs: prefs);
        // The driving panel must be up before positions are compared; up to 12 s are allowed for
        // it.
        Assert.True(c.Host.RunUntil(() => c.Game.uipanel.ActiveSelf, 12f));
        c.Host.Step(2);

        var start = c.Game.mode3Complete_Pos[used].Transform.Position;
        // Height is dropped from both points, so only a shift along the ground counts towards the
        // 3 units allowed.
        Assert.True(Vector3.Distance(start with { Y = 0 }, c.Controller.Transform.Position with { Y = 0 }) < 3f);
        var pointer = c.Host.Scene.All<GuidePointer>().ToList().Single(p => p.IsActiveAndEnabled);
        Assert.Same(pointer.TourLegs[used], pointer.Route);
        Assert.Equal(stored, prefs.GetInt("Mode3Complete"));
    }

    private static int[] ActiveEntries(List<GameObject> list) => Enumerable.Range(0, list.Count).Where(i => list[i].ActiveSelf).ToArray();

    [Fact]
    public void A_completion_is_saved_once_at_the_end_of_its_frame_and_reads_back_as_written()
    {
        var prefs = Prefs.Open(folder);
        prefs.SetInt("TotalCash", 200);
        var run = ParkingRun.Start(4, prefs, noAds: true);
        // Read after the start, so that saves made by the setup above do not count.
        var before = prefs.Saves;

        run.ParkInBay();
        run.Host.Advance(4f);

        // The completion writes at least the three cash figures and the unlock key, yet the count
        // goes up by one, so the writes of a frame are gathered into a single save.
        Assert.Equal(1, prefs.Saves - before);
        var reread = Prefs.Open(folder);
        // From 200 the reward of 500 gives 700, then 750 and 720 are built on that. The unlock key
        // is the prefix UnlockLevel_M6 followed by level 4.
        Assert.Equal((700, 750, 720, 1), (reread.GetInt("TotalCash"), reread.GetInt("TotalCash2"), reread.GetInt("TotalCash3"), reread.GetInt("UnlockLevel_M64")));
        // A leftover .tmp file would mean that a save had not been carried through to its end.
        Assert.Empty(Directory.GetFiles(folder, "*.tmp"));
    }

    [Fact]
    public void A_write_between_frames_is_saved_at_once()
    {
        var prefs = Prefs.Open(folder);
        var host = GameHost.Start(SceneNames.Menu, prefs, noAds: true);
        host.Step();
        var before = prefs.Saves;
        // No frame is running here, so there is no frame end to wait for, and the value must be on
        // disk as soon as SetInt returns.
        prefs.SetInt("TotalCash", 5);
        Assert.Equal(1, prefs.Saves - before);
        Assert.Equal(5, Prefs.Open(folder).GetInt("TotalCash"));
    }
}
