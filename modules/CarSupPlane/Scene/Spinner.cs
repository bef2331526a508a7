using Zeltor.Platform;

namespace Zeltor.CarSupPlane;

/// <summary>Turns a propeller about its own forward axis.</summary>
public sealed class Spinner : Behaviour
{
    public float degreesPerSecond = 1440f;

    protected override void Update() => Transform.Rotate(MathX.Forward, degreesPerSecond * Time.DeltaTime);
}
