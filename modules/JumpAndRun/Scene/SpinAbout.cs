using System.Numerics;
using Zeltor.Platform;

namespace Zeltor.JumpAndRun;

/// <summary>Turns its object about a local axis (the propeller).</summary>
public sealed class SpinAbout : Behaviour
{
    public Vector3 axis = Vector3.UnitY;
    public float degreesPerSecond = 360f;

    protected override void Update() =>
        Transform.LocalRotation *= Quaternion.CreateFromAxisAngle(axis, degreesPerSecond * MathX.Deg2Rad * Time.DeltaTime);
}
