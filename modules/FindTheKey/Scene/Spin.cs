using System.Numerics;
using Zeltor.Platform;

namespace Zeltor.FindThekey;

/// <summary>Turns its object about the vertical axis, so a pickup catches the eye.</summary>
public sealed class Spin : Behaviour
{
    public float degreesPerSecond = 90f;

    protected override void Update() =>
        Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, degreesPerSecond * MathX.Deg2Rad * Time.DeltaTime) * Transform.LocalRotation;
}
