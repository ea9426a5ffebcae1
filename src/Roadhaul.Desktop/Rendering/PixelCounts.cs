using System.Globalization;
using System.Text;
using Raylib_cs;

namespace Roadhaul.Desktop.Rendering;

/// <summary>
/// How many pixels the window's view and the interface cost a frame, from the renderer's own counters: those it
/// rasterised (every pixel a triangle covers, hidden or not) and those it drew (that passed the depth test). A
/// software renderer pays for each, so the two say how much a scene overdraws. One frame in <see cref="Every"/> is
/// counted, and its figures are read when the next counted frame starts, long after they are ready: counting neither
/// waits for the renderer nor costs the frames between. A GL without the counters says so in the line.
/// </summary>
internal sealed unsafe class PixelCounts
{
    public const int Every = 30;
    /// <summary>The window's 3D view.</summary>
    public const int World = 0;
    /// <summary>Everything drawn over it: the HUD, panels, notices.</summary>
    public const int Interface = 1;

    private const uint Rasterised = 0x82F4, Drawn = 0x8914, Result = 0x8866;
    private static readonly string[] Names = { "world", "interface" };

    private delegate* unmanaged<int, uint*, void> genQueries;
    private delegate* unmanaged<uint, uint, void> beginQuery;
    private delegate* unmanaged<uint, void> endQuery;
    private delegate* unmanaged<uint, uint, ulong*, void> getResult;
    private readonly uint[] queries = new uint[Names.Length * 2];
    private readonly ulong[] rasterised = new ulong[Names.Length], drawn = new ulong[Names.Length];
    private readonly int[] framesOf = new int[Names.Length];
    private bool looked, usable, counting;
    private int frame, begun, open = -1;
    private long windowPixels;

    /// <summary>Call once a frame before drawing: reads the last counted frame's figures if this one is counted.</summary>
    public void Frame(int width, int height)
    {
        counting = ++frame % Every == 0 && Ready();
        if (!counting) return;
        ReadLast();
        windowPixels = (long)width * height;
    }

    public void Begin(int span)
    {
        if (!counting || open >= 0) return;
        Rlgl.DrawRenderBatchActive();
        beginQuery(Rasterised, queries[span * 2]);
        beginQuery(Drawn, queries[span * 2 + 1]);
        open = span;
    }

    public void End(int span)
    {
        if (open != span) return;
        Rlgl.DrawRenderBatchActive();
        endQuery(Rasterised);
        endQuery(Drawn);
        open = -1;
        begun |= 1 << span;
    }

    public string Summary()
    {
        if (looked && !usable) return "pixels per frame: this GL has no pixel counters";
        if (framesOf.All(f => f == 0)) return "pixels per frame: no frame counted";
        var inv = CultureInfo.InvariantCulture;
        var text = new StringBuilder().Append(inv, $"pixels per frame (the window has {windowPixels / 1e6:0.00} M, one frame in {Every} counted):");
        for (var s = 0; s < Names.Length; s++)
            if (framesOf[s] > 0)
                text.Append(inv, $" {Names[s]} {rasterised[s] / (double)framesOf[s] / 1e6:0.00} M rasterised, {drawn[s] / (double)framesOf[s] / 1e6:0.00} M drawn;");
        return text.ToString().TrimEnd(';');
    }

    private void ReadLast()
    {
        for (var s = 0; s < Names.Length; s++)
        {
            if ((begun & (1 << s)) == 0) continue;
            ulong r, d;
            getResult(queries[s * 2], Result, &r);
            getResult(queries[s * 2 + 1], Result, &d);
            rasterised[s] += r;
            drawn[s] += d;
            framesOf[s]++;
        }
        begun = 0;
    }

    /// <summary>Finds the counters once the window's GL is up; a GL without them reports an error on first use.</summary>
    private bool Ready()
    {
        if (looked) return usable;
        looked = true;
        genQueries = (delegate* unmanaged<int, uint*, void>)GlEntry.Find("glGenQueries");
        beginQuery = (delegate* unmanaged<uint, uint, void>)GlEntry.Find("glBeginQuery");
        endQuery = (delegate* unmanaged<uint, void>)GlEntry.Find("glEndQuery");
        getResult = (delegate* unmanaged<uint, uint, ulong*, void>)GlEntry.Find("glGetQueryObjectui64v");
        var getError = (delegate* unmanaged<uint>)GlEntry.Find("glGetError");
        if (genQueries == null || beginQuery == null || endQuery == null || getResult == null || getError == null) return false;
        fixed (uint* q = queries) genQueries(queries.Length, q);
        for (var k = 0; k < 16 && getError() != 0; k++) { }
        beginQuery(Rasterised, queries[0]);
        usable = getError() == 0;
        if (usable) endQuery(Rasterised);
        return usable;
    }
}
