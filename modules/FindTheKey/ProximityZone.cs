using Zeltor.Platform;

namespace Zeltor.FindThekey;

/// <summary>A trigger volume around the key: a sensor that enters it lights one more indicator, and one off as it leaves.</summary>
public sealed class ProximityZone : Behaviour
{
    protected override void OnTriggerEnter(Collider other) => other.GetComponent<Sensor>()?.TurnOn();

    protected override void OnTriggerExit(Collider other) => other.GetComponent<Sensor>()?.TurnOff();
}
