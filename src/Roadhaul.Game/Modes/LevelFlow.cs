using Roadhaul.Game.Scenes;
using Roadhaul.Game.Shell;
using Roadhaul.Game.State;
using Roadhaul.Platform.Vehicles;
using Roadhaul.Platform;

namespace Roadhaul.Game.Modes;

/// <summary>
/// How a level of any mode pauses, resumes, ends and is left. Each controller's own operations (the names its
/// buttons and rules call) come here with what differs by mode: its panels and banners, whether its clock stops.
/// While paused the driven vehicle is held, and a held vehicle adds nothing to the level's time.
/// </summary>
public sealed class LevelFlow : Behaviour, IHoldsWorld
{
    public bool Paused { get; private set; }

    /// <summary>While paused the world falls silent, whether or not the mode stops its clock.</summary>
    public bool HoldsWorld => Paused;

    /// <summary>The first way the run ended: once finished nothing fails it, once failed nothing pays.</summary>
    public RunOutcome Outcome { get; private set; }

    /// <summary>
    /// The pause panel at once, whatever the player was doing: the vehicle held where it is, the level's time stopped,
    /// the clock stopped too where the mode stops it. The panel's advertising calls are made, its interstitial held back;
    /// a second press makes them again.
    /// </summary>
    public void Pause(VehicleController? vehicle, PanelFlow panel, bool stopClock)
    {
        Paused = true;
        if (vehicle is not null) vehicle.Held = true;
        if (stopClock) Clock.Rate = 0f;
        panel.Now(Ads);
    }

    /// <summary>The pause panel goes and the vehicle drives again; the caller makes its mode's banner calls after.</summary>
    public void Resume(VehicleController? vehicle, GameObject pausePanel, bool runClock)
    {
        Paused = false;
        pausePanel.SetActive(false);
        if (vehicle is not null) vehicle.Held = false;
        if (runClock) Clock.Rate = 1f;
    }

    /// <summary>The level is done: its cover, interstitial and complete panel follow. False when it had already failed.</summary>
    public bool Complete(PanelFlow? panel = null)
    {
        if (Outcome == RunOutcome.Failed) return false;
        Outcome = RunOutcome.Finished;
        if (panel is not null) StartSequence(panel.Run(Ads));
        return true;
    }

    /// <summary>The level is lost: its cover, interstitial and fail panel follow. False when it had already finished.</summary>
    public bool Fail(PanelFlow? panel = null)
    {
        if (Outcome == RunOutcome.Finished) return false;
        Outcome = RunOutcome.Failed;
        if (panel is not null) StartSequence(panel.Run(Ads));
        return true;
    }

    /// <summary>The same level again from its start, the clock running.</summary>
    public void Restart()
    {
        Clock.Rate = 1f;
        Scenes.Reload();
    }

    /// <summary>The following level of the mode, or the menu after the last. Whether a next level is loading.</summary>
    public bool Next(PlayMode mode, int count) => NextLevel.OrMenu(Scenes, mode, count);

    /// <summary>Back to the main menu; the clock runs again where the mode says so.</summary>
    public void Home(bool runClock)
    {
        if (runClock) Clock.Rate = 1f;
        Scenes.Load(SceneNames.Menu);
    }
}
