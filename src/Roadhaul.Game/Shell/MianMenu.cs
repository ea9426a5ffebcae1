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
    public List<GameObject> Panels = new();
    public List<GameObject> Data = new();
    public AudioSource Click = null!;

    protected override void Start()
    {
        StoreKeys.Park.Write(Prefs, 4);
        Clock.Rate = 1f;
        if (Ads is null) return;
        Ads.ShowAdaptiveTopBanner();
        Ads.HideBottomLeftBanner();
    }

    protected override void Update() => WalletLabels.Show(Prefs, totalCoins, totalCoins2, totalCoins3);

    public void Play()
    {
        Panels[4].SetActive(true);
        Panels[3].SetActive(false);
        StoreKeys.Profile.Write(Prefs, 4);
    }

    public void Mode_Back()
    {
        Panels[4].SetActive(false);
        Panels[9].SetActive(false);
        Panels[3].SetActive(true);
    }

    public void Mode1_Slect() => Swap(5, 4);

    public void Mode2_Slect() => Swap(6, 4);

    public void Mode3_Slect() => Swap(7, 4);

    public void Levels_Back()
    {
        Panels[5].SetActive(false);
        Panels[6].SetActive(false);
        Panels[7].SetActive(false);
        Panels[4].SetActive(true);
    }

    public void Mode5_levelsPanel()
    {
        Panels[4].SetActive(false);
        Panels[13].SetActive(true);
    }

    public void Mode5_levelsPanel_Back()
    {
        Panels[4].SetActive(true);
        Panels[13].SetActive(false);
        Panels[14].SetActive(false);
    }

    public void Mode6()
    {
        Panels[14].SetActive(true);
        StoreKeys.Park.Write(Prefs, 3);
    }

    public void Setting() => Swap(10, 3);

    public void Settting_Save()
    {
        Panels[10].SetActive(false);
        Panels[3].SetActive(true);
    }

    public void Garge() => Swap(9, 3);

    public void Garge_Select()
    {
        Panels[9].SetActive(false);
        Panels[3].SetActive(true);
        Panels[0].SetActive(true);
    }

    public void Exit()
    {
        Swap(11, 3);
        Ads?.ShowBottomLeftRectangle();
    }

    public void Exit_NO()
    {
        Panels[11].SetActive(false);
        Panels[3].SetActive(true);
        Ads?.HideBottomLeftBanner();
    }

    public void yas() => Device.Quit();

    public void Steering() => ChooseControl(MobileInputKind.SteeringWheel);

    public void Touch() => ChooseControl(MobileInputKind.TouchButtons);

    public void Tilt() => ChooseControl(MobileInputKind.Tilt);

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

    public void Intersetial()
    {
        // One reward per promotion: a press while one is on its way or showing asks for nothing more.
        if (reward is { IsRunning: true }) return;
        // The cash is credited before any advertisement, whether or not it is watched.
        Cash.Reward(Prefs, 50, 50, 40);
        var flow = new PanelFlow { Cover = Panels[0], AfterInterstitial = 1f, Banners = new[] { Banner.AdaptiveTop }, Requested = true };
        reward = StartSequence(flow.Run(Ads));
    }

    private Sequence? reward;

    // The player asked to see one, so the cap does not hold it back.
    public void ADDD() => Ads?.ShowRequestedInterstitial();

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

    private void Swap(int on, int off)
    {
        Panels[on].SetActive(true);
        Panels[off].SetActive(false);
    }

    private void ChooseControl(MobileInputKind kind)
    {
        ControlChoice.Choose(Prefs, kind);
    }
}
