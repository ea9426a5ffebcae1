using System.Collections;
using Roadhaul.Game.Settings;
using Roadhaul.Game.State;
using Roadhaul.Platform;

namespace Roadhaul.Game.Shell;

/// <summary>The start-up screen: picks the quality tier from the machine's memory, then moves on to build position 1 (at once on a press).</summary>
public sealed class splasssh1 : Behaviour
{
    public static int camfar
    {
        get => GameRun.Current.QualityTier;
        set => GameRun.Current.QualityTier = value;
    }

    protected override void Start()
    {
        StartSequence(Delay101());
        QualityTier.Use(Device, QualityChoices.Tier(Settings.Quality, QualityTier.ForMemory(Device.MemoryMegabytes)));
    }

    private IEnumerator Delay101()
    {
        var wait = Wait.Skippable(7f);
        yield return wait;
        GameRun.Current.StartupSkipped = wait.EndedByPress;
        Scenes.Load(1);
    }
}
