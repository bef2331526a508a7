using Zeltor.Platform;

namespace Zeltor.PickPocket;

/// <summary>Turns its object about the vertical axis and bobs it, so a marker catches the eye.</summary>
public sealed class Spin : Behaviour
{
    public float degreesPerSecond = 120f;
    public float bob = 0.08f;

    private System.Numerics.Vector3 rest;
    private float angle;

    protected override void Start() => rest = Transform.LocalPosition;

    protected override void Update()
    {
        angle = (angle + degreesPerSecond * Time.DeltaTime) % 360f;
        Transform.LocalRotation = MathX.Euler(0f, angle, 0f);
        Transform.LocalPosition = rest + new System.Numerics.Vector3(0f, MathF.Sin(Time.GameTime * 3f) * bob, 0f);
    }
}
