/*
 * Runs the main menu by switching entries of one panel list on and off, with the slot numbers
 * taken from MenuSlots. Button handlers do the switching directly or through Swap, and nothing
 * records which panel is open, so each way back names the panels it closes. Cash, control and
 * sound choices go straight to the store, and Update redraws the wallet from there, so handlers
 * that pay out never touch the labels. Timed effects and the reward promotion run as sequences
 * beside the handlers.
 */
using System.Collections;
using Roadhaul.Game.Settings;
using Roadhaul.Game.State;
using Roadhaul.Platform.Vehicles;
using Roadhaul.Platform;

namespace Roadhaul.Game.Shell;

/// <summary>The hub of the game: switches the menu's panels, shows the cash, runs the reward flow and the settings.</summary>
public sealed class MianMenu : Behaviour
{
    public Label totalCoins = null!;
    public Label totalCoins2 = null!;
    public Label totalCoins3 = null!;
    /// <summary>
    /// Indexed by MenuSlots, so the order matters and the list must reach the highest slot used
    /// here, Parking at 14.
    /// </summary>
    public List<GameObject> Panels = new();
    /// <summary>
    /// Entry 0 needs an Animator; entry 1 needs an Image and at least two children.
    /// </summary>
    public List<GameObject> Data = new();
    public AudioSource Click = null!;

    protected override void Start()
    {
        StoreKeys.Park.Write(Prefs, 4);
        Clock.Rate = 1f;
        // Without an ad service Start ends here, so setup that must happen regardless belongs
        // above this line.
        if (Ads is null) return;
        Ads.ShowAdaptiveTopBanner();
        Ads.HideBottomLeftBanner();
    }

    protected override void Update() => WalletLabels.Show(Prefs, totalCoins, totalCoins2, totalCoins3);

    public void Play()
    {
        Panels[MenuSlots.Modes].SetActive(true);
        Panels[MenuSlots.Main].SetActive(false);
        StoreKeys.Profile.Write(Prefs, 4);
    }

    public void Mode_Back()
    {
        Panels[MenuSlots.Modes].SetActive(false);
        Panels[MenuSlots.Garage].SetActive(false);
        Panels[MenuSlots.Main].SetActive(true);
    }

    public void Mode1_Slect() => Swap(MenuSlots.Career1, MenuSlots.Modes);

    public void Mode2_Slect() => Swap(MenuSlots.Career2, MenuSlots.Modes);

    public void Mode3_Slect() => Swap(MenuSlots.Career3, MenuSlots.Modes);

    /// <summary>
    /// One way back serves all three career screens: closing every one spares it from knowing which
    /// was open.
    /// </summary>
    public void Levels_Back()
    {
        Panels[MenuSlots.Career1].SetActive(false);
        Panels[MenuSlots.Career2].SetActive(false);
        Panels[MenuSlots.Career3].SetActive(false);
        Panels[MenuSlots.Modes].SetActive(true);
    }

    public void Mode5_levelsPanel()
    {
        Panels[MenuSlots.Modes].SetActive(false);
        Panels[MenuSlots.Rules].SetActive(true);
    }

    /// <summary>
    /// Shared by the rules and parking screens, so it closes both.
    /// </summary>
    public void Mode5_levelsPanel_Back()
    {
        Panels[MenuSlots.Modes].SetActive(true);
        Panels[MenuSlots.Rules].SetActive(false);
        Panels[MenuSlots.Parking].SetActive(false);
    }

    /// <summary>
    /// The mode chooser stays active behind the parking panel, unlike in Mode5_levelsPanel.
    /// </summary>
    public void Mode6()
    {
        Panels[MenuSlots.Parking].SetActive(true);
        StoreKeys.Park.Write(Prefs, 3);
    }

    public void Setting() => Swap(MenuSlots.Settings, MenuSlots.Main);

    public void Settting_Save()
    {
        Panels[MenuSlots.Settings].SetActive(false);
        Panels[MenuSlots.Main].SetActive(true);
    }

    public void Garge() => Swap(MenuSlots.Garage, MenuSlots.Main);

    public void Garge_Select()
    {
        Panels[MenuSlots.Garage].SetActive(false);
        Panels[MenuSlots.Main].SetActive(true);
        Panels[MenuSlots.RewardCover].SetActive(true);
    }

