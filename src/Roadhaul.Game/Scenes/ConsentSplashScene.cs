/*
 * Lays out the title and the privacy panel on one canvas and leaves the behaviour to a Splash
 * component on that canvas. Build adds the component first, because the panel is then handed to it
 * and both buttons call its methods. The panel is built on each call, whether or not the notice
 * was accepted before.
 */
using Roadhaul.Game.Scenes.Kit;
using Roadhaul.Game.Settings;
using Roadhaul.Game.Shell;
using Roadhaul.Platform;

namespace Roadhaul.Game.Scenes;

/// <summary>Build position 1: the logo and, until accepted once, the privacy notice.</summary>
public static class ConsentSplashScene
{
    public static void Build(Scene scene)
    {
        MenuBackdrop.Apply(scene);
        var canvas = UiKit.Group(scene, null, "Canvas");
        var splash = canvas.AddComponent<Splash>();
        UiKit.Text(scene, canvas, "ROADHAUL", new Rect(0, 120, Widget.CanvasWidth, 110), 96, color: Palette.Accent);
        UiKit.Text(scene, canvas, "Get ready to drive", new Rect(0, 230, Widget.CanvasWidth, 40), 30, color: Palette.MutedText);

        var notice = UiKit.Panel(scene, canvas, "PP_panel", new Rect(240, 300, 800, 360));
        // Splash gets its reference to the panel here; the notice texts and both buttons are
        // children of this one object.
        splash.PP_panel = notice;
        UiKit.Text(scene, notice, "Privacy notice", new Rect(0, 20, 800, 50), 40);
        UiKit.Text(scene, notice, "Roadhaul keeps your progress, cash and profile on this computer only.", new Rect(40, 90, 720, 34), 24, color: Palette.MutedText);
        UiKit.Text(scene, notice, "Its banners only promote the game's own modes. Nothing is sent anywhere.", new Rect(40, 126, 720, 34), 24, color: Palette.MutedText);
        UiKit.Text(scene, notice, "Please read the privacy policy and accept to continue.", new Rect(40, 162, 720, 34), 24, color: Palette.MutedText);
        // Read once per build, so the button's operation name and its click use the same address
        // even if the settings change later.
        var policy = LinkSettings.Current.PrivacyPolicy;
        UiKit.Button(scene, notice, "Privacy policy", new Rect(90, 250, 280, 70), $"OpenLink({policy})", () => splash.OpenLink(policy), Palette.PanelLight);
        UiKit.Button(scene, notice, "Accept", new Rect(430, 250, 280, 70), "PP_OK", splash.PP_OK, Palette.Go, 32);
    }
}
