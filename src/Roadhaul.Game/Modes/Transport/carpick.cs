using Roadhaul.Platform;

namespace Roadhaul.Game.Modes.Transport;

/// <summary>The crane's hook: over the carrier's deck it stops the turning and sets the car down.</summary>
public sealed class carpick : Behaviour
{
    public GameMP gp = null!;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Tag != TransportTags.CarDeck) return;
        gp.bool_Left = false;
        gp.bool_right = false;
        gp.Data_0[TransportSlots.HookedCar].SetActive(false);
        gp.Data_0[TransportSlots.CarOnDeck].SetActive(true);
    }
}
