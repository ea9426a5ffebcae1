using Roadhaul.Game.State;
using Roadhaul.Platform;

namespace Roadhaul.Game.Shell;

/// <summary>The cargo-transport level screen; its loading panel loads the transport scene in the background.</summary>
public sealed class LevelSelection_ : LockedLevelScreen
{
    public static int LevelNo
    {
        get => GameRun.Current.Choice.Of(PlayMode.Transport);
        set => GameRun.Current.Choice.Choose(PlayMode.Transport, value);
    }

    protected override KeyFamily Unlocks => StoreKeys.TransportUnlock;

    public void LevelSelect(int No)
    {
        LevelNo = No;
        var flow = new PanelFlow { Cover = Before_Loading, Panel = LoadingPanel, OnShown = () => LevelPanel.SetActive(false) };
        StartSequence(flow.Run(Ads));
    }
}
