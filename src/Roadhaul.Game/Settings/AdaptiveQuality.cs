using Roadhaul.Game.State;
using Roadhaul.Platform;

namespace Roadhaul.Game.Settings;

/// <summary>
/// With adaptive quality chosen, watches the first 10 s of driving in each scene: when one frame in ten takes longer than
/// 20 ms, the quality steps down one tier for the rest of the run. It never steps up, so it never passes the memory tier.
/// </summary>
public sealed class AdaptiveQuality
{
    public const float WatchSeconds = 10f;
    public const float SlowFrameSeconds = 0.020f;
    // Ten seconds at up to 400 frames a second; a faster machine is fast enough anyway.
    private readonly float[] frames = new float[4000];
    private int count;
    private float watched;
    private bool decided;
    private Scene? scene;

    public void Tick(Engine engine)
    {
        if (engine.Settings.Quality != QualityChoice.Adaptive) { decided = false; count = 0; watched = 0; scene = null; return; }
        if (engine.Scenes.Active != scene)
        {
            scene = engine.Scenes.Active;
            count = 0;
            watched = 0;
            decided = false;
        }
        if (decided || !engine.Input.Driving) return;
        var frame = engine.Clock.RealDeltaTime;
        watched += frame;
        if (count < frames.Length) frames[count++] = frame;
        if (watched < WatchSeconds) return;
        decided = true;
        if (NinetiethPercentile() <= SlowFrameSeconds || GameRun.Current.QualityTier == 0) return;
        QualityTier.Use(engine.Device, GameRun.Current.QualityTier - 1);
        engine.Log.Line($"quality: frames ran slow, tier {GameRun.Current.QualityTier} from the next level on");
    }

    private float NinetiethPercentile()
    {
        Array.Sort(frames, 0, count);
        return frames[Math.Min(count - 1, (int)MathF.Ceiling(count * 0.9f) - 1)];
    }
}
