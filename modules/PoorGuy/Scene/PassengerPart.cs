using Zeltor.Platform;

namespace Zeltor.PoorGuy;

/// <summary>Tells the passenger when this part of him hits the corridor's floor.</summary>
public sealed class PassengerPart : Behaviour
{
    public Patient? patient;

    protected override void OnCollisionEnter(Collision collision)
    {
        if (collision.Collider != null && collision.Collider.CompareTag(PoorGuyLayers.FloorTag)) patient?.TouchedFloor();
    }
}
