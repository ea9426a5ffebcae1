using Roadhaul.Platform;

namespace Roadhaul.Game.Shell;

/// <summary>Fills an image over a fixed time: the start-up screen's loading bar.</summary>
public sealed class ProgressFill : Behaviour
{
    public Image Bar = null!;
    public float Seconds = 7f;
    private float elapsed;

    protected override void Update()
    {
        elapsed += Clock.DeltaTime;
        Bar.Fill = Math.Clamp(elapsed / Seconds, 0f, 1f);
    }
}
