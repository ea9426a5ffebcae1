using Roadhaul.Platform;
using Roadhaul.Platform.Vehicles;

namespace Roadhaul.Game.Effects;

/// <summary>Feeds the virtual axes into the vehicle mover on this object every physics step.</summary>
public sealed class CarControl : Behaviour
{
    private TrafficMover? m_Car;

    protected override void Awake() => m_Car = GetComponent<TrafficMover>();

    protected override void FixedUpdate()
    {
        var h = Input.GetAxis(VirtualInput.Horizontal);
        var v = Input.GetAxis(VirtualInput.Vertical);
        m_Car?.Move(v, v, 0f, h);
    }
}