    /// <summary>
    /// The rectangle banner accompanies the question; Exit_NO takes it down again.
    /// </summary>
    public void Exit()
    {
        Swap(MenuSlots.Exit, MenuSlots.Main);
        Ads?.ShowBottomLeftRectangle();
    }

    public void Exit_NO()
    {
        Panels[MenuSlots.Exit].SetActive(false);
        Panels[MenuSlots.Main].SetActive(true);
        Ads?.HideBottomLeftBanner();
    }

    public void yas() => Device.Quit();

    public void Steering() => ChooseControl(MobileInputKind.SteeringWheel);

    public void Touch() => ChooseControl(MobileInputKind.TouchButtons);

    public void Tilt() => ChooseControl(MobileInputKind.Tilt);

    /// <summary>
    /// Stores the choice and applies it at once; musicOff mirrors it with 0.
    /// </summary>
    public void musicOnn()
    {
        StoreKeys.Sound.Write(Prefs, 1);
        Engine.Audio.Volume = 1f;
    }

    public void musicOff()
    {
        StoreKeys.Sound.Write(Prefs, 0);
        Engine.Audio.Volume = 0f;
    }

    public void Vibrate_ON() => Device.Vibrate();

    public void Click_play() => Click.Play();

    /// <summary>
    /// The second and third figures are built on the raised first one: from a TotalCash of 1000,
    /// the three become 1050, 1100 and 1090.
    /// </summary>
    public void Intersetial()
    {
        // One reward per promotion: a press while one is on its way or showing asks for nothing more.
        if (reward is { IsRunning: true }) return;
        // The cash is credited before any advertisement, whether or not it is watched.
        Cash.Reward(Prefs, 50, 50, 40);
        var flow = new PanelFlow { Cover = Panels[MenuSlots.RewardCover], AfterInterstitial = 1f, Banners = new[] { Banner.AdaptiveTop }, Requested = true };
        reward = StartSequence(flow.Run(Ads));
    }

    /// <summary>
    /// Kept so that Intersetial can tell whether its last flow still runs; null until the first
    /// press, which passes the check.
    /// </summary>
    private Sequence? reward;

    // The player asked to see one, so the cap does not hold it back.
    public void ADDD() => Ads?.ShowRequestedInterstitial();

    /// <summary>
    /// Hides the pack's image and swaps its two children; Delay_VehaclePack undoes exactly these
    /// three changes after two seconds, so change both together.
    /// </summary>
    public void Vehacle_Pack()
    {
        var pack = Data[1];
        pack.GetComponent<Image>()!.Enabled = false;
        pack.GetChild(0).SetActive(true);
        pack.GetChild(1).SetActive(false);
        StartSequence(Delay_VehaclePack());
    }

    public void Premium_Pack()
    {
        Data[0].GetComponent<Animator>()!.Enabled = true;
        StartSequence(Delay_premium());
    }

    public void PP() => LinkSettings.Open(Device, Log, LinkSettings.Current(Log).PrivacyPolicy);

    public void More() => LinkSettings.Open(Device, Log, LinkSettings.Current(Log).DeveloperPage);

    public void Rate() => LinkSettings.Open(Device, Log, LinkSettings.Current(Log).StorePage(Device.StoreIdentifier));

    public void OpenLink(string link) => Device.OpenUrl(link);

    private IEnumerator Delay_VehaclePack()
    {
        yield return Wait.Seconds(2f);
        var pack = Data[1];
        pack.GetComponent<Image>()!.Enabled = true;
        pack.GetChild(0).SetActive(false);
        pack.GetChild(1).SetActive(true);
    }

    private IEnumerator Delay_premium()
    {
        yield return Wait.Seconds(2f);
        Data[0].GetComponent<Animator>()!.Enabled = false;
    }

    /// <summary>
    /// The two slots must differ: with the same one twice, the panel would end up off.
    /// </summary>
    private void Swap(int on, int off)
    {
        Panels[on].SetActive(true);
        Panels[off].SetActive(false);
    }

    /// <summary>
    /// Goes through ControlChoice so that the stored scheme and the live input change together.
    /// </summary>
    private void ChooseControl(MobileInputKind kind)
    {
        ControlChoice.Choose(Prefs, kind);
    }
}
