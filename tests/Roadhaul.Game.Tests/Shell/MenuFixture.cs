using Roadhaul.Game.Hosting;
using Roadhaul.Game.Shell;
using Roadhaul.Platform;

namespace Roadhaul.Game.Tests.Shell;

/// <summary>A fresh run at the main menu, one frame in.</summary>
internal sealed class MenuFixture
{
    public MenuFixture(Prefs? prefs = null, bool noAds = false)
    {
        Prefs = prefs ?? Prefs.InMemory();
        Host = GameHost.Start("MianMenu", Prefs, noAds: noAds);
        Host.Step();
    }

    public HeadlessHost Host { get; }
    public Prefs Prefs { get; }
    public MianMenu Menu => Host.Scene.All<MianMenu>().Single();
    public List<GameObject> Panels => Menu.Panels;
    public List<AdCall> AdCalls => Host.Engine.HouseAds?.Calls ?? new List<AdCall>();

    public T Screen<T>() where T : class => Host.Scene.All<T>().Single();

    /// <summary>Presses operations in order, a frame apart, as a player would.</summary>
    public void Press(params string[] operations)
    {
        foreach (var operation in operations)
        {
            Host.Press(operation);
            Host.Step();
        }
    }

    /// <summary>The advertising calls made from now on, by name.</summary>
    public Func<string[]> AdsFromNow()
    {
        var from = AdCalls.Count;
        return () => AdCalls.Skip(from).Select(c => c.Name).ToArray();
    }
}
