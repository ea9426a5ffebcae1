using Roadhaul.Platform;

namespace Roadhaul.Game.Effects;

/// <summary>Plays the scene's click for every button clicked in it, in the menus and in play alike.</summary>
public sealed class ButtonClicks : Behaviour
{
    public AudioSource Click = null!;
    private long heard;

    protected override void OnEnable() => heard = Engine.Ui.Clicks;

    protected override void Update()
    {
        if (Engine.Ui.Clicks == heard) return;
        heard = Engine.Ui.Clicks;
        Click.Play();
    }
}
