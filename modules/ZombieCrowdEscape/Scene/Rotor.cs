using Zeltor.Platform;

namespace Zeltor.ZombieCrowdEscape;

/// <summary>Turns a rotor about its own vertical axis.</summary>
public sealed class Rotor : Behaviour
{
    public float degreesPerSecond = 720f;

    private float angle;

    protected override void Update()
    {
        angle = (angle + degreesPerSecond * Time.DeltaTime) % 360f;
        Transform.LocalRotation = MathX.Euler(0f, angle, 0f);
    }
}
