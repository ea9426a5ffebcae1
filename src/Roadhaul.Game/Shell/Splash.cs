using System.Collections;
using Roadhaul.Game.Scenes;
using Roadhaul.Game.Settings;
using Roadhaul.Game.State;
using Roadhaul.Platform;

namespace Roadhaul.Game.Shell;

/// <summary>The consent splash: the privacy notice waits for acceptance once, then the menu follows.</summary>
public sealed class Splash : Behaviour
{
    public GameObject PP_panel = null!;
    /// <summary>Says at once that the press was taken, while the menu is on its way.</summary>
    public Action? Accepted;

    protected override void Start()
    {
        // An unwritten key reads 0, so a first launch stops at the notice.
        if (StoreKeys.PrivacyAccepted.Read(Prefs) != 3)
        {
            PP_panel.SetActive(true);
            return;
        }
        PP_panel.SetActive(false);
        StartSequence(Delay_PP());
    }

    public void PP_OK()
    {
        StoreKeys.PrivacyAccepted.Write(Prefs, 3);
        Accepted?.Invoke();
        StartSequence(Delay_PP());
    }

    public void OpenLink(string? link) => LinkSettings.Open(Device, Log, link);

    private IEnumerator Delay_PP()
    {
        // A player who pressed on from the start-up screen has nothing to read here; coming back later, it waits again.
        var hurried = GameRun.Current.StartupSkipped && !PP_panel.ActiveSelf;
        GameRun.Current.StartupSkipped = false;
        if (hurried) yield return null;
        else yield return Wait.Skippable(5f);
        Scenes.Load(SceneNames.Menu);
    }
}
