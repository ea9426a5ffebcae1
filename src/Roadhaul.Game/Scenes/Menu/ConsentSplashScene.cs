/*
 * Builds the splash scene: the backdrop and title, with the privacy notice as a panel over them. A
 * Splash component on the canvas receives that panel, handles both button clicks and gets a
 * callback for the accepted state, so what happens on a click is decided there while Build does
 * the wiring.
 */
using Roadhaul.Game.Scenes.Kit;
using Roadhaul.Game.Scenes;
using Roadhaul.Game.Settings;
using Roadhaul.Game.Shell;
using Roadhaul.Platform;

namespace Roadhaul.Game.Scenes.Menu;

/// <summary>Build position 1: the logo and, until accepted once, the privacy notice.</summary>
public static class ConsentSplashScene
{
    public static void Build(Scene scene)
    {
        FleetBackdrop.Build(scene);
        var canvas = UiKit.Group(scene, null, "Canvas");
        var splash = canvas.AddComponent<Splash>();
        FleetBackdrop.Title(scene, canvas, "Get ready to drive");

        // Opaque, so the notice reads cleanly over the fleet.
        var notice = UiKit.Panel(scene, canvas, "PP_panel", new Rect(240, 300, 800, 360), Palette.Panel.WithAlpha(1f));
        // Build leaves the notice active; this reference is how Splash reaches it.
        splash.PP_panel = notice;
        UiKit.Text(scene, notice, "Privacy notice", new Rect(0, 20, 800, 50), 40);
        UiKit.Text(scene, notice, "Your progress, cash and profile stay on this computer.", new Rect(40, 90, 720, 34), 24, color: Palette.MutedText);
        UiKit.Text(scene, notice, "Banners show only the game's own modes. Nothing is sent.", new Rect(40, 126, 720, 34), 24, color: Palette.MutedText);
        UiKit.Text(scene, notice, "Please read the privacy policy and accept to continue.", new Rect(40, 162, 720, 34), 24, color: Palette.MutedText);
        var policy = LinkSettings.Current(scene.Engine.Log).PrivacyPolicy;
        UiKit.Button(scene, notice, "Privacy policy", new Rect(90, 250, 280, 70), $"OpenLink({policy})", () => splash.OpenLink(policy), Palette.PanelLight);
        var accept = UiKit.Button(scene, notice, "Accept", new Rect(430, 250, 280, 70), "PP_OK", splash.PP_OK, Palette.Go, 32);
        accept.IsMainAction = true;
        var caption = accept.GameObject.GetComponentInChildren<Label>()!;
        // Assigned last because it captures the button and its label, which must exist by then.
        // Running it also disables the button, so Accept can't be pressed again.
        splash.Accepted = () =>
        {
            caption.Text = "Accepted ✓";
            accept.Interactable = false;
        };
    }
}
