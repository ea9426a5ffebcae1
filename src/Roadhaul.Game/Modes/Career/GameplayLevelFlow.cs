using System.Collections;
using Roadhaul.Game.Scenes;
using Roadhaul.Game.Shell;
using Roadhaul.Game.State;
using Roadhaul.Platform;

namespace Roadhaul.Game.Modes.Career;

/// <summary>How a career level ends or pauses: completion with its rewards, failure, pause, and the ways out of the scene.</summary>
public sealed partial class Gameplay
{
    public void comp()
    {
        Log.Line(" Mode_____Comp1");
        Before_Loading.SetActive(true);
        Ads?.HideTopBanner();
        StartSequence(Delay_Comp());
    }

    private IEnumerator Delay_Comp() => new PanelFlow
    {
        Cover = Before_Loading, RaiseCover = false, BeforeInterstitial = 3f, AfterInterstitial = 0.3f, Panel = complete,
        OnShown = Mode1Reward,
    }.Run(Ads);

    private void Mode1Reward()
    {
        Invoke(nameof(Delay_Complet), 2f);
        StoreKeys.Mode1Unlock[LevelSelection.LevelNo].Write(Prefs, 1);
        Cash.Raise(Prefs, 2000);
        if (StoreKeys.Mode1Counter.Read(Prefs) < 100) StoreKeys.Mode1Counter.Write(Prefs, StoreKeys.Mode1Counter.Read(Prefs) + 10);
        if (StoreKeys.Mode1Meter.Read(Prefs) < 1.1f) StoreKeys.Mode1Meter.Write(Prefs, StoreKeys.Mode1Meter.Read(Prefs) + 0.1f);
    }

    public void comp1()
    {
        Before_Loading.SetActive(true);
        Ads?.HideTopBanner();
        StartSequence(Delay_Compl1());
    }

    private IEnumerator Delay_Compl1() => new PanelFlow
    {
        Cover = Before_Loading, RaiseCover = false, Panel = complete, OnShown = Mode2Reward,
    }.Run(Ads);

    private void Mode2Reward()
    {
        Invoke(nameof(Delay_Complet), 2f);
        StoreKeys.Mode2Unlock[LevelSelection1.LevelNo].Write(Prefs, 1);
        Cash.LevelReward(Prefs);
    }

    public void Delay_Complet()
    {
        Log.Line(" Mode_____Comp2");
        var content = complete.GetChild(0);
        content.GetChild(0).SetActive(true);
        content.GetChild(1).SetActive(false);
    }

    public void comp2()
    {
        Log.Line(" Mode_____Comp3");
        Before_Loading.SetActive(true);
        StartSequence(Delay_Comp2());
        Ads?.HideTopBanner();
    }

    private IEnumerator Delay_Comp2() => new PanelFlow { Cover = Before_Loading, RaiseCover = false, Panel = modecomppanel }.Run(Ads);

    public void Mode3Comppanel()
    {
        Clock.Rate = 1f;
        modecomppanel.SetActive(false);
        Scenes.Reload();
    }

    /// <summary>Started on this controller by the vehicle rules at the third hurdle hit.</summary>
    public IEnumerator fail()
    {
        yield return Wait.Seconds(2f);
        Before_Loading.SetActive(true);
        Ads?.HideTopBanner();
        StartSequence(Delay_Fail());
    }

    private IEnumerator Delay_Fail() => new PanelFlow { Cover = Before_Loading, RaiseCover = false, Panel = fal }.Run(Ads);

    public void paus()
    {
        Before_Loading.SetActive(true);
        StartSequence(Delay_Pause());
        Ads?.HideTopBanner();
    }

    private IEnumerator Delay_Pause() => new PanelFlow
    {
        Cover = Before_Loading, RaiseCover = false, Panel = pause, OnShown = () => Clock.Rate = 0f,
    }.Run(Ads);

    public void resum()
    {
        resume.SetActive(false);
        Clock.Rate = 1f;
        Ads?.HideBottomLeftBanner();
    }

    public void next()
    {
        Invoke(nameof(Delay_Next), 3f);
        My_Loading_OverALL.SetActive(true);
    }

    public void Delay_Next()
    {
        switch (StoreKeys.ModeIndex.Read(Prefs))
        {
            case 0:
                if (LevelSelection.LevelNo < level.Count - 1) { LevelSelection.LevelNo++; Scenes.Reload(); }
                else ToMenu();
                break;
            case 1:
                if (LevelSelection1.LevelNo < level1.Count - 1) { LevelSelection1.LevelNo++; Scenes.Reload(); }
                else ToMenu();
                break;
            default:
                // The tour goes on from the save point just reached.
                Scenes.Reload();
                break;
        }
    }

    private void ToMenu()
    {
        Scenes.Load(SceneNames.Menu);
        Ads?.HideBottomLeftBanner();
    }

    public void home()
    {
        Clock.Rate = 1f;
        Invoke(nameof(Delay_Home), 3f);
        My_Loading_OverALL.SetActive(true);
    }

    public void Delay_Home() => ToMenu();

    public void rest()
    {
        Clock.Rate = 1f;
        My_Loading_OverALL.SetActive(true);
        Invoke(nameof(Delay_Reset), 3f);
    }

    public void Delay_Reset() => Scenes.Reload();
}
