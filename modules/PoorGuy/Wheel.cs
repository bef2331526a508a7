using Zeltor.Platform;

namespace Zeltor.PoorGuy;

/// <summary>One wheel of the stretcher: drives or brakes its wheel collider and keeps the wheel's mesh where the collider's wheel is.</summary>
public sealed class Wheel : Behaviour
{
    public Transform? visual;
    public WheelCollider? wheelCollider;

    protected override void OnCreate() => wheelCollider ??= GetComponent<WheelCollider>();

    public void AddToque(float torque)
    {
        if (wheelCollider == null) return;
        wheelCollider.MotorTorque = torque;
        wheelCollider.BrakeTorque = 0f;
        PlaceVisual();
    }

    public void Break(float breakForce)
    {
        if (wheelCollider == null) return;
        wheelCollider.MotorTorque = 0f;
        wheelCollider.BrakeTorque = breakForce;
        PlaceVisual();
    }

    private void PlaceVisual()
    {
        if (visual == null) return;
        wheelCollider!.GetWorldPose(out var position, out var rotation);
        visual.Position = position;
        visual.Rotation = rotation;
    }
}
