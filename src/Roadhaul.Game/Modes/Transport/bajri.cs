using Roadhaul.Platform;

namespace Roadhaul.Game.Modes.Transport;

/// <summary>Starts a loading volume's animation the first time this object meets it.</summary>
public sealed class bajri : Behaviour
{
    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Tag != TransportTags.GravelLoad) return;
        other.GameObject.GetChild(0).GetComponent<Animator>()!.Enabled = true;
        other.GameObject.GetComponent<BoxCollider>()!.Enabled = false;
    }
}
