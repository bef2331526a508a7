using Zeltor.Platform;

namespace Zeltor.FrameworkDemo;

/// <summary>Turns its object about the vertical axis, for coins that catch the eye.</summary>
public sealed class Spin : Behaviour
{
    public float degreesPerSecond = 180f;

    protected override void Update() => Transform.Rotate(System.Numerics.Vector3.UnitY, degreesPerSecond * Time.DeltaTime);
}
