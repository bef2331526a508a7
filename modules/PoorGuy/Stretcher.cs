using Zeltor.Platform;

namespace Zeltor.PoorGuy;

/// <summary>
/// The wheeled stretcher: holding the finger down drives every wheel with <see cref="torque"/>, lifting it brakes
/// them with <see cref="breakForce"/>. The press and the release are told once each through the scene events.
/// </summary>
public sealed class Stretcher : Behaviour
{
    public float torque = 10f;
    public float breakForce = 10f;
    public Wheel[] wheels = [];
    public SceneEvent onAccelerate = new();
    public SceneEvent onStopAccelerate = new();
    public bool accelerating;

    protected override void OnCreate() => wheels = GetComponentsInChildren<Wheel>();

    protected override void Update()
    {
        if (Input.GetPointerDown()) onAccelerate.Invoke();
        else if (Input.GetPointerUp()) onStopAccelerate.Invoke();
        accelerating = Input.GetPointer();
    }

    protected override void FixedUpdate()
    {
        if (accelerating)
        {
            for (int i = 0; i < wheels.Length; i++) wheels[i].AddToque(torque);
        }
        else
        {
            for (int i = 0; i < wheels.Length; i++) wheels[i].Break(breakForce);
        }
    }

    /// <summary>Lets go of the drive and holds the brakes, for when the stretcher stops listening to the finger.</summary>
    public void Halt()
    {
        accelerating = false;
        for (int i = 0; i < wheels.Length; i++) wheels[i].Break(breakForce);
    }
}
